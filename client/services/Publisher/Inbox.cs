namespace Brask.Core.Services.Publisher;

/// <summary>The player's own inbox: a processed event is deleted on the server.</summary>
internal sealed class Inbox(string channelId) : AInbox
{
    public void AddRange(IEnumerable<Wire.ServerChannel.Types.Message> messages)
    {
        var arrived = messages.Select(received => new Message(received)).ToList();
        Messages.RemoveAll(message => !message.IsPending);
        Messages.AddRange(arrived);
    }

    protected override void OnUsed(Message message) =>
        Gateway.Gateway.RemoveFromChannel(channelId, [message.Index]).Done();
}
