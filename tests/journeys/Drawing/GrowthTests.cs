using Brask.Playtest;
using Xunit.Abstractions;

namespace Brask.Journeys.Tests;

/// <summary>
/// The full run of <c>growth</c> in a window of its own, so that textures and meshes are really made: 224 screen
/// changes from the district and 56 battles, after which nothing that the game keeps may have grown.
/// </summary>
public sealed class GrowthTests(ITestOutputHelper output)
{
    // About two minutes alone; besides what the machine held it and its display back, so that only a run that hangs or
    // has become many times slower reaches it.
    private static readonly TimeSpan TimeLimit = TimeSpan.FromMinutes(10);

    [VirtualScreenFact]
    public async Task NothingGrowsOverManyScreensAndBattles()
    {
        using var screen = new VirtualScreen();
        var run = await screen.Play(TimeLimit, "growth", "--window");
        output.WriteLine(run.Duration);

        Assert.True(run.ExitCode == 0, $"{run.Output}\n{run.Duration}");
    }
}
