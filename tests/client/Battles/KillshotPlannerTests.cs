/*
 * Checks how KillshotPlanner settles two fighters who are each due to kill the other: a standing
 * comrade takes over the loser's shot, or that shot is dropped if nobody is left to fire it.
 */
using Brask.Views.BattlePlay;
using static Generated.Quarrin.Battle.PartyType;

namespace Brask.Client.Tests;

public class KillshotPlannerTests : AppOnStageTest
{
    private static readonly Killshot WinnersShot = new(Attacker, Shooter: 1, Victim: 11);
    private static readonly Killshot LosersShot = new(Defender, Shooter: 11, Victim: 1);

    [Fact]
    public void AComradeFiresForALoserWhoFallsToHisOwnVictim() =>
        Assert.Equal(
            [LosersShot with { Shooter = 12 }, WinnersShot],
            KillshotPlanner.Plan([WinnersShot, LosersShot], Attacker, standingLosers: [12])
        );

    [Fact]
    public void WithoutAComradeTheWinnerStaysStanding() =>
        Assert.Equal([WinnersShot], KillshotPlanner.Plan([LosersShot, WinnersShot], Attacker, standingLosers: []));

    [Fact]
    public void AnIdThatBothPartiesUseIsNoDeadlock()
    {
        // Ids are unique only within a party, so these shots involve four different fighters and
        // the plan must return them unchanged.
        Killshot[] due = [new(Defender, Shooter: 2, Victim: 1), new(Attacker, Shooter: 2, Victim: 1)];

        Assert.Equal(due, KillshotPlanner.Plan(due, Attacker, standingLosers: [2]));
    }
}
