/*
 * Rolls rewards from templates and grants one to a player, then checks the outcome in numbers. The
 * first two tests go through the Roll helper, which calls RewardRoller within a single run of the
 * server; where chance plays a part they compare averages and sets of values. The last builds a
 * Reward by hand, grants it and reads it back from the player's models.
 */
using Brask.GameData.Bikes;
using Brask.GameData.Characters;
using Brask.GameData.Rewards;
using Brask.GameData.Weapons;
using Brask.Server.Rewards;
using Generated.Quarrin.Game;
using static Generated.Quarrin.Game.RewardTemplate.Types;

namespace Brask.Server.Tests.Rewards;

public class RewardTests : CrewFixture
{
    [Fact]
    public void Rolls_follow_the_odds_that_the_client_shows()
    {
        var template = new RewardTemplate
        {
            Wares = new() { Vector = GameData.Rewards.Wares.Of(money: 20), Scale = true },
            Coins = new()
            {
                Chance = 0.5f,
                Min = 2,
                Max = 4,
            },
            Fame = new()
            {
                Chance = 0,
                Min = 9,
                Max = 9,
            },
            Weapons = RandomWeapons.Chance(0.8f, common: 1, epic: 3, levels: new() { Min = 3, Max = 4 }),
            AppearanceItems = new()
            {
                Chance = 1,
                Items =
                {
                    new AppearanceItems.Types.Item { ItemId = 600501, Weight = 1 },
                    new AppearanceItems.Types.Item { ItemId = 10600501, Weight = 9 },
                },
            },
        };
        var opponent = new BattleWire.Opponent
        {
            BattleChars =
            {
                [0] = new() { Level = 3 },
                [1] = new() { Level = 4 },
            },
        };

        var rolls = Roll(template, times: 4000, opponent);

        // Averages the weapons of one quality per roll. Common is expected at 0.8 × 1/4 = 0.2 and
        // epic at 0.8 × 3/4 = 0.6, the chance times the share of the weight.
        double ShareOf(ItemQuality quality) =>
            rolls.Average(roll => roll.Weapons.Count(weapon => Arsenal.Get(weapon.TemplateId).Quality == quality));
        // Over 4000 rolls one standard deviation is about 0.006 here and 0.008 below, so 0.03
        // leaves room for luck; fewer rolls would need a wider tolerance.
        Assert.Equal(0.2, ShareOf(ItemQuality.Common), 0.03);
        Assert.Equal(0.6, ShareOf(ItemQuality.Epic), 0.03);
        Assert.Equal(
            [3, 4],
            rolls.SelectMany(roll => roll.Weapons).Select(weapon => weapon.ReqLevel).Distinct().Order()
        );
        // The 0 comes from rolls that missed the chance of 0.5; the rest show that Min and Max
        // both belong to the range.
        Assert.Equal([0, 2, 3, 4], rolls.Select(roll => roll.Coins).Distinct().Order());
        // Money is 20 × 3.5 = 70, where 3.5 is the mean of the opponent's levels 3 and 4. Item
        // 600501 must come up each time although the other weighs nine times as much.
        Assert.All(
            rolls,
            roll =>
                Assert.Equal(
                    (70.0, 0, 600501),
                    (roll.Wares.Vector.Money, roll.Fame, roll.AppearanceItems.Single().ItemId)
                )
        );
    }

    /// <summary>
    /// Eleven parts leave a slot without one, so a single part is drawn; the twelfth completes the
    /// set and all twelve are won. With a chance of 1, one roll is enough.
    /// </summary>
    [Theory]
    [InlineData(11, 1)]
    [InlineData(12, 12)]
    public void A_part_for_every_slot_is_won_as_a_whole_bike(int candidates, int won)
    {
        var parts = BikeCatalog
            .GoldenBike.Take(candidates)
            .Select(part => new BikeItems.Types.Item { ItemId = part.Id, Weight = 1 });

        var roll = Roll(
                new RewardTemplate
                {
                    BikeItems = new() { Chance = 1, Items = { parts } },
                },
                times: 1
            )
            .Single();

        Assert.Equal(won, roll.BikeItems.Count);
    }

    [Fact]
    public void Every_part_of_a_reward_reaches_its_model_and_wares_may_overflow_the_storage()
    {
        var part = BikeCatalog.GoldenBike.First().Id;
        var reward = new Reward
        {
            Coins = 1,
            StyleTokens = 2,
            Fame = 3,
            LeaguePins = 4,
            HolidayTokens = 5,
            BikeItems = { new Reward.Types.BikeItem { ItemId = part } },
        };

        Grant(
            reward
                .WithWares(GameData.Rewards.Wares.Of(money: 99_000))
                .WithRecruit(Recruits.Tico)
                .WithTokens(Cast.Avatar, 6)
        );

        var profile = Player.Model<ProfileWire.ProfileServerModel>();
        // The balances include what a new player starts with: 100 + 1 coins and 50 + 2 style
        // tokens.
        Assert.Equal(
            (101, 52, 3, 4),
            (Coins, Player.Model<PaymentWire.WalletServerModel>().StyleTokens, profile.Fame, profile.LeaguePins)
        );
        Assert.Equal(5, Player.Model<HolidayWire.RewardServerModel>().HolidayTokens);
        Assert.Contains(part, Player.Model<ProfileWire.GarageServerModel>().Items.Keys);
        Assert.Equal((99_000.0, 120f, 6f), (Stock.Money, MemberOf(Recruits.Tico.Id).TokenXp, MemberOf(Avatar).TokenXp));
    }

    private List<Reward> Roll(RewardTemplate template, int times, BattleWire.Opponent? opponent = null)
    {
        var accountId = Player.AccountId;
        // ToList draws the rolls while the realm is at hand; a lazy sequence would call the roller
        // only after Run had returned.
        return Server.Run(realm =>
            Enumerable
                .Range(0, times)
                .Select(_ => realm.Get<RewardRoller>().Roll(accountId, template, opponent))
                .ToList()
        );
    }
}
