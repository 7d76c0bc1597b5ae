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
    public static bool IsPlain(string path) => new FileInfo(path) is { Exists: true, LinkTarget: null, Length: > 0 };
}
