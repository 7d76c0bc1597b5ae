using System.Diagnostics;

namespace Brask.Playtest.Journeys;

/// <summary>
/// A virtual display that only this journey's programs use, with xdotool to find and press on its windows. Ended by
/// its process's id with the journey.
/// </summary>
internal sealed class OwnScreen : IDisposable
{
    private readonly Process _server;

    public OwnScreen()
    {
        _server = Run("Xvfb", "-displayfd 1 -screen 0 1920x1080x24 -nolisten tcp -noreset");
        Display = $":{_server.StandardOutput.ReadLine()}";
    }

    /// <summary>What a program's DISPLAY is set to, to open its windows here.</summary>
    public string Display { get; }

    /// <summary>Runs xdotool here to its end, and answers what it printed; a search that finds nothing prints nothing.</summary>
    public string Do(string commands)
    {
        using var xdotool = Run("xdotool", commands, Display);
        var output = xdotool.StandardOutput.ReadToEnd();
        xdotool.WaitForExit();
        return output.Trim();
    }

    public void Dispose()
    {
        if (!_server.HasExited)
        {
            _server.Kill();
            _server.WaitForExit();
        }
        _server.Dispose();
    }

    private static Process Run(string program, string arguments, string? display = null)
    {
        var start = new ProcessStartInfo(program, arguments.Split(' '))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (display is not null)
            start.Environment["DISPLAY"] = display;
        try
        {
            // What it says of displays that are taken, or of a window that has gone, is no news.
            var process = Process.Start(start)!;
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            return process;
        }
        catch (System.ComponentModel.Win32Exception failure)
        {
            throw new JourneyFailure($"This journey needs {program}, which cannot run: {failure.Message}");
        }
    }
}
