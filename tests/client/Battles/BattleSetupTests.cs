/*
 * Checks the choices made before a battle: which slot each picked fighter takes, when the start
 * button may be used and in what colour, and which traits the summary lists. LineUp is stateful,
 * so its tests depend on the order of the Select calls, while TraitsThatApply is given its whole
 * input at once.
 */
using Brask.Shared;
using Brask.Views.BattleProSetup;
using Brask.Views.BattleSetup;
using Generated.Quarrin.Services.Character;

namespace Brask.Client.Tests.Battles;

public sealed class BattleSetupTests
{
    [Fact]
    public void SlotsFollowTheOrderOfPickingAndCloseUpAfterARemoval()
    {
        var lineUp = new LineUp(allowed: 3);
        // The second 10 is ignored as a duplicate and 40 as a fourth pick where three are allowed.
        Array.ForEach([30, 10, 10, 20, 40], charId => lineUp.Select(charId, true));
        Assert.Equal(
            new Dictionary<int, int>
            {
                [0] = 30,
                [1] = 10,
                [2] = 20,
            },
            lineUp.ToSlots()
        );

        // Removing 10 from slot 1 moves 20 down from slot 2, so no gap is left.
        lineUp.Select(10, false);
        Assert.Equal(new Dictionary<int, int> { [0] = 30, [1] = 20 }, lineUp.ToSlots());
    }

    [Fact]
    public void TheStartButtonWarnsOfAShortLineUp()
    {
        var lineUp = new LineUp(allowed: 4);
        Assert.False(lineUp.CanStart);

        // The query is lazy and changes lineUp as it runs: each step picks one more fighter before
        // it reads the colour, and ToList runs it just once.
        var colors = Enumerable
            .Range(1, 4)
            .Select(charId =>
            {
                lineUp.Select(charId, true);
                return lineUp.StartColor;
            });
        Assert.Equal(
            [Colors.StandardOrange, Colors.StandardYellow, Colors.StandardYellow, Colors.DefaultPositive],
            colors.ToList()
        );
    }

    [Theory]
    [InlineData(GameWire.Mode.League, 7, new[] { 2, 4, 1, 8 })]
    [InlineData(GameWire.Mode.Campaign, 7, new[] { 4, 1, 8 })]
    [InlineData(GameWire.Mode.League, 3, new[] { 2, 1, 8 })]
    public void OnlyTraitsThatCountInTheBattleAreShownOnceEach(GameWire.Mode mode, int faction, int[] flags)
    {
        // Listed out of order and with flag 1 twice. The result runs by rising unlock level, 5, 5,
        // 15, 20; Campaign drops flag 2, which needs League, and faction 3 drops flag 4, which
        // needs faction 7.
        Trait[] traits =
        [
            new()
            {
                Flag = (TraitFlag)8,
                UnlockLevel = 20,
                Kind = TraitKind.Team,
            },
            new()
            {
                Flag = (TraitFlag)1,
                UnlockLevel = 15,
                Kind = TraitKind.Stat,
            },
            new()
            {
                Flag = (TraitFlag)1,
                UnlockLevel = 15,
                Kind = TraitKind.Stat,
            },
            new()
            {
                Flag = (TraitFlag)2,
                UnlockLevel = 5,
                Kind = TraitKind.Mode,
                Mode = new() { Mode = GameWire.Mode.League },
            },
            new()
            {
                Flag = (TraitFlag)4,
                UnlockLevel = 5,
                Kind = TraitKind.Against,
                AgainstFaction = new() { FactionId = 7 },
            },
        ];

        Assert.Equal(flags, BattleSetupSummary.TraitsThatApply(traits, mode, faction).Select(trait => (int)trait.Flag));
    }
}
