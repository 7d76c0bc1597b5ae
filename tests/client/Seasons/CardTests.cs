/*
 * Checks how player and group cards are looked up, cached and attached, how names, pins and fame
 * colours are derived, and which parts a garage offers. A test fills _players or _groups with what
 * the server would know, calls BecomeReady where player cards are needed, and then looks cards up.
 * The constructor points both caches at Answer, which logs the requested ids in _asked, so a test
 * can prove what was sent and what came from the cache. Group cards get their members' profiles
 * through the player cache.
 */
using Brask.Core.Extensions;
using Brask.Core.Services;
using Brask.Core.Services.Character;
using Brask.Core.Services.Group;
using Brask.Core.Services.Profile;
using Brask.Core.Utilities;
using Brask.Shared;
using Brask.Shared.PatchTexture;
using Brask.Shared.Profiles;
using Generated.Quarrin.Services.Group;
using FameLevelType = Generated.Quarrin.Services.Profile.FameLevelType;

namespace Brask.Client.Tests.Seasons;

public class CardTests : SeasonTest
{
    /// <summary>
    /// The last digit tells the ids apart, since Answer logs only that character. The same ids
    /// serve as account and group ids.
    /// </summary>
    private const string Own = "00000000-0000-0000-0000-000000000000";
    private const string First = "00000000-0000-0000-0000-000000000001";
    private const string Second = "00000000-0000-0000-0000-000000000002";
    /// <summary>
    /// Is asked for but never added to _players or _groups, so it plays the deleted account or
    /// group.
    /// </summary>
    private const string Gone = "00000000-0000-0000-0000-000000000003";

    /// <summary>
    /// Holds player look-ups back until BecomeReady resolves it. Group requests do not wait for it.
    /// </summary>
    private readonly Promise _ready = new();
    /// <summary>
    /// One entry per request, in the order sent: "1 3" is a single request for First and Gone.
    /// </summary>
    private readonly List<string> _asked = [];
    private readonly List<ProfileWire.Profile> _players = [];
    private readonly List<GroupProfile> _groups = [];
    private readonly ProfileCards _playerCards;
    private readonly GroupCards _groupCards;

    public CardTests()
    {
        // The lists are read when a request is made, so entries added later appear in later
        // answers. Cards are cloned because the caches may change what they receive, and _players
        // must keep the raw values.
        _playerCards = new(
            () => _ready,
            ids =>
                Answer(ids, new ProfileWire.GetProfilesResult { Profiles = { _players.Select(card => card.Clone()) } })
        );
        _groupCards = new(
            ids => Answer(ids, new GetGroupProfilesResult { GroupProfiles = { _groups.Select(card => card.Clone()) } }),
            members => _playerCards.Attach(members, member => member.AccountId, (member, card) => member.Profile = card)
        );
    }

    [Fact]
    public void Players_are_asked_for_once_in_five_minutes_and_the_own_card_never()
    {
        _players.Add(
            new()
            {
                AccountId = First,
                Name = First,
                LeaguePins = 1,
            }
        );

        // Own, the empty id and the second First must drop out of the request, which leaves "1 3".
        // Nothing is sent yet because _ready is still pending.
        var lookUp = _playerCards.Get([Own, First, "", Gone, First]);
        Assert.Empty(_asked);
        BecomeReady();
        // At 299 s both cards are still fresh, including the remembered absence of Gone, so the
        // next look-up sends nothing. Two more seconds make 301, past the 300 s limit, and First
        // is asked for again.
        Stage.StepFor(299);
        _playerCards.Get([First, Gone]);
        Assert.Equal(["1 3"], _asked);
        Stage.StepFor(2);
        _playerCards.Get([First]);

        Assert.Equal(["1 3", "1"], _asked);
        var cards = lookUp.Value;
        Assert.True(cards[Own].IsPlayer);
        // The name equals the account id, which counts as having no name, so the fallback is
        // shown. The pin is added to Name only, and RealName stays plain.
        Assert.Equal(("Nameless rider<sprite=25>", "Nameless rider"), (cards[First].Name, cards[First].RealName));
        // The answer held neither appearance nor bike: the bar 77 comes from the DefaultBike set
        // in BecomeReady.
        Assert.Equal((CharacterExtensions.DefaultMale, 77), (cards[First].Appearance, cards[First].Bike.Bar.ItemId));
        Assert.Equal(("Lost rider", false), (cards[Gone].Name, cards[Gone].IsValid()));
        // An id that is no GUID is refused with an exception, unlike the empty id above, which is
        // skipped.
        Assert.Throws<ArgumentException>(() => _playerCards.Get(["abc"]));
    }

