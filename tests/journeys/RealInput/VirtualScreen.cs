using System.Diagnostics;

namespace Brask.Journeys.Tests;

/// <summary>An X display of the test's own, so that it neither takes a developer's mouse nor meets another test's window.</summary>
internal sealed class VirtualScreen : IDisposable
{
    private readonly List<Process> _processes = [];
    private readonly string? _display;

    public VirtualScreen()
    {
        var server = Start("Xvfb", "-displayfd", "1", "-screen", "0", "2560x1440x24", "-nolisten", "tcp", "-noreset");
        _display = $":{server.StandardOutput.ReadLine()}";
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

    /// <summary>Runs the playtest program on the screen to its end, and answers with its exit code and all it printed.</summary>
    public async Task<(int ExitCode, string Output)> Play(TimeSpan timeLimit, params string[] arguments)
    {
        var program = Start(
            new ProcessStartInfo("dotnet", [typeof(Brask.Playtest.Journey).Assembly.Location, .. arguments])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        );
        using var limit = new CancellationTokenSource(timeLimit);
        var output = await Task.WhenAll(
            program.StandardOutput.ReadToEndAsync(limit.Token),
            program.StandardError.ReadToEndAsync(limit.Token)
        );
        await program.WaitForExitAsync(limit.Token);
        return (program.ExitCode, string.Concat(output));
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
