using System.Runtime.InteropServices;
using Brask.Server.Hosting;

namespace Brask.Desktop;

/// <summary>How many descriptors (files, sockets, pipes) the process may have open at once.</summary>
internal static class DescriptorLimit
{
    /// <summary>Null where there is no such limit, or it cannot be read.</summary>
    /// <remarks>
    /// The runtime raises the soft limit to the hard one as it starts, so this is as high as the process can have it.
    /// </remarks>
    public static long? Read()
    {
        int? resource =
            OperatingSystem.IsLinux() ? 7
            : OperatingSystem.IsMacOS() ? 8
            : null;
        if (resource is null)
            return null;
        try
        {
            return GetLimit(resource.Value, out var limit) == 0 && limit.Soft < long.MaxValue ? (long)limit.Soft : null;
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Why the game cannot run within a limit, for the player; null if it can. A game that ran short of descriptors
    /// would fail at whatever it opened next, an assembly, the saved game or a thread, and might die without a word.
    /// </summary>
    /// <param name="held">
    /// What the game holds now, once it can be told from what it opens later; before that, or where it cannot be
    /// counted, the least limit that it starts within is taken.
    /// </param>
    public static string? Shortfall(long? limit, HeldDescriptors? held = null)
    {
        var needs = ConnectionLimits.Needs(held);
        return limit < needs
            ? $"The system lets it open {limit} files at once, and it needs {needs}. Raise the limit (ulimit -n)."
            : null;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Limit
    {
        public ulong Soft;
        public ulong Hard;
    }

    [DllImport("libc", EntryPoint = "getrlimit")]
    private static extern int GetLimit(int resource, out Limit limit);
}
