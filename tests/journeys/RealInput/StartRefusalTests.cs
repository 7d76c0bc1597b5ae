/*
 * Starts the desktop program with an option it refuses, and checks that the refusal stays in a
 * window until Return closes it, then shows in the exit code and on standard error. The box is
 * recognised as the window that was not on the screen before the start, so the order of the steps
 * matters.
 */
using System.Diagnostics;

namespace Brask.Journeys.Tests;

/// <summary>The real program, started as from a desktop's icon, where nobody reads its standard error.</summary>
public sealed class StartRefusalTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [VirtualScreenFact]
    public async Task A_refusal_to_start_waits_in_a_message_box_and_keeps_its_exit_code()
    {
        using var screen = new VirtualScreen();
        // Taken before the start; a box already listed here would never count as new.
        var before = Windows(screen);
        var program = screen.Start(
            new ProcessStartInfo(
                "dotnet",
                [Path.Combine(AppContext.BaseDirectory, "Brask.Desktop.dll"), "--content", "https://127.0.0.1:1"]
            )
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            }
        );
        // Read from the start, so that a full pipe cannot block the program while the test waits
        // for its window.
        var errors = program.StandardError.ReadToEndAsync();

        var box = await NewWindow(screen, before);
        Assert.False(program.HasExited, "the program waits for the box to be closed");
        screen.Do($"windowfocus --sync {box} key Return");

        using var limit = new CancellationTokenSource(Patience);
        await program.WaitForExitAsync(limit.Token);
        Assert.Equal(1, program.ExitCode);
        Assert.Contains("Brask cannot start: --content goes with --server.", await errors);
    }

    // The box names itself in UTF-8 only, which xdotool does not match by name.
    private static string[] Windows(VirtualScreen screen) =>
        screen.Do("search --onlyvisible --maxdepth 1 --class .*").Split('\n');

    private static async Task<string> NewWindow(VirtualScreen screen, string[] before)
    {
        // Once the limit passes, the delay throws, which ends the loop and fails the test.
        using var limit = new CancellationTokenSource(Patience);
        while (true)
        {
            if (Windows(screen).Except(before).FirstOrDefault() is { } window)
            {
                return window;
            }
            await Task.Delay(100, limit.Token);
        }
    }
}
