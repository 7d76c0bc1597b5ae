/*
 * Builds one table from all classes that implement IWireExamples and runs a theory over its keys.
 * The test cases carry just the key and look the example up again.
 */
using Google.Protobuf;

namespace Brask.Protocol.Tests;

/// <summary>Client and server share the generated code, so only fixed bytes can catch a wrong field number.</summary>
public class WireFormatTests
{
    /// <summary>
    /// Implementing classes need a parameterless constructor, and message type plus name must be
    /// unique: a duplicate key throws here and fails the whole table.
    /// </summary>
    private static readonly Dictionary<string, WireExample> Table = typeof(IWireExamples)
        .Assembly.GetTypes()
        .Where(type => type.IsClass && type.IsAssignableTo(typeof(IWireExamples)))
        .SelectMany(type => ((IWireExamples)Activator.CreateInstance(type)!).Examples)
        .ToDictionary(example => $"{example.Message.Descriptor.FullName}: {example.Name}");

    public static TheoryData<string> Rows => [.. Table.Keys];

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_message_and_its_bytes_turn_into_each_other(string row)
    {
        var example = Table[row];
        var message = example.Message;
        var bytes = Hex(example.Bytes);

        // Comparing hexadecimal text makes a failure readable as bytes.
        Assert.Equal(Convert.ToHexString(bytes), Convert.ToHexString(message.ToByteArray()));
        Assert.Equal(message, message.Descriptor.Parser.ParseFrom(bytes));
        Assert.All(example.AlsoReads, other => Assert.Equal(message, message.Descriptor.Parser.ParseFrom(Hex(other))));
    }

    private static byte[] Hex(string text) => Convert.FromHexString(text.Replace(" ", ""));
}
