/*
 * Checks rules that span several balance tables: starting clothes, building stages, reachable
 * levels and scrap prices. The tests read the static data directly, so no stage or mounted content
 * is needed. The largest one plays the progression through from the starting levels and expects it
 * to end with everything at its highest.
 */
using Brask.GameData.Appearances;
using Brask.GameData.Characters;
using Brask.GameData.District;
using Brask.GameData.Rewards;
using Brask.GameData.Weapons;
using Generated.Quarrin.Game;
using BuildingType = Generated.Quarrin.Services.Home.BuildingType;

namespace Brask.Content.Tests;

/// <summary>What the client takes for granted in the tables, and what a change of balance could quietly break.</summary>
public class GameDataTests
{
    [Theory]
    [InlineData(Gender.Male)]
    [InlineData(Gender.Female)]
    public void Avatar_creation_starts_from_items_that_are_always_available_and_dresses_everybody(Gender gender)
    {
        var items = CharacterConstants.Model.AppearanceItems.Values.Where(item => item.Gender == gender).ToList();
        var always = items
            .Where(item => item.Availability == ItemAvailability.Always)
            .SelectMany(item => item.AppearanceIds);
        int[] defaults =
        [
            1,
            2,
            3,
            4,
            700001,
            700002,
            700003,
            700004,
            200001,
            100001,
            500001,
            600001,
            900001,
            1200001,
            1300103,
            1400001,
        ];

        // Ids carry the gender in front: with a gender value of 1, 700001 becomes 10,700,001.
        // Except leaves the defaults that are not always available, and there must be none.
        Assert.Empty(defaults.Select(id => (int)gender * 10_000_000 + id).Except(always));
        Assert.All(
            [Tops.None, Trousers.None, Shoes.None],
            bare =>
            {
                // For each slot that can be bare, a garment must be on offer from the start, while
                // the bare item itself ranks below Start and so is not among the choices.
                Assert.Contains(items, item => item.Slot == bare.Slot && item.Availability >= ItemAvailability.Start);
                Assert.True(bare.Availability < ItemAvailability.Start);
            }
        );
    }

    [Fact]
    public void Every_building_grows_from_its_lot_through_three_stages()
    {
        Assert.Equal(Enum.GetValues<BuildingType>(), Buildings.All.Select(plan => plan.Type).Order());
        // Distinct keeps the order of first appearance, so stages may span several rows but must
        // first turn up as 0, 1, 2, 3.
        Assert.All(Buildings.All, plan => Assert.Equal([0, 1, 2, 3], plan.Rows.Select(row => row.Stage).Distinct()));
    }

    [Fact]
    public void Every_level_can_be_reached_and_its_price_fits_the_storage_of_its_day()
    {
        // The simulation's state, together with crewLevel. The local functions read both afresh on
        // each call, so storage grows as buildings rise.
        var levels = Buildings.All.ToDictionary(plan => plan.Type, plan => plan.StartingLevel);
        var crewLevel = 1;
        WaresVector Capacity() => Wares.Sum(Buildings.All.Select(plan => plan.Rows[levels[plan.Type]].Storage));
        bool CanRise(BuildingPlan plan) =>
            plan.Rows.ElementAtOrDefault(levels[plan.Type] + 1) is { } next
            && next.Requirements.OneCharAtLevel <= crewLevel
            && next.Requirements.Buildings.All(other => levels[(BuildingType)other.Key] >= other.Value)
            && Capacity().Covers(next.Cost);

        // Raises one thing per pass, buildings before crew, until nothing can move. Prices are
        // held against storage capacity rather than any stock, and nothing is ever lowered. A
        // deadlock, such as a building whose next level costs more than can be stored, ends the
        // loop early and shows up below as a level short of the highest.
        while (true)
        {
            if (Buildings.All.FirstOrDefault(CanRise) is { } plan)
                levels[plan.Type]++;
            else if (
                crewLevel < levels[BuildingType.Training]
                && Capacity().Covers(CharacterLevels.Rows[crewLevel + 1].TrainingCost)
            )
                crewLevel++;
            else
                break;
        }

        Assert.Equal(CharacterLevels.Highest, crewLevel);
        Assert.All(Buildings.All, plan => Assert.Equal(plan.HighestLevel, levels[plan.Type]));
    }

    /// <summary>
    /// Compares the cost of one upgrade with the scrap it adds: if the yield rises from 40 to 55,
    /// the upgrade must cost more than 15.
    /// </summary>
    [Fact]
    public void Upgrading_a_gun_in_order_to_scrap_it_never_pays() =>
        Assert.All(
            from quality in Enum.GetValues<ItemQuality>()
            from level in Enumerable.Range(1, WeaponLevels.Highest)
            select (quality, level),
            gun =>
                Assert.True(
                    WeaponLevels.UpgradeCost(gun.level, gun.quality)
                        > WeaponLevels.ScrapYield(gun.level + 1, gun.quality)
                            - WeaponLevels.ScrapYield(gun.level, gun.quality)
                )
        );
}
