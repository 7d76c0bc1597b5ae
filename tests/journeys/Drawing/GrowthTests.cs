using System.Diagnostics;
using Brask.Playtest;

namespace Brask.Journeys.Tests;

/// <summary>
/// The full run of <c>growth</c> in a window of its own, so that textures and meshes are really made: 224 screen
/// changes from the district and 56 battles, after which nothing that the game keeps may have grown.
/// </summary>
public sealed class GrowthTests
{
    private static readonly TimeSpan TimeLimit = TimeSpan.FromMinutes(10);

    [VirtualScreenFact]
    public async Task NothingGrowsOverManyScreensAndBattles()
    {
        using var screen = new VirtualScreen();
        var run = screen.Start(
            new ProcessStartInfo("dotnet", [typeof(Journey).Assembly.Location, "growth", "--window"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        );
        using var timeLimit = new CancellationTokenSource(TimeLimit);
        var output = await Task.WhenAll(
            run.StandardOutput.ReadToEndAsync(timeLimit.Token),
            run.StandardError.ReadToEndAsync(timeLimit.Token)
        );
        await run.WaitForExitAsync(timeLimit.Token);

        Assert.True(run.ExitCode == 0, string.Concat(output));
    }
}
