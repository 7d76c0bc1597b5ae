namespace Brask.Engine;

/// <summary>
/// Files that are replaced in one step, so that a reader or a crash never meets half of one, and a link at the name is
/// replaced rather than followed.
/// </summary>
public static class WholeFile
{
    /// <summary>The ending of a file that is still being written.</summary>
    public const string PartialSuffix = ".partial";

    /// <summary>Writes a file that only its owner can read, creating its folder if need be.</summary>
    /// <param name="isCopy">
    /// It can be fetched again, and a damaged one is found when read: it need not wait for the disk, which costs a
    /// download of many files a quarter of a second.
    /// </param>
    public static void Write(string path, ReadOnlySpan<byte> content, bool isCopy = false)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var partial = path + PartialSuffix;
        try
        {
            using (var stream = NewFile.Create(partial))
            {
                stream.Write(content);
                // Without this a power cut can leave the new name on a file whose content never reached the disk.
                stream.Flush(flushToDisk: !isCopy);
            }
            File.Move(partial, path, overwrite: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // On a full disk, what was written would only take the room that the next try needs.
            TryDelete(partial);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>
    /// Makes a file anew at the path, that only its owner can read: a link left at the name is replaced, never written
    /// through, and the create is exclusive.
    /// </summary>
    public static FileStream CreateNew(
        string path,
        FileShare share = FileShare.Read,
        FileOptions options = FileOptions.None
    ) => NewFile.Create(path, share, options);

    /// <inheritdoc cref="NewFile.IsPlain(string)"/>
    public static bool IsPlain(string path) => NewFile.IsPlain(path);

    /// <inheritdoc cref="NewFile.ReadPlain"/>
    public static byte[]? ReadPlain(string path, long largest) => NewFile.ReadPlain(path, largest);

    /// <summary>
    /// Makes a folder of the program's own at the path, and returns its full path: a link at its name is taken away
    /// first, since what is written into the folder or deleted from it must not land where the link leads.
    /// </summary>
    public static string OwnFolder(string path)
    {
        if (new FileInfo(path).LinkTarget is not null)
        {
            File.Delete(path);
        }
        return Directory.CreateDirectory(path).FullName;
    }

    /// <summary>
    /// Moves an unreadable file out of the way with a warning, keeping it for whoever wants to mend it. A folder at a
    /// file's name goes too, and beside any set aside before, which it cannot replace.
    /// </summary>
    public static void SetAside(string path, string reason)
    {
        var aside = path + ".damaged";
        if (new FileInfo(path).LinkTarget is null && Directory.Exists(path))
        {
            if (NewFile.StandsAt(aside))
            {
                aside += "-" + Guid.NewGuid().ToString("N")[..8];
            }
            Directory.Move(path, aside);
        }
        else
        {
            File.Move(path, aside, overwrite: true);
        }
        EngineLog.Warning($"{Path.GetFileName(path)} is damaged and was set aside as {aside}: {reason}");
    }
}
