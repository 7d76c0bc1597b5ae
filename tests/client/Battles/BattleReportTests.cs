/*
 * Checks what the battle report derives from battle data: how gained experience is cut into one
 * segment per level, in what order fighters are listed, and how the loot line is worded. The
 * experience tests pass XpSegment a small level table, TopLevelTen, whose needs can be worked out
 * by hand. The others call static methods of BattleReportController on wire messages built in
 * place.
 */
using Brask.Core.Extensions;
using Brask.Core.Services.Interfaces;
using Brask.Views.BattleReport;

namespace Brask.Client.Tests;

public class BattleReportTests : AppOnStageTest
{
    [Fact]
    public void ExperiencePastTheTopLevelRunsThroughEachParagonLevelWithItsOwnNeed()
    {
        // StartXp counts within level 10 and EndXp within paragon level 2, so the path is 300 to
        // 1000, all 1200 of paragon level 1, then 0 to 150 of 1500.
        var fighter = new BattleWire.Char
        {
            Level = 10,
            StartParagon = 0,
            EndParagon = 2,
            StartXp = 300,
            EndXp = 150,
        };

        Assert.Equal(
            [
                new(IsFirst: true, IsParagon: false, Level: 10, MaxXp: 1000, From: 300, To: 1000),
                new(IsFirst: false, IsParagon: true, Level: 1, MaxXp: 1200, From: 0, To: 1200),
                new XpSegment(IsFirst: false, IsParagon: true, Level: 2, MaxXp: 1500, From: 0, To: 150),
            ],
            XpSegment.Of(fighter, new TopLevelTen()).ToList()
        );
    }

    [Fact]
    public void ExperienceBelowTheTopLevelStaysInItsLevel() =>
        Assert.Equal(
            [new XpSegment(IsFirst: true, IsParagon: false, Level: 7, MaxXp: 800, From: 120, To: 500)],
            XpSegment.Of(
                new BattleWire.Char
                {
                    Level = 7,
                    StartXp = 120,
                    EndXp = 500,
                },
                new TopLevelTen()
            )
        );

    [Fact]
    public void TheAvatarLeadsThenPistolsBeforeAssaultRiflesEachByCharacterId()
    {
        BattleWire.Char[] party =
        [
            new() { CharId = 3, CharClass = GameWire.CharClass.Assault },
            new() { CharId = 12, CharClass = GameWire.CharClass.Pistol },
            new()
            {
                CharId = 20,
                CharKind = GameWire.CharKind.Avatar,
                CharClass = GameWire.CharClass.Assault,
            },
            new() { CharId = 7, CharClass = GameWire.CharClass.Pistol },
        ];

        // Kind outranks class: avatar 20 leads although its class is Assault, which would
        // otherwise put it behind the pistols.
        Assert.Equal([20, 7, 12, 3], BattleReportController.InReportOrder(party).Select(fighter => fighter.CharId));
    }

    [Fact]
    public void TheLootSetsTheShareOwedToTraitsApart()
    {
        static GameWire.WaresVector Wares(double money, double material = 0) =>
            new() { Money = money, Material = material };
        static BattleWire.Battle Battle(GameWire.WaresVector? loot, GameWire.WaresVector? traits = null) =>
            new()
            {
                Reward = loot is null ? new() : new() { Wares = new() { Vector = loot } },
                TraitReward = traits is null ? null : new() { Wares = new() { Vector = traits } },
            };

        // The 500 money already contains the 50 owed to traits, so the line splits it into 450 and
        // 50; the material stays whole.
        Assert.Equal(
            $"{Wares(450, 200).ToWaresString(" ")} + {Wares(50).ToWaresString(" + ")}",
            BattleReportController.DescribeLoot(Battle(Wares(500, 200), Wares(50)))
        );
        // A share of zero adds no second part and no plus sign.
        Assert.Equal(Wares(500).ToWaresString(" "), BattleReportController.DescribeLoot(Battle(Wares(500), Wares(0))));
        Assert.Equal("", BattleReportController.DescribeLoot(Battle(loot: null, Wares(50))));
    }

    /// <summary>Level n needs 100 n; the paragon levels after level 10 need 1000, 1200 and 1500.</summary>
    private sealed class TopLevelTen : AChar
    {
        /// <summary>
        /// Indexed by the level being climbed to: paragon level 1 shows 1200, the entry at 2.
        /// GetMaxXp is read likewise, as level 7 shows 800.
        /// </summary>
        private static readonly float[] ParagonNeeds = [0, 1000, 1200, 1500];

        public override int MaxLevel => 10;

        public override float GetMaxXp(int level) => 100 * level;

        public override float GetParagonMaxXp(int paragonLevel) => ParagonNeeds[paragonLevel];
    }
}
