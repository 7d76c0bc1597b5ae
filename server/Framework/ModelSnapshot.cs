using Google.Protobuf;

namespace Brask.Server.Framework;

/// <summary>A model as it was last built. The body is null if building it failed.</summary>
internal sealed record ModelSnapshot(ByteString? Body, ByteString Digest, ReadSet Reads);
