using Google.Protobuf;

namespace Brask.Server.Framework;

/// <summary>How far one session has got with one model.</summary>
internal sealed class ModelCursor(long knownVersion)
{
    /// <summary>The version that the client said it had when it subscribed.</summary>
    public long KnownVersion => knownVersion;

    /// <summary>Of the copy that the client holds; null until that has been worked out.</summary>
    public ByteString? Digest { get; set; }
}
