using Google.Protobuf;

namespace Brask.Protocol.Tests;

/// <summary>A message and its bytes, worked out by hand and written as hexadecimal pairs ("08 01").</summary>
public sealed record WireExample(string Name, IMessage Message, string Bytes)
{
    /// <summary>Other encodings that a reader must take for the same message, such as a list written unpacked.</summary>
    public string[] AlsoReads { get; init; } = [];
}
