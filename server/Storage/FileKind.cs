using System.Runtime.InteropServices;

namespace Brask.Server.Storage;

/// <summary>
/// What kind of thing stands at a name, where the runtime cannot tell: it reports a pipe as an empty file, and an empty
/// log is a log.
/// </summary>
internal static class FileKind
{
    // The current folder, the type alone, and the size of the answer, which leaves the kernel room to grow it.
    private const int HereFolder = -100;
    private const uint TypeOnly = 0x1;
    private const int AnswerBytes = 256;
    private const int ModeAt = 28;
    private const int TypeBits = 0xF000;
    private const int FolderType = 0x4000;
    private const int FileType = 0x8000;

    /// <summary>
    /// Whether something stands at the path, through a link too, that is neither a file nor a folder: a pipe, a device
    /// or a socket, whose reading may never end. False where the platform has none of them at a file's name or
    /// cannot say.
    /// </summary>
    public static bool IsSpecial(string path)
    {
        if (!OperatingSystem.IsLinux())
            return false;
        var answer = new byte[AnswerBytes];
        try
        {
            if (Status(HereFolder, path, 0, TypeOnly, answer) != 0)
                return false;
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
        var type = BitConverter.ToUInt16(answer, ModeAt) & TypeBits;
        return type is not (FileType or FolderType);
    }

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int Status(int folder, string path, int flags, uint mask, [Out] byte[] answer);
}
