using System.Runtime.InteropServices;

namespace Brask.Bench;

/// <summary>The processor time that the calling thread has used: it stands still while the thread waits or sleeps.</summary>
internal static partial class ThreadClock
{
    private const int ThreadCpuTime = 3;

    public static TimeSpan Now =>
        GetTime(ThreadCpuTime, out var time) == 0
            ? TimeSpan.FromTicks(
                time.Seconds * TimeSpan.TicksPerSecond + time.Nanoseconds / TimeSpan.NanosecondsPerTick
            )
            : throw new PlatformNotSupportedException("The bench needs a thread clock, as Linux has.");

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int GetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
