using System.Security.Cryptography;

namespace Brask.Content.Packing;

/// <summary>A bundle as a server offers it: its bytes, and its entry in the manifest.</summary>
public sealed class PackedBundle(string name, byte[] content)
{
    private const int HashBytes = 16;

    // A version only orders the copies that one run meets, and content cannot change under a running game. From one run
    // to the next the hash tells them apart.
    private const uint Version = 1;

    public string Name => Manifest.Name;
    public byte[] Content { get; } = content;

    public BundleWire.BundleManifest Manifest { get; } =
        new()
        {
            Name = name,
            Version = Version,
            Crc = Crc32.Of(content),
            Hash = Convert.ToHexStringLower(SHA256.HashData(content), 0, HashBytes),
            Size = content.Length,
            Mandatory = true,
        };
}
