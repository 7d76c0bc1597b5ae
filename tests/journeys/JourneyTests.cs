using System.Diagnostics;
using Brask.Playtest;

namespace Brask.Journeys.Tests;

/// <summary>Plays each journey in a process of its own, since the client's services are static.</summary>
public class JourneyTests
{
    private static readonly TimeSpan TimeLimit = TimeSpan.FromMinutes(5);
    private static readonly SemaphoreSlim Cores = new(Environment.ProcessorCount);

    /// <summary>
    /// The random journeys draw a new seed each run when none is given; here they keep one, so that a failure here is a
    /// change's and not the draw's. Other seeds are for the command line.
    /// </summary>
    private const string MonkeySeed = "1";

    // A theory's cases run one after another, so all journeys are started together and each case waits for its own.
    private static readonly Dictionary<string, Task<(int ExitCode, string Output)>> Runs = [];

    public static TheoryData<string> Journeys => [.. Journey.All.Keys];

    [Theory]
    [MemberData(nameof(Journeys))]
    public async Task The_journey_plays_to_its_end(string journey)
    {
        foreach (var name in Journey.All.Keys.Where(name => !Runs.ContainsKey(name)))
        {
            Runs[name] = Play(name);
        }

        var (exitCode, output) = await Runs[journey];

        Assert.True(exitCode == 0, output);
    }

    private static async Task<(int, string)> Play(string journey)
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
            using var timeLimit = new CancellationTokenSource(TimeLimit);
            await using var killer = timeLimit.Token.Register(() => process.Kill(entireProcessTree: true));
            var output = await Task.WhenAll(
                process.StandardOutput.ReadToEndAsync(),
                process.StandardError.ReadToEndAsync()
            );
            await process.WaitForExitAsync();
            return (process.ExitCode, string.Concat(output));
        }
        finally
        {
            Cores.Release();
        }
    }
}
