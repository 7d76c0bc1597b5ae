namespace Brask.Protocol.Tests;

/// <summary>One area's rows of the table in <see cref="WireFormatTests"/>, which finds every such class.</summary>
public interface IWireExamples
{
    IEnumerable<WireExample> Examples { get; }
}
