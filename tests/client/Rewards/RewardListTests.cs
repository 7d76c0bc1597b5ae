/*
 * Checks how received rewards and reward templates become lists of displayable rewards, and how
 * those lists are ordered, grouped, rated and written on tiles. The constructor prepares the
 * character and appearance tables, then delivers a crew, a wardrobe and a profile to the listening
 * models, because wrappers take some names and tiers from the player's state. Tests then build a
 * RewardWrapper, or a plain array of rewards, and compare the result, often through Types, which
 * joins the reward types into one string so that order and omissions show at once.
 */
using Brask.Client.Tests.Models;
using Brask.Core.Services.Character;
using Brask.Core.Services.Profile;
using Brask.Shared.Rewards;
using Generated.Quarrin.Game;
using static Brask.Shared.Rewards.RewardWrapperExtensions;
using Got = Generated.Quarrin.Game.Reward.Types;
using May = Generated.Quarrin.Game.RewardTemplate.Types;
using WareType = Generated.Quarrin.Services.Home.WareType;

namespace Brask.Client.Tests.Rewards;

public class RewardListTests : ModelTest
{
    private const int Avatar = 1;
    private const int Mohawk = 200100;
    private const int HerHat = 10100101;

    public RewardListTests()
    {
        CrewTables.Chars[2].Rarity = Rarity.Uncommon;
        CrewTables.Chars[3].Rarity = Rarity.Epic;
        // The appearance ids differ from the item id and are not in ascending order, so a lookup
        // by item and one by appearance cannot be confused.
        CrewTables.AppearanceItems[Mohawk] = new()
        {
            ItemId = Mohawk,
            AppearanceIds = { Mohawk + 2, Mohawk + 1 },
            Availability = ItemAvailability.Game,
        };
        CrewTables.AppearanceItems[HerHat] = new()
        {
            ItemId = HerHat,
            AppearanceIds = { HerHat },
            Gender = Gender.Female,
            Availability = ItemAvailability.Game,
        };
        var crew = Crew(Member(Avatar, change: record => record.Kind = CharKind.Avatar));
        // The wardrobe owns the style under its item id, not under either of its appearance ids.
        var wardrobe = new WardrobeModel(CrewTables, new() { Items = { [Mohawk] = new() } });
        var profile = new ProfileModel(
            new(),
            new()
            {
                AccountId = "me",
                Name = "Ace",
                LeaguePins = 7,
                Appearance = CharacterExtensions.DefaultMale,
            }
        );
        // The models must be delivered before a test builds its rewards: the pin tier and the
        // token name asserted below come from this profile.
        Deliver<CharacterServiceModel.ICharCollectionModelChanged>(listener =>
            listener.OnCharCollectionModelChanged(crew)
        );
        Deliver<CharacterServiceModel.IWardrobeModelChanged>(listener => listener.OnWardrobeModelChanged(wardrobe));
        Deliver<ProfileServiceModel.IProfileModelChanged>(listener => listener.OnProfileModelChanged(profile));
    }

    [Fact]
    public void A_received_reward_is_listed_in_its_fixed_order_and_shown_in_another()
    {
        // Several inputs are meant to vanish or merge: medicine is below one whole unit, character
        // 99 has no table entry, and the two appearance items give one entry.
        var wrapper = new RewardWrapper(
            new Reward
            {
                Wares = new() { Vector = Wares(money: 3, munition: 1, medicine: 0.5) },
                Coins = 50,
                Fame = 2,
                LeaguePins = 1,
                Chars =
                {
                    new Got.Char { CharId = 2 },
                    new Got.Char { CharId = 99 },
                },
                Weapons = { new Got.Weapon { TemplateId = "gun" } },
                TokenXps =
                {
                    new Got.TokenXp { CharId = Avatar, TokenXp_ = 12.9f },
                },
                BikeDecals = { new Got.BikeDecal { DecalId = 1_090_001 } },
                AppearanceItems =
                {
                    new Got.AppearanceItem { ItemId = HerHat },
                    new Got.AppearanceItem { ItemId = Mohawk },
                },
            }
        );

        Assert.Equal(
            "Pin Fame Char TokenXp Weapon BikePart AppearanceItems Coins Munition Money",
            Types(wrapper.Rewards)
        );
        // Only Pin and Fame change places between the list order and the display order.
        Assert.Equal(
            "Fame Pin Char TokenXp Weapon BikePart AppearanceItems Coins Munition Money",
            Types(wrapper.Rewards.OrderRewards())
        );
        // The tier is the 7 league pins that the profile holds, not the 1 pin won.
        Assert.Equal(7, wrapper.GetReward<PinReward>()!.Tier);
        // The amount drops its fraction, 12.9 to 12, and the name is the player's own because the
        // token belongs to the avatar.
        Assert.Equal(
            (12, "Ace<sprite=25>"),
            (wrapper.GetReward<TokenXpReward>()!.Amount, wrapper.GetReward<TokenXpReward>()!.Name)
        );
        // Half a unit of medicine is absent here as well, so converting back gives whole wares and
        // not the input.
        Assert.Equal(Wares(money: 3, munition: 1), wrapper.ToWaresVector());
        // The unknown character is skipped with one log message that names its id, and does not
        // stop the other rewards.
        Assert.Contains("99", Assert.Single(Logged));
    }