    [Fact]
    public void A_line_that_names_nobody_keeps_its_batch_and_shows_a_deleted_account()
    {
        _players.Add(new() { AccountId = First, Name = "Al" });
        BecomeReady();
        ChatWire.ChatMessage[] lines = [new() { WriterAccountId = First }, new()];

        var attached = _playerCards.Attach(lines, line => line.WriterAccountId, (line, card) => line.Writer = card);

        Assert.Equal(PromiseState.Resolved, attached.State);
        Assert.Equal(["Al", "Lost rider"], lines.Select(line => line.Writer.Name));
        Assert.Equal(["1"], _asked);
    }

    [Fact]
    public void Names_are_escaped_once_and_only_their_pin_is_markup()
    {
        // Contains both tags and a pin typed by the player, so a missing escape would show up as
        // markup.
        const string Sly = "<b>Big Al</b><sprite=25>";
        _players.Add(
            new()
            {
                AccountId = First,
                Name = Sly,
                LeaguePins = 2,
            }
        );
        _groups.Add(
            new()
            {
                GroupId = First,
                Name = Sly,
                DominationPins = 1,
            }
        );
        BecomeReady();

        // Fills the cache, so that the next line reads a cached card. Escaping on each read
        // instead of once would then spoil the name.
        _playerCards.Get([First]);
        var player = _playerCards.Get([First]).Value[First];
        var group = _groupCards.GetOne(First).Value!;
        var ownGroup = new GroupModel(new(), new() { GroupId = Own, Name = Sly }, Me);

        // Strip removes the real markup, here the pin, and Unescape must then give back exactly
        // what was typed, including the typed sprite tag.
        Assert.All(
            [player.Name, group.Name, ownGroup.Name],
            name => Assert.Equal(Sly, RichText.Unescape(RichText.Strip(name)))
        );
        Assert.All([player.RealName, group.RealName, ownGroup.RealName], name => Assert.Equal(Sly, name));
        Assert.EndsWith("<sprite=25>", player.Name);
        Assert.EndsWith("<sprite=26>", group.Name);
        Assert.Equal("<b>Big", RichText.Unescape(player.Name.DivideName().First));
        Assert.True(_playerCards.Own!.Profile.HasDefaultName());
    }

    [Fact]
    public void Deleted_groups_and_those_without_a_president_are_left_out_of_a_ranking()
    {
        _groups.Add(new() { GroupId = First, Members = { Rider(Own, GroupRankType.President) } });
        // Has a member but no president, so it is dropped from the ranking and logged, yet GetOne
        // still finds it below.
        _groups.Add(new() { GroupId = Second, Members = { Rider(Own, GroupRankType.Member) } });
        BecomeReady();

        var cards = _groupCards.GetWithPresidents([First, Second, Gone]).Value;

        Assert.True(Assert.Single(cards).Value.GetBossProfile().IsPlayer);
        Assert.Contains($"group {Second} has no president", Logged);
        Assert.NotNull(_groupCards.GetOne(Second).Value);
        Assert.Null(_groupCards.GetWithMembers(Gone).Value);
        // The later GetOne and GetWithMembers calls are served from the first request, even for
        // Gone, whose absence is remembered too.
        Assert.Equal(["1 2 3"], _asked);
    }

