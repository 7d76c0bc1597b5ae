namespace Brask.Core.Services.Publisher;

/// <summary>An inbox that many players read: the server keeps its events, so we remember which ones we have used.</summary>
/// <param name="updateUsedIndexes">Stores the index up to which nothing is pending, and the used indexes beyond it.</param>
internal sealed class Stream(Action<long, IEnumerable<long>> updateUsedIndexes) : AInbox
{
    private long _newestIndex;

    public void AddRange(IReadOnlyList<Wire.ServerChannel.Types.Message> messages, IReadOnlySet<long> usedIndexes)
    {
        Messages.AddRange([
            .. messages.Select(received => new Message(received) { Used = usedIndexes.Contains(received.Index) }),
        ]);
        _newestIndex = messages[^1].Index;
    }

    protected override void OnUsed(Message message) => Update();

    protected override void OnExpired() => Update();

    private void Update() =>
        updateUsedIndexes(MaybePrune(), Messages.Where(message => message.Used).Select(message => message.Index));

    private long MaybePrune()
    {
        var firstPending = Messages.FindIndex(message => message.IsPending);
        Messages.RemoveRange(0, firstPending < 0 ? Messages.Count : firstPending);
        return firstPending < 0 ? _newestIndex : Messages[0].Index - 1;
    }
}
