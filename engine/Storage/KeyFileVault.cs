/*
 * Keeps one block of bytes encrypted on disk, under a random key that lies in a second file. Write
 * reuses that key or makes one, encrypts under a new nonce and replaces the content file whole;
 * Read reverses this. Missing content reads as an empty array, and so does content that fails a
 * check, once it is set aside. Failures of the disk itself go to the caller.
 */
using System.Security.Cryptography;

namespace Brask.Engine;

/// <summary>A file of nonce, tag and AES-GCM cipher text, beside a key file that only its owner can read.</summary>
internal sealed class KeyFileVault(string folder) : ISecretVault
{
    private const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;
    /// <summary>
    /// The cipher text starts here and is as long as the content: 5 bytes make a file of 33.
    /// </summary>
    private const int HeaderSize = NonceSize + TagSize;

    // Far more than the few logins and keys that it holds.
    private const long LargestFile = 1024 * 1024;

    private readonly string _keyPath = Path.Combine(folder, "secrets.key");
    private readonly string _contentPath = Path.Combine(folder, "secrets.bin");

    public bool Exists => NewFile.StandsAt(_contentPath);

    public byte[] Read()
    {
        byte[]? stored;
        try
        {
            stored = WholeFile.ReadPlain(_contentPath, LargestFile);
        }
        catch (InvalidDataException damage)
        {
            WholeFile.SetAside(_contentPath, damage.Message);
            return [];
        }
        if (stored is null)
        {
            return [];
        }
        // Exactly 28 bytes pass: that is empty content, whose tag is still checked.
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
        // The key outlives a write, and GCM loses its protection if a nonce repeats under one key.
        RandomNumberGenerator.Fill(nonce);
        // A new key is stored before the content, so a crash in between cannot leave content
        // without its key.
        using var cipher = new AesGcm(ReadKey() ?? CreateKey(), TagSize);
        cipher.Encrypt(nonce, content, stored.AsSpan(HeaderSize), Tag(stored));
        WholeFile.Write(_contentPath, stored);
    }

    private static Span<byte> Tag(byte[] stored) => stored.AsSpan(NonceSize, TagSize);

    private byte[]? ReadKey()
    {
        try
        {
            // A shorter key counts as none and stays until CreateKey replaces it; an empty or
            // longer one throws.
            return WholeFile.ReadPlain(_keyPath, KeySize) is { Length: KeySize } key ? key : null;
        }
        catch (InvalidDataException damage)
        {
            // Moved, so that a new key can take its name.
            WholeFile.SetAside(_keyPath, damage.Message);
            return null;
        }
    }

    private byte[] CreateKey()
    {
        var key = RandomNumberGenerator.GetBytes(KeySize);
        WholeFile.Write(_keyPath, key);
        return key;
    }
}
