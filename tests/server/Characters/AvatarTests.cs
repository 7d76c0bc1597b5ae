/*
 * Tests how an avatar is created, dressed and given traits, and what each step costs. Creation is
 * tried with a fresh player, as the fixture's own already has an avatar. The other tests use that
 * avatar and follow one pattern: send the requests that must be refused, then the valid one, and
 * check that the balance fell by exactly one payment, which also shows that the refusals cost
 * nothing.
 */
using Brask.GameData.Appearances;
using Brask.GameData.Rewards;
using Generated.Quarrin.Services.Character;
using Kind = Generated.Quarrin.Services.Character.ClientRequestType;

namespace Brask.Server.Tests.Characters;

public class AvatarTests : CrewFixture
{
    private const int Mohawk = 200300;
    /// <summary>
    /// The same hair style as `Mohawk` in another colour. Buying one must allow wearing the other.
    /// </summary>
    private const int RedMohawk = 200304;
    private const int Shades = 600101;
    private const int EyePatch = 600501;
    private const int WhiteSuit = 800602;
    /// <summary>
    /// Added to the id of an item to get its woman's cut: `Shades` becomes 10,600,101.
    /// </summary>
    private const int Woman = 10_000_000;

    [Fact]
    public void An_avatar_is_created_once_from_what_creation_offers_and_owns_what_it_wears()
    {
        var other = Server.NewPlayer();
        // Among these are an empty look, one that mixes men's and women's ids, one with two items
        // from the same range, and the id of the weapon that the avatar is given without asking.
        int[][] wrongLooks =
        [
            [],
            [1],
            [1, 700001, 42],
            [1, Woman + 700001],
            [1, 700001, 800201, 800202],
            [1, 700001, WhiteSuit],
            [1, 700001, 500002],
            [21500001],
        ];
        Assert.All(
            wrongLooks,
            ids => other.Refused(Kind.CreateAvatar, new CreateAvatarRequest { AppearanceIds = { ids } })
        );

        var request = new CreateAvatarRequest
        {
            AppearanceIds = { Woman + 700204, Woman + 104, Woman + 200803, Woman + 800301 },
        };
        other.Send(Kind.CreateAvatar, request);

        // The weapons must arrive before the crew, and each just once.
        Assert.Equal(
            [typeof(WeaponsServerModel), typeof(CharsServerModel)],
            other.Pushed.Where(type => type == typeof(WeaponsServerModel) || type == typeof(CharsServerModel))
        );
        var avatar = other.Model<CharsServerModel>().Chars.Single();
        Assert.Equal((GameWire.CharKind.Avatar, true), (avatar.Kind, avatar.Revealed));
        // The request names neither beard nor weapon: the beard stays 0 and the weapon is filled
        // in by the server.
        Assert.Equal(
            (GameWire.Gender.Female, Woman + 200803, 0, 21500001),
            (avatar.Appearance.Gender, avatar.Appearance.Hair, avatar.Appearance.Beard, avatar.Appearance.Weapon)
        );
        Assert.Contains(Woman + 800301, other.Model<WardrobeServerModel>().Items.Keys);
        other.Refused(Kind.CreateAvatar, request);
    }

    [Fact]
    public void Clothes_are_bought_once_and_a_hair_style_comes_in_every_colour()
    {
        var wear = new EquipAppearanceItemsRequest { AppearanceIds = { RedMohawk, Shades } };
        // The request states the price: 30 for the hair and 15 for the glasses.
        var buy = new BuyAppearanceItemsRequest { AppearanceIds = { Mohawk, Shades }, StyleTokens = 45 };
        AssertRefused(
            Kind.EquipAppearanceItems,
            wear,
            new EquipAppearanceItemsRequest(),
            new EquipAppearanceItemsRequest { AppearanceIds = { Woman + 1 } }
        );
        // The first is one token short of the price. The others include an item named twice, a
        // woman's cut for a man's avatar, and a suit for 90 tokens when the wallet holds only 50.
        AssertRefused(
            Kind.BuyAppearanceItems,
            new BuyAppearanceItemsRequest { AppearanceIds = { Mohawk, Shades }, StyleTokens = 44 },
            new BuyAppearanceItemsRequest { AppearanceIds = { Shades, Shades }, StyleTokens = 30 },
            new BuyAppearanceItemsRequest { AppearanceIds = { Woman + Shades }, StyleTokens = 15 },
            new BuyAppearanceItemsRequest { AppearanceIds = { WhiteSuit }, StyleTokens = 90 },
            new BuyAppearanceItemsRequest { AppearanceIds = { EyePatch } },
            new BuyAppearanceItemsRequest { AppearanceIds = { 42 } }
        );

        Player.Send(Kind.BuyAppearanceItems, buy);
        Player.Send(Kind.EquipAppearanceItems, wear);

        Assert.Equal(5, Player.Model<PaymentWire.WalletServerModel>().StyleTokens);
        Assert.Equal((RedMohawk, Shades), (MemberOf(Avatar).Appearance.Hair, MemberOf(Avatar).Appearance.Glasses));
        // With 105 tokens the player could pay again, so the refusal comes from already owning the
        // items.
        Grant(new GameWire.Reward { StyleTokens = 100 });
        AssertRefused(Kind.BuyAppearanceItems, buy);
    }

    [Fact]
    public void Of_rewarded_clothes_only_the_cut_that_fits_is_kept()
    {
        Grant(new GameWire.Reward().WithClothing(Glasses.EyePatch));

        // The remainder drops the offset for the woman's cut, so both cuts would match here and
        // only the man's may be found.
        Assert.Equal([EyePatch], Player.Model<WardrobeServerModel>().Items.Keys.Where(id => id % Woman == EyePatch));
    }

    [Fact]
    public void New_traits_cost_coins_and_must_be_one_of_each_kind()
    {
        const uint Chosen = (uint)(
            TraitFlag.StatHealth | TraitFlag.AgainstFactionVory | TraitFlag.ModeLeague | TraitFlag.TeamXp
        );
        const uint Undefined = 4;
        // No traits, two of the stat kind, none of the team kind, an extra bit that is no trait,
        // and the set the avatar already has.
        uint[] wrongSets =
        [
            0,
            Chosen | (uint)TraitFlag.StatDamage,
            Chosen & ~(uint)TraitFlag.TeamXp,
            Chosen | Undefined,
            MemberOf(Avatar).TraitFlags,
        ];
        AssertRefused(
            Kind.SetAvatarTraits,
            [.. wrongSets.Select(set => new SetAvatarTraitsRequest { Traits = set, Coins = 30 })]
        );
        // A negative price must not pay coins out to the player.
        AssertRefused(Kind.SetAvatarTraits, new SetAvatarTraitsRequest { Traits = Chosen, Coins = -30 });

        Player.Send(Kind.SetAvatarTraits, new SetAvatarTraitsRequest { Traits = Chosen, Coins = 30 });

        // 100 coins less one payment of 30.
        Assert.Equal((Chosen, 70), (MemberOf(Avatar).TraitFlags, Coins));
    }
}
