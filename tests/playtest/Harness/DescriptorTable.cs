using System.Runtime.InteropServices;

namespace Brask.Playtest;

/// <summary>The process's table of open descriptors, which a journey may make smaller for itself.</summary>
internal static class DescriptorTable
{
    private const int OpenFiles = 7;

    /// <summary>Lowers the soft limit only, on Linux, where the journeys that need it run.</summary>
    public static void Lower(long limit)
    {
        if (!OperatingSystem.IsLinux())
            throw new JourneyFailure("The limit on open descriptors can only be lowered on Linux.");
        if (GetLimit(OpenFiles, out var current) != 0)
            throw new JourneyFailure($"The limit on open descriptors cannot be read: {Marshal.GetLastPInvokeError()}.");
        var lowered = current with { Soft = (ulong)limit };
        if (SetLimit(OpenFiles, in lowered) != 0)
            throw new JourneyFailure(
                $"The limit on open descriptors cannot be lowered: {Marshal.GetLastPInvokeError()}."
            );
    }

    /// <summary>Raises the soft limit to the hard one, as any program may, where a parent had lowered it.</summary>
    public static void RaiseToHard()
    {
        if (!OperatingSystem.IsLinux() || GetLimit(OpenFiles, out var current) != 0 || current.Soft >= current.Hard)
            return;
        var raised = current with { Soft = current.Hard };
        if (SetLimit(OpenFiles, in raised) != 0)
            throw new JourneyFailure(
                $"The limit on open descriptors cannot be raised: {Marshal.GetLastPInvokeError()}."
            );
    }

    /// <summary>How many descriptors are open now.</summary>
    public static int OpenNow() => Directory.GetFiles("/proc/self/fd").Length;

    [StructLayout(LayoutKind.Sequential)]
    private record struct Limit(ulong Soft, ulong Hard);

    [DllImport("libc", EntryPoint = "getrlimit", SetLastError = true)]
    private static extern int GetLimit(int resource, out Limit limit);

    [DllImport("libc", EntryPoint = "setrlimit", SetLastError = true)]
    private static extern int SetLimit(int resource, in Limit limit);
}
