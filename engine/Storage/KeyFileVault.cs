using System.Security.Cryptography;

namespace Brask.Engine;

/// <summary>A file of nonce, tag and AES-GCM cipher text, beside a key file that only its owner can read.</summary>
internal sealed class KeyFileVault(string folder) : ISecretVault
{
    private const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;
    private const int HeaderSize = NonceSize + TagSize;

    private readonly string _keyPath = Path.Combine(folder, "secrets.key");
    private readonly string _contentPath = Path.Combine(folder, "secrets.bin");

    public bool Exists => File.Exists(_contentPath);

    public byte[] Read()
    {
        if (!Exists)
        {
            return [];
        }

        var stored = File.ReadAllBytes(_contentPath);
        if (ReadKey() is not { } key || stored.Length < HeaderSize)
        {
            WholeFile.SetAside(_contentPath, "it or its key is incomplete");
            return [];
        }

        var content = new byte[stored.Length - HeaderSize];
        try
        {
            using var cipher = new AesGcm(key, TagSize);
            cipher.Decrypt(stored.AsSpan(..NonceSize), stored.AsSpan(HeaderSize), Tag(stored), content);
            return content;
        }
        catch (AuthenticationTagMismatchException)
        {
            WholeFile.SetAside(_contentPath, "it does not match its key");
            return [];
        }
    }

    public void Write(byte[] content)
    {
        var stored = new byte[HeaderSize + content.Length];
        var nonce = stored.AsSpan(..NonceSize);
        RandomNumberGenerator.Fill(nonce);
        using var cipher = new AesGcm(ReadKey() ?? CreateKey(), TagSize);
        cipher.Encrypt(nonce, content, stored.AsSpan(HeaderSize), Tag(stored));
        WholeFile.Write(_contentPath, stored);
    }

    private static Span<byte> Tag(byte[] stored) => stored.AsSpan(NonceSize, TagSize);

    private byte[]? ReadKey() =>
        File.Exists(_keyPath) && File.ReadAllBytes(_keyPath) is { Length: KeySize } key ? key : null;

    private byte[] CreateKey()
    {
        var key = RandomNumberGenerator.GetBytes(KeySize);
        WholeFile.Write(_keyPath, key);
        return key;
    }
}
