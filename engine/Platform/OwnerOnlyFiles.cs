using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Brask.Engine;

/// <summary>
/// Keeps what the game writes its user's alone, on systems with file modes: from <see cref="Begin"/> on, whatever the
/// process makes is made without any right for the group or others, by the process's file-creation mask, which holds
/// for every file and folder made later whoever makes it (the runtime, the database library, the log), and
/// <see cref="Mend"/> takes those rights from what an older game left.
/// </summary>
public static partial class OwnerOnlyFiles
{
    private const UnixFileMode OthersRights =
        UnixFileMode.GroupRead
        | UnixFileMode.GroupWrite
        | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead
        | UnixFileMode.OtherWrite
        | UnixFileMode.OtherExecute;

    private static readonly Lock Setting = new();

    /// <summary>The mask that the process was started with, once <see cref="Begin"/> has replaced it.</summary>
    public static UnixFileMode? Inherited { get; private set; }

    /// <summary>Makes every file and folder that the process makes from now on its user's alone. Once is enough.</summary>
    public static void Begin()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        lock (Setting)
        {
            if (Inherited is null)
            {
                Inherited = (UnixFileMode)SetMask((uint)OthersRights);
            }
        }
    }

    /// <summary>
    /// Takes the group's and others' rights from the folder and everything in it, without following links, which may
    /// lead out of it: what stands at a link is not the game's. What cannot be changed is named in a warning.
    /// </summary>
    public static void Mend(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        var root = new DirectoryInfo(folder);
        var pending = new Stack<DirectoryInfo>([root]);
        while (pending.TryPop(out var at))
        {
            // A folder listed a while ago may have been made a link since, which must not be followed out.
            at.Refresh();
            if (at != root && at.LinkTarget is not null)
            {
                continue;
            }
            if (!Restrict(at))
            {
                continue;
            }
            try
            {
                foreach (var entry in at.EnumerateFileSystemInfos())
                {
                    if (entry.LinkTarget is not null)
                    {
                        continue;
                    }
                    if (entry is DirectoryInfo inner)
                    {
                        pending.Push(inner);
                    }
                    else
                    {
                        Restrict(entry);
                    }
                }
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                EngineLog.Warning($"What is in {at.FullName} may be readable by others: {failure.Message}");
            }
        }
    }

    [UnsupportedOSPlatform("windows")]
    private static bool Restrict(FileSystemInfo entry)
    {
        try
        {
            var mode = entry.UnixFileMode;
            if ((mode & OthersRights) != 0)
            {
                entry.UnixFileMode = mode & ~OthersRights;
            }
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"{entry.FullName} may be readable by others: {failure.Message}");
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "umask")]
    private static partial uint SetMask(uint mask);
}