    [Fact]
    public void An_uncommon_character_counts_as_common()
    {
        // Character 2 is Uncommon in the table and comes out as Common. Adding the Epic character
        // 3 raises the whole reward to Epic.
        Assert.Equal(RewardQuality.Common, Winning(2).GetRewardQuality());
        Assert.Equal(RewardQuality.Epic, Winning(2, 3).GetRewardQuality());

        static RewardWrapper Winning(params int[] ids) =>
            new(new Reward { Chars = { ids.Select(id => new Got.Char { CharId = id }) } });
    }

    [Fact]
    public void A_won_hair_style_is_found_in_the_wardrobe_whatever_its_colour() =>
        Assert.True(new AppearanceItemReward(CrewTables.AppearanceItems[Mohawk]).IsClaimable());

    /// <summary>
    /// No group is delivered to the models, so the war pin has nowhere to count and the member's
    /// coins remain.
    /// </summary>
    [Fact]
    public void Pins_of_a_group_are_left_out_for_a_player_without_one() =>
        Assert.Equal(
            "Coins",
            Types(
                new RewardWrapper(
                    new GroupReward
                    {
                        WarPins = 1,
                        MemberReward = new() { Coins = 5 },
                    }
                ).Rewards
            )
        );

    /// <summary>
    /// With the two decals, 11 items make 13 separate parts. The twelfth item completes the set,
    /// and the 14 parts fold into a single bike.
    /// </summary>
    [Theory]
    [InlineData(11, 13, RewardType.BikePart)]
    [InlineData(12, 1, RewardType.Bike)]
    public void A_part_for_every_slot_is_one_whole_bike(int items, int count, RewardType type)
    {
        var received = new Reward
        {
            BikeItems = { Enumerable.Range(1, items).Select(id => new Got.BikeItem { ItemId = id }) },
            BikeDecals = { Enumerable.Range(1_000_001, 2).Select(id => new Got.BikeDecal { DecalId = id }) },
        };
        // Built from the same ids with a chance of 1, so that a template and a received reward
        // must lead to the same list.
        var possible = new RewardTemplate
        {
            BikeItems = new()
            {
                Chance = 1,
                Items =
                {
                    received.BikeItems.Select(item => new May.BikeItems.Types.Item
                    {
                        ItemId = item.ItemId,
                        Weight = 1,
                    }),
                },
            },
            BikeDecals = new()
            {
                Chance = 1,
                Decals =
                {
                    received.BikeDecals.Select(decal => new May.BikeDecals.Types.Decal
                    {
                        DecalId = decal.DecalId,
                        Weight = 1,
                    }),
                },
            },
        };

        Assert.All(
            [new RewardWrapper(received), new RewardWrapper(possible)],
            wrapper =>
            {
                Assert.Equal(Enumerable.Repeat(type, count), wrapper.Rewards.Select(reward => reward.Type));
                // Without a whole bike there is no BikeReward, and the fallback of 14 lets that
                // case pass.
                Assert.Equal(14, wrapper.GetReward<BikeReward>()?.PartIds.Count ?? 14);
            }
        );
    }

