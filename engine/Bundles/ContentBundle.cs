using System.IO.Compression;
using System.Text;

namespace Brask.Engine;

/// <summary>
/// A loaded bundle: a zip of texts, pictures and assets. An asset is a JSON entry whose comment names its class; it is
/// read on first use and then shared. <see cref="BundleWriter"/> makes such files.
/// </summary>
public sealed class ContentBundle
{
    private const long MaxUnpackedBytes = 512 * 1024 * 1024;

    /// <summary>In bytes, of a bundle's file: packed, it holds no more than it may unpack to.</summary>
    public const long LargestFile = MaxUnpackedBytes;

    private readonly OrderedDictionary<string, Entry> _entries;
    private readonly Dictionary<string, object> _assets = [];
    private readonly Dictionary<string, BundlePicture> _pictures = [];

    private ContentBundle(string name, OrderedDictionary<string, Entry> entries) => (Name, _entries) = (name, entries);

    public string Name { get; }
    public bool IsLoaded { get; private set; } = true;

    /// <summary>In the order in which they were packed.</summary>
    public IEnumerable<string> Paths => Entries.Keys;

    private OrderedDictionary<string, Entry> Entries =>
        IsLoaded ? _entries : throw new InvalidOperationException($"The bundle {Name} has been unloaded.");

    /// <summary>Unpacks and checks every entry now, so that damage shows while a new download can still mend it.</summary>
    /// <exception cref="InvalidDataException">The content is no sound zip.</exception>
    public static ContentBundle Read(string name, byte[] content)
    {
        var entries = new OrderedDictionary<string, Entry>();
        var room = MaxUnpackedBytes;
        try
        {
            using var zip = new ZipArchive(new MemoryStream(content));
            foreach (var entry in zip.Entries)
            {
                entries[entry.FullName] = new Entry(entry.Comment, Unpack(entry, room));
                room -= entry.Length;
            }
        }
        catch (Exception failure) when (failure is IOException or ArgumentException or NotSupportedException)
        {
            throw new InvalidDataException($"The bundle {name} is damaged.", failure);
        }
        AssetJson.Prepare(entries.Values.Select(entry => entry.AssetClass));
        return new ContentBundle(name, entries);
    }

    /// <summary>
    /// Makes ready on a worker, ahead of any bundle, how assets of these classes are read, for a caller that knows what
    /// its first reads will be while it still waits for the content: each is read once from a made-up sample, so that
    /// its first real read finds the code that reads it compiled.
    /// </summary>
    public static void PrepareReading(IEnumerable<Type> assetClasses) =>
        AssetJson.PrepareAndRehearse(assetClasses.Select(assetClass => assetClass.Name));

    public byte[]? ReadFile(string path) => Entries.GetValueOrDefault(path)?.Content;

    public string? ReadText(string path) => ReadFile(path) is { } content ? Encoding.UTF8.GetString(content) : null;

    /// <summary>The asset at a path; null if there is none, or one of another class.</summary>
    public T? Load<T>(string path)
        where T : class
    {
        if (!Entries.TryGetValue(path, out var entry) || entry.AssetClass != typeof(T).Name)
        {
            return null;
        }
        if (!_assets.TryGetValue(path, out var asset))
        {
            _assets[path] = asset = AssetJson.Read<T>(entry.Content, LoadPicture);
        }
        return (T)asset;
    }

    /// <summary>Every asset of a class, in the order in which they were packed.</summary>
    public List<T> LoadAll<T>()
        where T : class => [.. Paths.Select(Load<T>).OfType<T>()];

    /// <summary>Lets go of everything in the bundle, the textures of its pictures included.</summary>
    public void Unload()
    {
        foreach (var picture in _pictures.Values)
        {
            picture.Release();
        }
        _pictures.Clear();
        _assets.Clear();
        _entries.Clear();
        IsLoaded = false;
    }

    private static byte[] Unpack(ZipArchiveEntry entry, long room)
    {
        if (entry.Length < 0 || entry.Length > room)
        {
            throw new InvalidDataException($"{entry.FullName} is larger than a bundle may be.");
        }

        var content = new byte[entry.Length];
        using var stream = entry.Open();
        stream.ReadExactly(content);
        return Crc32.Of(content) == entry.Crc32
            ? content
            : throw new InvalidDataException($"{entry.FullName} does not match its checksum.");
    }

    private BundlePicture LoadPicture(string path)
    {
        if (!_pictures.TryGetValue(path, out var picture))
        {
            _pictures[path] = picture = _entries.TryGetValue(path, out var entry)
                ? new BundlePicture(path, entry.Content)
                : throw new InvalidDataException($"The bundle {Name} lacks the picture {path}.");
        }
        return picture;
    }

    private sealed record Entry(string AssetClass, byte[] Content);
}