    [Fact]
    public void An_answer_that_lists_a_group_twice_fails_the_look_up_and_keeps_nothing_of_it()
    {
        _groups.Add(new() { GroupId = Second, Name = "Old Timers" });
        // Puts Second in the cache beforehand, so the failing look-up below asks only for "1 3".
        _groupCards.GetOne(Second);
        _groups.Add(new() { GroupId = First, Name = "Dust Devils" });
        _groups.Add(new() { GroupId = First, Name = "Dust Angels" });
        var wars = new[] { First, Second }
            .Select(id => new ConquestWire.WarServerModel.Types.WarGroup { GroupId = id })
            .ToList();

        var lookUp = _groupCards.Get([First, Second, Gone]);
        // First was not kept after the failure, so it is requested again and fails again. No entry
        // gets a card then, not even Second, which is cached.
        var attached = _groupCards.Attach(wars, war => war.GroupId, (war, card) => war.GroupProfile = card);

        Assert.Equal(
            $"group {First} is listed twice among the cards found",
            Assert.IsType<InvalidOperationException>(lookUp.Failure).Message
        );
        Assert.Equal(PromiseState.Rejected, attached.State);
        Assert.All(wars, war => Assert.Null(war.GroupProfile));
        // Index 2 is "Dust Angels", the duplicate. Without it the same look-up succeeds, and Gone
        // is simply left out of the result.
        _groups.RemoveAt(2);
        var cards = _groupCards.Get([First, Second, Gone]).Value;
        Assert.Equal(["2", "1 3", "1", "1 3"], _asked);
        Assert.Equal(["Dust Devils", "Old Timers"], cards.Values.Select(card => card.Name).Order());
    }

    [Fact]
    public void An_entry_of_a_deleted_group_gets_the_card_of_one()
    {
        _groups.Add(new() { GroupId = First, Name = "Dust Devils" });
        BecomeReady();
        var wars = new[] { First, Gone }
            .Select(id => new ConquestWire.WarServerModel.Types.WarGroup { GroupId = id })
            .ToList();

        // Unlike Get, which leaves a deleted group out, Attach gives its entry a placeholder card,
        // so every entry has a profile to show.
        _groupCards.Attach(wars, war => war.GroupId, (war, card) => war.GroupProfile = card);

        Assert.Equal("Dust Devils", wars[0].GroupProfile.Name);
        Assert.True(wars[1].GroupProfile.IsDeleted());
        Assert.Equal(Localizer.Get("shared.fallback.groupdeleted"), wars[1].GroupProfile.Name);
    }

    [Fact]
    public void A_hall_of_fame_is_asked_for_again_only_after_a_failure()
    {
        var cache = new HallOfFameCache<int>();
        var failing = new Promise<int>();

        // A promise still pending is shared: the second factory must not run.
        Assert.Same(cache.GetOrAdd("s1", () => failing), cache.GetOrAdd("s1", () => Promise.Resolved(1)));
        // The rejection drops the entry, so the next call runs its factory and gets 2. That
        // success is kept, and the factory returning 3 is ignored.
        failing.Reject(new TimeoutException());

        Assert.Equal(2, cache.GetOrAdd("s1", () => Promise.Resolved(2)).Value);
        Assert.Equal(2, cache.GetOrAdd("s1", () => Promise.Resolved(3)).Value);
    }

    /// <summary>
    /// The account is always First. It wears the pin when listed as Member, but not as Prospect,
    /// nor when only Second is listed.
    /// </summary>
    [Theory]
    [InlineData(First, GroupRankType.Member, "Al<sprite=26>")]
    [InlineData(First, GroupRankType.Prospect, "Al")]
    [InlineData(Second, GroupRankType.President, "Al")]
    public void Only_a_listed_full_member_wears_the_groups_win(string listed, GroupRankType rank, string name) =>
        Assert.Equal(
            name,
            new ProfileWire.Profile { AccountId = First, Name = "Al" }.GetSpecialName(
                new() { DominationPins = 1, Members = { Rider(listed, rank) } }
            )
        );

