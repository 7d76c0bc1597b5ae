namespace Brask.Server.Framework;

/// <summary>How far one session has got in one channel.</summary>
internal sealed class ChannelCursor(long lastIndex)
{
    /// <summary>The highest index that the client has.</summary>
    public long LastIndex { get; set; } = lastIndex;

    /// <summary>What the last look at the channel depended on. There is nothing to send until that is stale.</summary>
    public ReadSet? Reads { get; set; }
}
