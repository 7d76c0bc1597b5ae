namespace Brask.Journeys.Tests;

/// <summary>A test that is skipped on a machine without Xvfb and xdotool.</summary>
public sealed class VirtualScreenFactAttribute : FactAttribute
{
    public VirtualScreenFactAttribute()
    {
        if (!IsInstalled("Xvfb") || !IsInstalled("xdotool"))
        {
            Skip = "Needs Xvfb and xdotool.";
        }
    }

    private static bool IsInstalled(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator)
            .Any(folder => File.Exists(Path.Combine(folder, program)));
}
