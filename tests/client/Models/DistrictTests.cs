/*
 * Checks the rules of the district: when a stash can be collected, what blocks an upgrade, what
 * unlocks a ware, and what the hint for the next level says. Each test builds a small HomeModel
 * with District and bends its tables in the change callback, which runs before the model is made.
 * The theories place their rows on both sides of a limit, so changing a number in District moves
 * the limits here too.
 */
using Brask.Core.Services.Home;
using Generated.Quarrin.Services.Home;

namespace Brask.Client.Tests.Models;

public class DistrictTests : ModelTest
{
    private const int Workshop = (int)BuildingType.Workshop;

    /// <summary>
    /// The Workshop at level 1 makes 2 a minute, so 1.9 is too little. At a stock of 149 there is
    /// room for 1, and a stash of 2 may still be collected although it does not fit whole. At 149.5
    /// less than 1 is free; the building still calls its stash transferable, and the district
    /// refuses.
    /// </summary>
    [Theory]
    [InlineData(1.9, 0, false, false)]
    [InlineData(2, 0, true, true)] // A minute of 120 an hour.
    [InlineData(2, 149, true, true)]
    [InlineData(2, 149.5, true, false)] // The storage holds 100 * 1.5.
    public void A_stash_is_collected_from_a_minutes_production_on_while_there_is_room(
        double stash,
        double stock,
        bool isWorthIt,
        bool canCollect
    )
    {
        var home = District(Wares(stock), (_, _, stashes) => stashes.Vectors[Workshop] = Wares(stash));

        Assert.Equal(
            (isWorthIt, canCollect),
            (home.GetBuilding(BuildingType.Workshop).IsStashTransferable(), home.HasTransferableWares())
        );
        // No building in these tables stores material, so its capacity is zero, yet it does not
        // count as full.
        Assert.False(home.IsStorageFull(WareType.Material));
    }

    [Theory]
    [InlineData(40, true, 60)]
    [InlineData(100, false, 5400)] // Two hours, less a quarter.
    public void An_upgrade_blocks_its_building_and_its_place_until_it_is_completed(
        int elapsed,
        bool isRunning,
        int remaining
    )
    {
        // A stock of 1000 covers the 100 that level 2 costs, so a refused upgrade is not for lack
        // of money.
        var home = District(
            Wares(1000),
            (_, buildings, _) => buildings.Upgrades[Workshop] = new() { Start = In(-elapsed), Duration = Seconds(100) }
        );
        var workshop = home.GetBuilding(BuildingType.Workshop);

        Assert.Equal(
            (isRunning, !isRunning, false),
            (workshop.IsUpgrading, workshop.UpgradeCompleted, workshop.IsUpgradePossible(home, Crew(Member())))
        );
        // While the upgrade runs this is the rest of its 100 seconds. Once it is over, it is the
        // time the next level would take: 7200 s less 25 percent is 5400 s.
        Assert.Equal(remaining, workshop.UpgradeTimeRemaining.TotalSeconds, 0.1);
        // MinValue has already passed, so a running upgrade is due for publishing at once;
        // MaxValue leaves nothing to wait for.
        Assert.Equal(isRunning ? DateTime.MinValue : DateTime.MaxValue, home.NextPublishDt());
        // A finished upgrade that is still on record holds the one regular place just like a
        // running one; the bonus place remains free.
        Assert.Equal(
            (true, false),
            (home.HasReachedMaxConcurrentUpgrades(false), home.HasReachedMaxConcurrentUpgrades(true))
        );
        // The copy shares the upgrade object with its source.
        Assert.Same(workshop.Upgrade, new BuildingModel(workshop).Upgrade);
    }

    [Theory]
    [InlineData(1, 3, true, 50, true, true)]
    [InlineData(1, 3, true, 49, true, false)]
    [InlineData(2, 3, true, 50, false, false)]
    [InlineData(1, 2, true, 50, false, false)]
    [InlineData(1, 3, false, 50, false, false)]
    public void A_ware_is_unlocked_once_its_store_may_be_built(
        int workshopNeeded,
        int level,
        bool revealed,
        int money,
        bool isUnlocked,
        bool canBuild
    )
    {
        // The store stands at level 0, so row 1 is its next level: it costs 50 and asks for a
        // Workshop level and a revealed character of level 3. With 49 the ware is unlocked but the
        // store cannot be paid. The Workshop is at level 1, so asking for 2 fails both.
        var home = District(
            Wares(money),
            (con, _, _) =>
                con.Buildings[(int)BuildingType.MaterialStorage].Levels[1].Requirements = new()
                {
                    OneCharAtLevel = 3,
                    Buildings = { [Workshop] = workshopNeeded },
                }
        );
        var crew = Crew(Member(1, level, record => record.Revealed = revealed));
        var store = home.GetBuilding(BuildingType.MaterialStorage);

        Assert.Equal(
            (isUnlocked, canBuild),
            (home.IsWareUnlocked(WareType.Material, crew), store.IsUpgradePossible(home, crew))
        );
        // The answer is the level still asked for, or 0 when a character meets it; the Workshop
        // and the money play no part.
        Assert.Equal(level == 3 && revealed ? 0 : 3, store.GetUnmetCharRequirements(crew));
    }

    [Fact]
    public void The_hint_has_a_stash_of_zero_without_a_ware_and_is_empty_at_the_top()
    {
        // Take(2) below covers exactly the two buildings that get a text here.
        UseTexts(
            ("buildings.building.training.nextlevelhint", "&&level&&: &&stash&&"),
            ("buildings.building.workshop.nextlevelhint", "&&level&&: &&stash&&")
        );
        // Row 3 is the last, so there is no next level to describe or to meet requirements for.
        // The instant cost then stays at the 7 * 3 of the top row.
        var top = District(change: (_, buildings, _) => buildings.Buildings[0].Level = 3).Buildings[0];

        Assert.Equal(["2: 1000", "3: 0"], District().Buildings.Take(2).Select(building => building.NextLevelHint));
        Assert.Equal(
            ("", 21, false),
            (top.NextLevelHint, top.InstantUpgradeCost, top.AreUpgradeRequirementsMet(District(), Crew(Member())))
        );
    }
}
