namespace Brask.Core.Services.Publisher;

public interface IChannelSubscribable : ISubscribable
{
    string ChannelId { get; }

    /// <summary>The server sends only the messages after this one.</summary>
    long LastIndex { get; }
}
