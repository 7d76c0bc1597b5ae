using System.Diagnostics;

namespace Brask.Journeys.Tests;

/// <summary>An X display of the test's own, so that it neither takes a developer's mouse nor meets another test's window.</summary>
internal sealed class VirtualScreen : IDisposable
{
    private readonly List<Process> _processes = [];
    private readonly string? _display;
    private readonly Process _server;

    public VirtualScreen()
    {
        _server = Start("Xvfb", "-displayfd", "1", "-screen", "0", "2560x1440x24", "-nolisten", "tcp", "-noreset");
        _display = $":{_server.StandardOutput.ReadLine()}";
    }

    /// <summary>Starts a program on the screen. It is ended with the screen.</summary>
    public Process Start(string program, params string[] arguments) =>
        Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true });

    public Process Start(ProcessStartInfo start)
    {
        start.Environment["DISPLAY"] = _display;
        start.Environment["SDL_VIDEO_DRIVER"] = "x11";
        var process = Process.Start(start)!;
        _processes.Add(process);
        return process;
    }

    /// <summary>
    /// Runs the playtest program on the screen to its end, or to the limit besides what the machine held it back, and
    /// answers with its exit code, all it printed and what it took.
    /// </summary>
    public async Task<WeighedRun.Outcome> Play(TimeSpan timeLimit, params string[] arguments)
    {
        var program = Start(
            new ProcessStartInfo("dotnet", [typeof(Brask.Playtest.Journey).Assembly.Location, .. arguments])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        );
        return await WeighedRun.Play(program, timeLimit, _server.Id);
    }

    /// <summary>Runs xdotool to its end, and returns what it printed.</summary>
    public string Do(string commands)
    {
        var process = Start("xdotool", commands.Split(' '));
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
        return output.Trim();
    }

    public void Dispose()
    {
        foreach (var process in Enumerable.Reverse(_processes))
        {
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }
    }
}
