using Brask.Playtest;
using Xunit.Abstractions;

namespace Brask.Journeys.Tests;

/// <summary>
/// The guided start in a real window, over the real socket, in real time. Every picture that the journey takes is
/// drawn in the window and fails it when blank. Few journeys: a run in real time lasts as long as a player's.
/// </summary>
public sealed class WindowedJourneyTests(ITestOutputHelper output)
{
    // The tutorial takes five minutes or so in a window on a busy machine, and twice that beside other tests.
    private static readonly TimeSpan TimeLimit = TimeSpan.FromMinutes(20);

    [VirtualScreenFact]
    public async Task TheTutorialPlaysInARealWindowOverTheRealSocket()
    {
        using var screen = new VirtualScreen();
        var run = await screen.Play(TimeLimit, "run", "tutorial", "--window", "--socket");
        output.WriteLine(run.Duration);

        Assert.True(run.ExitCode == 0, $"{run.Output}\n{run.Duration}");
    }

    /// <summary>The first start, whose drawing ahead only a window shows.</summary>
    [VirtualScreenFact]
    public async Task TheFirstStartDrawsTheCreationAheadInARealWindow()
    {
        using var screen = new VirtualScreen();
        var run = await screen.Play(TimeLimit, "run", "first-start", "--window", "--socket");
        output.WriteLine(run.Duration);

        Assert.True(run.ExitCode == 0, $"{run.Output}\n{run.Duration}");
    }
}
