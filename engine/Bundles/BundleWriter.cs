/*
 * Entries gather in memory in call order, and ToArray zips them in that order, each with its asset
 * class as the entry's comment. ContentBundle compares that comment with the requested type before
 * it loads an asset; files, texts and pictures carry an empty one. A path can be added only once,
 * except that a picture may repeat an entry with the same bytes.
 */
using System.IO.Compression;
using System.Text;

namespace Brask.Engine;

/// <summary>Packs a bundle. The same calls give the same bytes, so a bundle's hash changes only with its content.</summary>
public sealed class BundleWriter
{
    /// <summary>
    /// Zip entries store a write time, and the clock's would change the bytes from run to run.
    /// </summary>
    private static readonly DateTimeOffset FixedDate = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly OrderedDictionary<string, (string AssetClass, byte[] Content)> _entries = [];

    public void AddFile(string path, byte[] content) => _entries.Add(path, ("", content));

    public void AddText(string path, string text) => AddFile(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Adds an object as JSON, together with the pictures it carries.</summary>
    public void AddAsset(string path, object asset) =>
        _entries.Add(path, (asset.GetType().Name, AssetJson.Write(asset, AddPicture)));

    public byte[] ToArray()
    {
        using var content = new MemoryStream();
        using (var zip = new ZipArchive(content, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (path, (assetClass, bytes)) in _entries)
            {
                var entry = zip.CreateEntry(path);
                entry.LastWriteTime = FixedDate;
                entry.Comment = assetClass;
                using var stream = entry.Open();
                stream.Write(bytes);
            }
        }
        // Disposing the archive writes the zip's directory, so the bytes are complete only after
        // the block above.
        return content.ToArray();
    }

    private void AddPicture(BundlePicture picture)
    {
        if (
            !_entries.TryAdd(picture.Path, ("", picture.Content))
            && !_entries[picture.Path].Content.AsSpan().SequenceEqual(picture.Content)
        )
        {
            throw new InvalidOperationException($"Two different pictures are called {picture.Path}.");
        }
    }
}
