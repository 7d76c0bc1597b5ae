using System.Diagnostics;
using Brask.Playtest.Journeys;

namespace Brask.Journeys.Tests;

public class MachineProbeTests
{
    private static readonly TimeSpan AtRest = TimeSpan.FromMilliseconds(5);

    // In milliseconds from a request sent at 1,000 whose answer came at 1,200: the probe's rounds, and what the machine
    // added to the request by them.
    public static TheoryData<(int Began, int Ended)[], int> Moments =>
        new()
        {
            { [], 5 },
            { [(1_050, 1_130)], 80 },
            // Slow mostly before the request was sent, or after its answer came: only what ran meanwhile counts.
            { [(500, 1_001)], 5 },
            { [(1_190, 1_900)], 10 },
            { [(400, 1_060), (1_100, 1_104)], 60 },
            { [(0, 5_000)], 200 },
            { [(100, 900), (1_300, 1_400)], 5 },
        };

    [Theory]
    [MemberData(nameof(Moments))]
    public void The_machine_adds_to_a_request_only_what_its_probe_was_held_while_the_request_ran(
        (int Began, int Ended)[] rounds,
        int added
    )
    {
        static long At(int milliseconds) => milliseconds * Stopwatch.Frequency / 1000;
        var asked = new Asked(
            TimeSpan.FromMilliseconds(200),
            TimeSpan.FromMilliseconds(200),
            At(1_000),
            At(1_200),
            TimeSpan.Zero
        );

        var probed = rounds.Select(round => new MachineProbe.Round(At(round.Began), At(round.Ended))).ToList();

        Assert.Equal(added, MachineProbe.Added(probed, asked, AtRest).TotalMilliseconds, precision: 3);
    }
}
