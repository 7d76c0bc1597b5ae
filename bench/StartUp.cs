using System.Diagnostics;

namespace Brask.Bench;

internal static class StartUp
{
    /// <summary>Since this process started, which includes the runtime's own start.</summary>
    public static TimeSpan Elapsed()
    {
        using var self = Process.GetCurrentProcess();
        return DateTime.Now - self.StartTime;
    }
}
