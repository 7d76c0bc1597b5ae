namespace Brask.Engine;

/// <summary>
/// A file made anew at its name, that only its owner can read: whatever stood there, a link too, is taken away first,
/// and the create fails rather than open something that another program put there meanwhile. Compiled into the server
/// too, which writes its marks beside the saved game the same way.
/// </summary>
internal static class NewFile
{
    public static FileStream Create(
        string path,
        FileShare share = FileShare.Read,
        FileOptions options = FileOptions.None
    )
    {
        File.Delete(path);
        var open = new FileStreamOptions
        {
            Mode = FileMode.CreateNew,
            Access = FileAccess.Write,
            Share = share,
            Options = options,
        };
        if (!OperatingSystem.IsWindows())
        {
            open.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }
        return new FileStream(path, open);
    }

    /// <summary>
    /// A file of the program's own making at the path: not a link, nor a pipe or a device, whose reading may never end.
    /// Such files report no length, and none of ours is empty.
    /// </summary>
    public static bool IsPlain(string path) => IsPlain(new FileInfo(path));

    /// <summary>Whether anything stands at the path: a file, a folder, or a link, even one to nothing.</summary>
    public static bool StandsAt(string path) => Path.Exists(path) || new FileInfo(path).LinkTarget is not null;

    /// <summary>
    /// Reads a file of the program's own making, of at most <paramref name="largest"/> bytes; null if nothing stands at
    /// the path. Anything else there is not read at all, since its reading might never end or never fit in memory.
    /// </summary>
    /// <exception cref="InvalidDataException">A link, a folder, a pipe, a device, or an empty or larger file.</exception>
    /// <exception cref="IOException">It cannot be read.</exception>
    public static byte[]? ReadPlain(string path, long largest)
    {
        var file = new FileInfo(path);
        if (!StandsAt(path))
        {
            return null;
        }
        if (!IsPlain(file))
        {
            throw new InvalidDataException(
                "it is empty, or no file of the game's own but a link, a folder, a pipe or a device"
            );
        }
        if (file.Length > largest)
        {
            throw new InvalidDataException($"it is larger than the {largest} bytes that it may hold");
        }

        // Bounded as it is read too, should a larger file or a device be put at its name since.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        using var content = new MemoryStream((int)file.Length);
        var buffer = new byte[64 * 1024];
        while (stream.Read(buffer) is > 0 and var count)
        {
            if (content.Length + count > largest)
            {
                throw new InvalidDataException($"it is larger than the {largest} bytes that it may hold");
            }
            content.Write(buffer, 0, count);
        }
        return content.ToArray();
    }

    private static bool IsPlain(FileInfo file) => file is { Exists: true, LinkTarget: null, Length: > 0 };
}
