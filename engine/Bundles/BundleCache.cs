namespace Brask.Engine;

/// <summary>
/// The downloaded bundles, one file for each name and hash. The address is no part of the key, because a local server
/// listens on another port in every run.
/// </summary>
/// <param name="admitsAside">
/// Whether a download is checked, unpacked and cached on the thread that received it, as soon as it is whole, and the
/// frames look in on it; otherwise by the frame that sees it come, as a test wants that steps frames faster than a
/// worker runs.
/// </param>
public sealed class BundleCache(string folder, bool admitsAside = true)
{
    // Downloads are admitted on the threads that received them, and two of one bundle write the same partial file: the
    // first to move it into place would move the other's copy in half-written.
    private readonly Lock _writing = new();

    public bool Contains(BundleId id) => NewFile.StandsAt(PathOf(id));

    /// <exception cref="InvalidDataException">The cached file is damaged, or no file of the cache's own.</exception>
    /// <exception cref="IOException">It is missing or cannot be read.</exception>
    public ContentBundle Load(BundleId id) =>
        ContentBundle.Read(
            id.Name,
            WholeFile.ReadPlain(PathOf(id), ContentBundle.LargestFile)
                ?? throw new FileNotFoundException($"The bundle {id.Name} is not cached.")
        );

    /// <summary>Starts fetching a bundle, which enters the cache once it is whole and sound. A CRC of 0 is not checked.</summary>
    public BundleDownload Download(Uri address, BundleId id, uint crc) =>
        new(Host.Network.Fetch(address), content => Admit(id, crc, content), admitsAside);

    public void Remove(BundleId id) => Delete(PathOf(id));

    /// <summary>Removes the bundle's other versions, and whatever an interrupted download has left.</summary>
    public void RemoveOtherVersions(BundleId id)
    {
        var kept = PathOf(id);
        var versions = Path.GetDirectoryName(kept)!;
        // Files are deleted from it: a link here, or at the cache's own name, is taken away rather than followed.
        foreach (var own in new[] { folder, versions }.Where(own => new FileInfo(own).LinkTarget is not null))
        {
            Change(() => File.Delete(own));
        }
        if (Directory.Exists(versions))
        {
            foreach (
                var file in Directory.GetFiles(versions).Where(file => Path.GetFileName(file) != Path.GetFileName(kept))
            )
            {
                Delete(file);
            }
        }
    }

    private string PathOf(BundleId id) => Path.Combine(folder, id.Name, id.Hash + ".bundle");

    private ContentBundle Admit(BundleId id, uint crc, byte[] content)
    {
        if (crc != 0 && Crc32.Of(content) != crc)
        {
            throw new InvalidDataException("The download does not match its checksum.");
        }

        var bundle = ContentBundle.Read(id.Name, content);
        lock (_writing)
        {
            Change(() => WholeFile.Write(PathOf(id), content, isCopy: true));
        }
        return bundle;
    }

    private static void Delete(string path)
    {
        if (new FileInfo(path).LinkTarget is null && Directory.Exists(path))
        {
            // Not the cache's own: set aside, so that a download can take its place.
            Change(() => WholeFile.SetAside(path, "it is a folder"));
        }
        else if (NewFile.StandsAt(path))
        {
            Change(() => File.Delete(path));
        }
    }

    // A full or read-only disk costs a download at the next start, which is no reason to stop this one.
    private static void Change(Action change)
    {
        try
        {
            change();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The bundle cache could not be changed: {failure.Message}");
        }
    }
}
