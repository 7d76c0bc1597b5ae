using System.Runtime.InteropServices;

namespace Brask.Desktop;

/// <summary>How many descriptors (files, sockets, pipes) the process may have open at once.</summary>
internal static class DescriptorLimit
{
    /// <summary>Null where there is no such limit, or it cannot be read.</summary>
    /// <remarks>The runtime raises the soft limit to the hard one as it starts; this is what it left.</remarks>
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

    [StructLayout(LayoutKind.Sequential)]
    private struct Limit
    {
        public ulong Soft;
        public ulong Hard;
    }

    [DllImport("libc", EntryPoint = "getrlimit")]
    private static extern int GetLimit(int resource, out Limit limit);
}
