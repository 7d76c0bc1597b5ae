using Google.Protobuf;

namespace Brask.Protocol.Tests;

/// <summary>A message and its bytes, worked out by hand and written as hexadecimal pairs ("08 01").</summary>
public sealed record WireExample(string Name, IMessage Message, string Bytes);
