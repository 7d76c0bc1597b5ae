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
        var (exitCode, output) = await screen.Play(TimeLimit, "growth", "--window");

        Assert.True(exitCode == 0, output);
    }
}
