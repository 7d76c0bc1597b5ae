/*
 * Covers the rules around a character's looks: the appearance text and its differences, the choice
 * of a party's representative, wardrobe ownership and prices, and the group shown on a vest. The
 * tests are independent of each other; most start from the default male or from a small table
 * built on the spot. Expected lists are compared in order, so sorting is part of what they check.
 */
using Brask.Core.Services.Character;
using Brask.Shared.Character;
using Generated.Quarrin.Game;
using Rank = Generated.Quarrin.Services.Group.GroupRankType;

namespace Brask.Client.Tests.Models;

public class AppearanceTests : ModelTest
{
    [Fact]
    public void The_text_form_keeps_its_own_order_of_slots()
    {
        // Seventeen numbers without slot names, so position alone tells which slot a piece fills.
        // Reordering them would make existing texts load into the wrong slots; note that 700001
        // stands before 200001.
        const string male =
            "0.700001.200001.300001.0.1.100001.500001.800001.600001.1400001.1300103.900001.1200001.1000001.1100001.21500001";

        Assert.Equal(male, CharacterExtensions.DefaultMale.Stringify());
        Assert.Equal(CharacterExtensions.DefaultMale, male.ToAppearance());
        Assert.Equal(
            (0, 10400001, 11300103),
            (
                CharacterExtensions.DefaultFemale.Beard,
                CharacterExtensions.DefaultFemale.Makeup,
                CharacterExtensions.DefaultFemale.Vest
            )
        );
    }

    /// <summary>
    /// Anything after the seventeenth piece is ignored, even text that is no number, such as 2a.
    /// Too few pieces run past the end of the array. With one piece dropped, a lone dot as tail
    /// restores the count but leaves the last piece empty, so the failure becomes a
    /// FormatException.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData(".", null)]
    [InlineData(".21500001.7", null)]
    [InlineData(".2a.banner", null)]
    [InlineData("", typeof(IndexOutOfRangeException), 1)]
    [InlineData("", typeof(IndexOutOfRangeException), 8)]
    [InlineData(".", typeof(FormatException), 1)]
    [InlineData("", typeof(FormatException), 0, "x")]
    [InlineData("", typeof(FormatException), 0, "")]
    public void Only_the_first_seventeen_pieces_of_a_text_are_read(
        string tail,
        Type? refusal,
        int dropped = 0,
        string? torso = null
    )
    {
        var pieces = CharacterExtensions.DefaultMale.Stringify().Split('.')[..^dropped];
        // Index 8 lies inside the part that is read, so unlike a bad tail a bad piece here must be
        // refused.
        if (torso is not null)
            pieces[8] = torso;
        var text = string.Join('.', pieces) + tail;

        if (refusal is null)
            Assert.Equal(CharacterExtensions.DefaultMale, text.ToAppearance());
        else
            Assert.IsType(refusal, Record.Exception(() => text.ToAppearance()));
    }

    [Fact]
    public void A_difference_names_the_new_ids_and_zero_for_an_emptied_slot()
    {
        // The clone keeps the shared default male unchanged, which the comparison below needs as
        // its starting point. The emptied beard shows up in the difference as a bare 0.
        var changed = CharacterExtensions
            .DefaultMale.Clone()
            .ApplyAppearanceIds([10200302, 21500901])
            .ChangeSlot(AppearanceSlot.Beard, 0);

        Assert.Equal([10200302, 0], CharacterExtensions.DefaultMale.DifferenceTo(changed));
        Assert.Equal((Gender.Female, 13), (changed.Gender, changed.ToAppearanceIds().Length));
    }

    [Fact]
    public void A_party_is_represented_by_the_first_highest_of_its_most_important_kind()
    {
        BattleWire.Char[] party =
        [
            new()
            {
                CharId = 1,
                CharKind = CharKind.Add,
                Level = 20,
            },
            new() { CharId = 2, Level = 7 },
            new() { CharId = 3, Level = 9 },
            new() { CharId = 4, Level = 9 },
            new()
            {
                CharId = 5,
                CharKind = CharKind.Boss,
                Level = 5,
            },
        ];

        // Kind outweighs level: the boss wins at level 5. Without it, the ordinary characters
        // still beat the level 20 Add, and of the two at level 9 the earlier one, 3, is taken.
        Assert.Equal((5, 3), (party.GetMostImportantChar().CharId, party[..4].GetMostImportantChar().CharId));
    }

