using System.Text.RegularExpressions;

namespace Brask.Engine;

/// <summary>One version of a bundle. Both parts end up in addresses and paths, so only harmless ones are accepted.</summary>
public sealed partial record BundleId
{
    /// <exception cref="ArgumentException">The name is no plain path segment, or the hash not 32 hex digits.</exception>
    public BundleId(string name, string hash)
    {
        Name = PlainSegment().IsMatch(name) ? name : throw new ArgumentException($"\"{name}\" is no bundle name.");
        Hash = HexDigits().IsMatch(hash)
            ? hash.ToLowerInvariant()
            : throw new ArgumentException($"\"{hash}\" is no hash for the bundle {name}.");
    }

    public string Name { get; }
    public string Hash { get; }

    [GeneratedRegex(@"\A[A-Za-z0-9_][A-Za-z0-9_.-]{0,127}\z")]
    private static partial Regex PlainSegment();

    [GeneratedRegex(@"\A[0-9A-Fa-f]{32}\z")]
    private static partial Regex HexDigits();
}