    [Fact]
    public void Fame_levels_add_up_to_patch_tiers_and_a_name_colour()
    {
        FameLevelType[] levels =
        [
            FameLevelType.Pin,
            FameLevelType.NameColor,
            FameLevelType.Reward,
            FameLevelType.Pin,
            FameLevelType.SideRocker,
        ];
        BecomeReady(levels);
        // The ProfileHelper calls below take no level table, so the own model, which carries it,
        // is delivered to the listeners first.
        Deliver<ProfileServiceModel.IProfileModelChanged>(listener =>
            listener.OnProfileModelChanged(_playerCards.Own!)
        );

        // Levels count from 0 and include their own entry: level 0 has reached the first Pin,
        // level 3 the second. Level 5 lies past the table and keeps 2.
        Assert.Equal(
            [1, 1, 1, 2, 2, 2],
            Enumerable.Range(0, 6).Select(level => ProfileHelper.GetProgressLevel(FameLevelType.Pin, level))
        );
        // Tiers start at 0, one below the count: two pins by level 4 give tier 1, one side rocker
        // gives tier 0.
        Assert.Equal(
            new() { [TieredPatchSpot.FameFrontPin] = 1, [TieredPatchSpot.FameSide] = 0 },
            ProfileHelper.GetFamePatchTiers(At(First, 4))
        );
        // NameColor sits at index 1, so level 0 has the default colours and level 1 the rare one.
        // The last profile is at level 1 too, but LeftOrDeleted takes precedence.
        Assert.Equal(
            [
                ProfileHelper.ListDefault,
                ProfileHelper.PlayerDefault,
                (Colors.NameRare, Colors.RankingDefault),
                ProfileHelper.LeftOrDeleted,
            ],
            new[] { At(First, 0), At(Own, 0), At(Own, 1), At("", 1) }.Select(ProfileHelper.GetListColors)
        );

        static ProfileWire.Profile At(string id, int level) =>
            new() { AccountId = id, FameAppearance = ProfileHelper.GetFameAppearance(level) };
    }

    [Fact]
    public void The_garage_offers_what_is_for_sale_or_owned()
    {
        var con = new ProfileWire.ConstantsServerModel();
        // Gives one item to each availability, with its position as id and price. The extra Game
        // item comes last, so that one can be owned and one not.
        foreach (
            var (id, availability) in Enum.GetValues<GameWire.ItemAvailability>()
                .Append(GameWire.ItemAvailability.Game)
                .Index()
        )
        {
            con.BikeItems[id] = new()
            {
                ItemId = id,
                Availability = availability,
                StyleTokenPrice = id,
            };
        }
        con.BikeDecals[1_000_001] = new() { DecalId = 1_000_001, StyleTokenPrice = 40 };

        var garage = new GarageModel(con, new() { Items = { [5] = new() } });

        // Part 5 is owned through Items, while part 4 counts as owned without an entry there.
        Assert.Equal([4, 5], con.BikeItems.Keys.Where(garage.IsPartOwned));
        Assert.Equal([2, 3, 4, 5], garage.GetBuyableOrOwnedConParts(default).Items.Select(part => part.PartId));
        // The price of item 2 is its id, 2, and the decal adds 40.
        Assert.Equal(42, garage.GetTotalPrice([2, 1_000_001]));
    }

    private static GroupProfile.Types.Member Rider(string id, GroupRankType rank) =>
        new() { AccountId = id, Rank = rank };

    /// <summary>
    /// Returns the whole prepared result whatever ids were asked for. The caches must cope with
    /// entries they did not request.
    /// </summary>
    private Promise<T> Answer<T>(IEnumerable<string> ids, T result)
    {
        _asked.Add(string.Join(' ', ids.Select(id => id[^1])));
        return Promise.Resolved(result);
    }

    private void BecomeReady(params FameLevelType[] fameLevels)
    {
        var con = new ProfileWire.ConstantsServerModel
        {
            DefaultBike = new() { Bar = new() { ItemId = 77 } },
            FameLevels =
            {
                fameLevels.Select(type => new ProfileWire.ConstantsServerModel.Types.FameLevel { LevelType = type }),
            },
        };
        // Own is set before _ready resolves, because look-ups waiting on it go on to use the own
        // card and the constants behind it.
        _playerCards.Own = new ProfileModel(con, new() { AccountId = Own, Name = Own });
        _ready.Resolve();
    }
}
