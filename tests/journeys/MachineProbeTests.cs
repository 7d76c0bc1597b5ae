using System.Diagnostics;
using Brask.Playtest;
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

    // The probe was held 80 ms while the request ran.
    [Theory]
    [InlineData(150, 0, 150)]
    [InlineData(30, 0, 80)]
    // Its share of the pauses, which stopped the lanes while they were not waiting for a core.
    [InlineData(30, 120, 150)]
    public void The_machine_adds_what_it_held_the_games_own_lanes_back_if_that_was_more(
        int lanesHeld,
        int pausedByTheMachine,
        int added
    )
    {
        var asked = new Asked(
            TimeSpan.FromMilliseconds(200),
            TimeSpan.FromMilliseconds(200),
            At(1_000),
            At(1_200),
            TimeSpan.FromMilliseconds(160),
            TimeSpan.FromMilliseconds(lanesHeld),
            PausedByTheMachine: TimeSpan.FromMilliseconds(pausedByTheMachine)
        );

        var probed = new[] { new MachineProbe.Round(At(1_050), At(1_130)) };

        Assert.Equal(added, MachineProbe.Added(probed, asked, AtRest).TotalMilliseconds, precision: 3);
    }

    [Fact]
    public void Each_request_is_weighed_against_what_the_machine_added_at_its_own_moment()
    {
        var bar = TimeSpan.FromMilliseconds(100);
        // Two requests of 200 ms and a quick one: the probe was held 150 ms while the first ran, and not while the others did.
        var took = new[] { Request(1_000, 1_200), Request(2_000, 2_200), Request(3_000, 3_010) };
        var rounds = new[] { new MachineProbe.Round(At(1_050), At(1_230)) };

        var weighed = MachineProbe.Weigh(rounds, took, AtRest, bar);

        Assert.Equal(
            new MachineProbe.Weighed(
                bar,
                bar + AtRest,
                TimeSpan.FromMilliseconds(200),
                TimeSpan.FromMilliseconds(195),
                TimeSpan.FromMilliseconds(195)
            ),
            weighed
        );
    }

    [Fact]
    public void A_request_that_the_client_held_back_by_its_own_limits_is_not_weighed()
    {
        var bar = TimeSpan.FromMilliseconds(100);
        // The slow one waited for the client's token, not for the server.
        var took = new[] { Request(1_000, 1_300) with { HeldByTheClient = true }, Request(2_000, 2_020) };

        var weighed = MachineProbe.Weigh([], took, AtRest, bar);

        Assert.Equal(
            (TimeSpan.FromMilliseconds(20), TimeSpan.FromMilliseconds(15), 1),
            (weighed.P99, weighed.BeyondP99, weighed.HeldByTheClient)
        );
    }

    [Fact]
    public void Nothing_asked_under_the_attack_is_a_failure_and_not_a_pass()
    {
        Assert.Throws<JourneyFailure>(() => MachineProbe.Weigh([], [], AtRest, TimeSpan.FromMilliseconds(100)));
        var held = Request(1_000, 1_300) with { HeldByTheClient = true };
        Assert.Throws<JourneyFailure>(() => MachineProbe.Weigh([], [held], AtRest, TimeSpan.FromMilliseconds(100)));
    }

    private static long At(int milliseconds) => milliseconds * Stopwatch.Frequency / 1000;

    private static Asked Request(int sent, int arrived) =>
        new(
            TimeSpan.FromMilliseconds(arrived - sent),
            TimeSpan.FromMilliseconds(arrived - sent),
            At(sent),
            At(arrived),
            TimeSpan.Zero
        );
}
