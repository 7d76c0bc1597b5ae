using System.Diagnostics;
using Brask.Playtest;
using Xunit.Abstractions;

namespace Brask.Journeys.Tests;

/// <summary>
/// Plays each journey in a process of its own, since the client's services are static. All are started at the first
/// case, side by side, so a case's own duration is only its wait for a run that may have ended long before: each says
/// what its journey took in its output.
/// </summary>
public class JourneyTests(ITestOutputHelper output)
{
    private static readonly SemaphoreSlim Cores = new(Environment.ProcessorCount);

    /// <summary>
    /// The random journeys draw a new seed each run when none is given; here they keep one, so that a failure here is a
    /// change's and not the draw's. Other seeds are for the command line.
    /// </summary>
    private const string MonkeySeed = "1";

    // A theory's cases run one after another, so all journeys are started together and each case waits for its own.
    private static readonly Dictionary<string, Task<WeighedRun.Outcome>> Runs = [];

    public static TheoryData<string> Journeys => [.. Journey.All.Keys];

    [Theory]
    [MemberData(nameof(Journeys))]
    public async Task The_journey_plays_to_its_end(string journey)
    {
        foreach (var name in Journey.All.Keys.Where(name => !Runs.ContainsKey(name)))
        {
            Runs[name] = Play(name);
        }

        var run = await Runs[journey];
        output.WriteLine($"{journey}: {run.Duration}");

        Assert.True(run.ExitCode == 0, $"{run.Output}\n{journey}: {run.Duration}");
    }

    private static async Task<WeighedRun.Outcome> Play(string journey)
    {
        await Cores.WaitAsync();
        try
        {
            string[] seed = journey.StartsWith("monkey", StringComparison.Ordinal) ? ["--seed", MonkeySeed] : [];
            var start = new ProcessStartInfo("dotnet", [typeof(Journey).Assembly.Location, "run", journey, .. seed])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            using var process = Process.Start(start)!;
            // Beside what the machine held the journey's processes back: a journey that hangs is ended, one on a
            // starved machine plays on.
            return await WeighedRun.Play(process, Journey.All[journey].TimeLimit);
        }
        finally
        {
            Cores.Release();
        }
    }
}