    [Fact]
    public void The_wardrobe_treats_all_colours_of_a_hair_style_as_one_item()
    {
        ItemAvailability[] availabilities =
        [
            ItemAvailability.Game,
            ItemAvailability.Game,
            ItemAvailability.Shop,
            ItemAvailability.Start,
            ItemAvailability.Always,
        ];
        foreach (var (mesh, availability) in availabilities.Index())
        {
            // Mesh 0 to 4 become items 200000 to 200400, each with two colours, so 200302 is the
            // second colour of item 200300. Prices run from 0 to 40 in tens.
            var id = 200000 + mesh * 100;
            CrewTables.AppearanceItems[id] = new()
            {
                ItemId = id,
                Slot = AppearanceSlot.Hair,
                Availability = availability,
                StyleTokenPrice = 10 * mesh,
                AppearanceIds = { id + 1, id + 2 },
            };
        }
        var wardrobe = new WardrobeModel(CrewTables, new() { Items = { [200100] = new(), [200200] = new() } });

        // Owning item 200100 covers its colour 200102, and 200401 needs no purchase because it is
        // always available. A start item such as 200300 still counts as not owned.
        Assert.Equal([200001, 200302], wardrobe.GetNotOwnedIds([200001, 200102, 200302, 200401]));
        // The price is added up per id: two colours of item 200300 at 30 each make 60.
        Assert.Equal(60, wardrobe.GetTotalPrice([200301, 200302]));
        Assert.Equal(
            [200301, 200302, 200401, 200402],
            wardrobe.GetStartAppearanceIds(Gender.Male, AppearanceSlot.Hair)
        );
        // Item 200000 is missing because it is a game item the player lacks; 200100 is one too,
        // but owned, and comes last.
        Assert.Equal(
            [200200, 200300, 200400, 200100],
            wardrobe.GetBuyableAndItemsInPossession(Gender.Male, AppearanceSlot.Hair).Select(item => item.ItemId)
        );
        // The doubled 200300 is returned once, the result does not follow the order of the
        // request, and the always available 200400 drops out.
        Assert.Equal(
            [200000, 200300],
            wardrobe.GetRewardableConItems(Gender.Male, [200400, 200300, 200000, 200300]).Select(item => item.ItemId)
        );
    }

    [Fact]
    public void A_vest_shows_the_group_only_if_its_card_lists_the_player()
    {
        var player = new ProfileWire.Profile
        {
            AccountId = "me",
            LeaguePins = 3,
            Appearance = new() { Hair = 200001 },
            FameAppearance = new() { Pin = 2 },
        };
        var group = new GroupWire.GroupProfile
        {
            RealName = "Wolves",
            Logo = new() { Patch = 4 },
            WarPins = 2,
        };
        // This must run before the member is added below: with an empty member list the group has
        // no effect, and the two looks are equal.
        Assert.Equal(new Look(player, null), new Look(player, group));

        group.Members.Add(new GroupWire.GroupProfile.Types.Member { AccountId = "me", Rank = Rank.Treasurer });
        var avatar = new Look(player, group);

        Assert.Equal(
            ("Wolves", Rank.Treasurer, 3, 2),
            (avatar.GroupName, avatar.GroupVestRank, avatar.LeagueWins, avatar.ConquestWins)
        );
        // Built from a bare appearance and a kind, the look carries the plain Member rank,
        // although the same group lists the player as Treasurer.
        Assert.Equal(Rank.Member, new Look(player.Appearance, CharKind.Char, player, group).GroupVestRank);
        // A single entry requires equal hash codes as well as equality by value, since the second
        // look is made from a cloned profile.
        Assert.Single(new HashSet<Look> { avatar, new(player.Clone(), group) });
        Assert.NotEqual(avatar, new Look(player, null));
    }
}