    [Fact]
    public void A_template_shares_each_chance_by_weight_and_scales_wares_by_the_opponent()
    {
        var template = new RewardTemplate
        {
            Wares = new() { Vector = Wares(money: 100, medicine: 0.5) },
            Coins = new() { Chance = 0.4f, Min = 10 },
            Fame = new() { Chance = 0 },
            Weapons = new()
            {
                Chance = 0.5f,
                Weapons_ =
                {
                    new May.Weapons.Types.Weapon { TemplateId = "random-common", Weight = 3 },
                    new May.Weapons.Types.Weapon { TemplateId = "random-epic", Weight = 1 },
                },
            },
            AppearanceItems = new()
            {
                Chance = 0.2f,
                Items =
                {
                    new May.AppearanceItems.Types.Item { ItemId = HerHat, Weight = 9 },
                    new May.AppearanceItems.Types.Item { ItemId = Mohawk, Weight = 1 },
                },
            },
        };
        // Levels 10 and 20 have a mean of 15, which is the factor that turns 100 money into the
        // 1500 expected below.
        var opponent = new BattleWire.Opponent
        {
            BattleChars =
            {
                [0] = new() { Level = 10 },
                [1] = new() { Level = 20 },
            },
        };

        var wrapper = new RewardWrapper(
            template,
            new MissionWire.HuntsServerModel.Types.Hunt.Types.Battle { Opponent = opponent, HintChance = 35 }
        );

        // Fame has a chance of 0 and is left out, and so is the medicine given as 0.5.
        Assert.Equal("UnknownWeapon UnknownWeapon AppearanceItems Coins Money Hint", Types(wrapper.Rewards));
        // The weapons split 0.5 by weights 3 and 1 into 0.375 and 0.125. The appearance entry
        // keeps its whole 0.2, and the hint chance of 35 is read as a percentage.
        Assert.Equal([0.375f, 0.125f, 0.2f, 0.4f, 1, 0.35f], wrapper.Rewards.Select(reward => reward.Chance));
        Assert.Equal(1500, wrapper.GetReward<WaresReward>(RewardFilter.Guaranteed)!.Amount);
        // An opponent without characters gives an amount of 0 and no failure, and the money entry
        // is still listed.
        Assert.Equal(0, new RewardWrapper(template, new BattleWire.Opponent()).GetReward<WaresReward>()!.Amount);
    }

    [Fact]
    public void Orders_pick_only_the_types_they_list()
    {
        IReward[] rewards =
        [
            new PinReward(PinType.WarPin, 0),
            new HintReward(1),
            new WaresReward(9, WareType.Money),
            new CoinReward(5),
            new BikeReward([]),
        ];

        // Hint and Bike are not part of this order, so they are dropped and not put last.
        Assert.Equal("Pin Coins Money", Types(rewards.OrderRewards()));
        Assert.Same(rewards[4], rewards.GetMostImportantSpecialReward());
        // Slicing copies the array but keeps the same reward objects, so identity can be checked.
        // Without the bike the coins win, and a pin with a hint yields null.
        Assert.Same(rewards[3], rewards[..4].GetMostImportantReward());
        Assert.Null(rewards[..2].GetMostImportantReward());
    }

    [Fact]
    public void Like_rewards_are_grouped_and_secrets_keep_their_chance()
    {
        IReward[] rewards =
        [
            new UnknownWeaponReward(ItemQuality.Rare, 0.25f),
            new UnknownWeaponReward(ItemQuality.Epic, 0.1f),
            new UnknownWeaponReward(ItemQuality.Rare, 0.5f),
            new FameReward(100),
        ];

        // The two rare weapons add up to 0.25 + 0.5 = 0.75 in the place of the first. The epic one
        // has no partner and is returned as the same object, not wrapped.
        Assert.Equal([0.75f, 0.1f, 1], rewards.ToGroupedReward().Select(reward => reward.Chance));
        Assert.Same(rewards[1], rewards.ToGroupedReward().ElementAt(1));
        // From the third reward on, the unknown weapon turns into a secret that keeps its 0.5,
        // while the fame is passed on as it is.
        Assert.Equal(
            [(RewardType.Secret, 0.5f), (RewardType.Fame, 1)],
            rewards[2..].ToSecretReward().Select(reward => (reward.Type, reward.Chance))
        );
    }

    [Fact]
    public void A_tile_shows_a_certain_amount_and_otherwise_the_chance()
    {
        // The literal's type matters: a lone int is an amount, a lone float is a chance without a
        // known amount. That is why 1f reads as 100%, and the group as 0.25 + 0.5.
        IReward[] rewards =
        [
            new CoinReward(1500),
            new TokenReward(1500),
            new CoinReward(1500, 0.5f),
            new CoinReward(1f),
            new GroupedReward([new CoinReward(9, 0.25f), new CoinReward(0.5f)]),
        ];

        Assert.Equal(
            ["1500", "1,500", "50%", "100%", "75%"],
            rewards.Select(reward => reward.HexRewardString.Replace(" ", ""))
        );
    }

    private static string Types(IEnumerable<IReward> rewards) =>
        string.Join(' ', rewards.Select(reward => reward.Type));
}
