/*
 * Feeds hand-made models straight into the parts of the domination screen and reads back their
 * texts, colours and active nodes. The constructor puts a freshly built screen on the stage, and
 * most tests look up one controller below it and call its model handlers in place of the services.
 * One helper makes the domination models, on a ladder of three factions entered at 0, 500 and 1000
 * points, so the expected counts follow from those numbers. Counting animations run as routines
 * that move on only when the test steps the stage.
 */
using Brask.Client.Tests.Cards;
using Brask.Core.Services.Domination;
using Brask.Core.Services.Group;
using Brask.Core.Services.League;
using Brask.Core.Utilities;
using Brask.Shared;
using Brask.Shared.BattleDisplays;
using Brask.Shared.LeagueDomination;
using Brask.Shared.Profiles;
using Brask.Views.Domination;
using Brask.Views.Domination.MemberList;
using Brask.Views.Domination.Season;
using Brask.Views.Domination.Season.SeasonDisplay;
using Generated.Quarrin.Services.Domination;
using FactionLeague = Generated.Quarrin.Services.Domination.SeasonServerModel.Types.League;

namespace Brask.Client.Tests.Domination;

/// <summary>The domination screen's season-end card and its entry-reward box, fed with models as the services would.</summary>
public sealed class DominationScreenTests : CardTest
{
    private const string Me = "00000000-0000-0000-0000-000000000001";
    private const string Club = "00000000-0000-0000-0000-0000000000c1";

    private readonly Node _screen;

    public DominationScreenTests() => _screen = Stage.Add(DominationLayout.Build());

    /// <summary>
    /// Gives the signed-in player the points and the club the faction index, from 0 to 2 on the
    /// ladder below. With zero coins the hall of fame reward stays null, and the status applies to
    /// the current season.
    /// </summary>
    private static DominationModel Model(
        int leagueIndex,
        int points,
        int hofCoins = 0,
        SeasonStatus status = SeasonStatus.Active
    ) =>
        new(
            new(),
            new(),
            new()
            {
                SeasonId = "s1",
                CurrentLeagueIndex = leagueIndex,
                Members =
                {
                    [Me] = new ProgressServerModel.Types.MemberProgress { AccountId = Me, Points = points },
                },
            },
            new()
            {
                HofGroupReward =
                    hofCoins > 0 ? new GameWire.GroupReward { MemberReward = new() { Coins = hofCoins } } : null,
            },
            new()
            {
                CurrentSeason = new()
                {
                    SeasonId = "s1",
                    Status = status,
                    Leagues =
                    {
                        new FactionLeague { EntryPoints = 0 },
                        new FactionLeague
                        {
                            EntryPoints = 500,
                            EntryGroupReward = new() { Fame = 20 },
                        },
                        new FactionLeague
                        {
                            EntryPoints = 1000,
                            EntryGroupReward = new() { Fame = 40 },
                        },
                    },
                },
            },
            new() { AccountId = Me }
        );

    [Fact]
    public void Before_any_season_has_ended_the_hall_of_fame_is_empty_and_the_prize_still_shows()
    {
        var domination = Model(0, 0, hofCoins: 50);
        var league = new LeagueModel(new(), new(), new LeagueWire.SeasonServerModel { CurrentSeason = new() }, new());
        // With no ended season both models still return a season, one with an empty id, so callers
        // can read it without a null check.
        Assert.Equal(("", ""), (domination.RecentlyEndedSeason.SeasonId, league.RecentlyEndedSeason.SeasonId));

        var card = _screen.FindAllBelow<SeasonEndRewardDomination>().Single();
        card.OnGroupModelChanged(new GroupModel(new(), new(), new() { AccountId = Me }));
        card.OnDominationModelChanged(domination);
        // The player has no club yet, so there is no name to congratulate and the title stays
        // empty.
        Assert.Equal("", card.seasonEndReward.contentTitle.Text);

        // Only the group changes here; the card has to fill its title from this club and the
        // domination model it was given earlier.
        card.OnGroupModelChanged(
            new GroupModel(new(), new() { GroupId = Club, Name = "Night Riders" }, new() { AccountId = Me })
        );
        Assert.Equal(
            Localizer.Get("rankedbattle.rewardcard.congratulations", ("playername", "Night Riders")),
            card.seasonEndReward.contentTitle.Text
        );
        Assert.True(card.seasonEndReward.claimYourRewardText.Node.IsActive);
    }

    [Fact]
    public void A_screen_opened_between_seasons_shows_the_season_content_alone()
    {
        // The services know the season before the screen opens, so that it hears of it as it is shown.
        var ended = Model(0, 0, status: SeasonStatus.Ended);
        Deliver<DominationServiceModel.IDominationModelChanged>(listener => listener.OnDominationModelChanged(ended));
        // The screen from the constructor was built before the season was delivered, so a second
        // one is built here to start out with the season known.
        var controller = Stage.Add(DominationLayout.Build()).Get<DominationController>()!;
        Stage.Step(0);

        // The season content must be visible through all its parents, while the opponents' content
        // must be switched off itself; a hidden parent would not satisfy the second check.
        Assert.True(controller.seasonDominationContent.Node.IsActiveInHierarchy);
        Assert.False(
            controller.dominationOpponentContent.Node.IsActive,
            "the opponents' cards to stay hidden behind the season content"
        );
    }

    [Fact]
    public void At_the_top_factions_points_the_box_shows_the_points_and_counts_nothing()
    {
        var box = _screen.FindAllBelow<DominationRewardsController>().Single();
        // Index 2 is the top faction, and 1000 points are exactly its entry, so no faction is left
        // to count towards.
        box.OnDominationModelChanged(Model(2, 1000));
        box.SetRewards(1000);
        box.CheckEntryRewards();

        Assert.Equal(PointsCount.HighestLeaguePoints(1000), box.counter.Text);
        Assert.Equal((true, false), (box.highestLeagueHint.Node.IsActive, box.rewardsText.Node.IsActive));
        // The routine is given a rise from 900 to 1000, yet it must be over after one frame with
        // the text untouched, since the new total has already reached the top.
        var count = box.StartRoutine(box.PlayAnimation(900, 1000));
        Stage.Step(1 / 60f);
        Assert.False(count.IsRunning);
        Assert.Equal(PointsCount.HighestLeaguePoints(1000), box.counter.Text);
    }

    [Fact]
    public void Below_the_top_the_missing_points_count_down_to_exactly_the_new_total()
    {
        var box = _screen.FindAllBelow<DominationRewardsController>().Single();
        box.OnDominationModelChanged(Model(1, 900));
        // The box counts from the total passed in, not from the model's 900: 1000 - 880 leaves
        // 120.
        box.SetRewards(880);
        Assert.Equal(PointsCount.PointsLeft(120), box.counter.Text);

        var count = box.StartRoutine(box.PlayAnimation(880, 900));
        // The loop allows at most eight seconds of frames, so a count that never ends fails the
        // check below instead of hanging the test.
        for (var frame = 0; frame < 60 * 8 && count.IsRunning; frame++)
        {
            Stage.Step(1 / 60f);
        }

        Assert.False(count.IsRunning);
        Assert.Equal(PointsCount.PointsLeft(100), box.counter.Text);
    }

    [Fact]
    public void Between_seasons_the_box_goes_and_keeps_what_it_said()
    {
        var box = _screen.FindAllBelow<DominationRewardsController>().Single();
        box.OnDominationModelChanged(Model(1, 900));
        box.SetRewards(900);
        // The season ends while the total rises to 950. A rewritten counter would say 50 left, so
        // the 100 checked below shows that the old text was kept.
        box.OnDominationModelChanged(Model(1, 950, status: SeasonStatus.Ended));
        box.SetRewards(950);

        Assert.Equal(PointsCount.PointsLeft(100), box.counter.Text);
        Assert.False(box.box.IsActive);
        Assert.False(box.counter.Node.IsActive || box.highestLeagueHint.Node.IsActive || box.rewards.Node.IsActive);
    }

    [Theory]
    [InlineData(GroupWire.GroupRankType.Member, true)]
    [InlineData(GroupWire.GroupRankType.Prospect, false)]
    public void Only_a_rank_that_may_see_the_progress_gets_the_members_and_the_button_to_all_of_them(
        GroupWire.GroupRankType rank,
        bool mayView
    )
    {
        // Only the member rank has an entry in the permissions. A prospect has none, and a missing
        // entry has to count as not allowed.
        var constants = new ConstantsServerModel
        {
            Permissions = { [(int)GroupWire.GroupRankType.Member] = new RankPermissions { CanViewProgress = true } },
        };
        var progress = new ProgressServerModel { SeasonId = "s1" };
        progress.Members.Add(Me, new ProgressServerModel.Types.MemberProgress { AccountId = Me, Rank = rank });
        // The club's id serves here as the account id of a second member, which makes two members
        // in the progress.
        progress.Members.Add(Club, new ProgressServerModel.Types.MemberProgress { AccountId = Club, Points = 5 });
        var widget = _screen.FindAllBelow<MemberListWidgetController>().Single();
        widget.OnAuthAccountServerModelChanged(new() { AccountId = Me });
        widget.OnGroupModelChanged(new GroupModel(new(), new() { GroupId = Club }, new() { AccountId = Me }));
        widget.OnDominationModelChanged(
            new DominationModel(
                constants,
                new(),
                progress,
                new(),
                new() { CurrentSeason = new() },
                new() { AccountId = Me }
            )
        );

        // The hint and the button exclude each other: a rank without the permission sees the hint,
        // one with it sees the button.
        Assert.Equal(!mayView, widget.hangaroundHint.IsActive);
        Assert.Equal(mayView, widget.infoButton.Node.IsActive);
        if (mayView)
        {
            // Two members fill the first two rows, and the spare third row has to be switched off.
            Assert.Equal([true, true, false], widget.memberListWidgetList.entries.Select(entry => entry.Node.IsActive));
        }
    }

    [Fact]
    public void A_clubs_president_is_written_and_pressed_in_his_own_list_colours()
    {
        var president = new ProfileWire.Profile
        {
            AccountId = Club,
            Name = "Boss",
            FameAppearance = new() { NameColor = 2 },
        };
        var group = new GroupWire.GroupProfile
        {
            GroupId = "theirs",
            Name = "Theirs",
            Members =
            {
                new GroupWire.GroupProfile.Types.Member
                {
                    Rank = GroupWire.GroupRankType.President,
                    Profile = president,
                },
            },
        };
        var list = _screen.FindAllBelow<DominationRankingList>().Single();
        list.SetData(
            "ours",
            [
                new Generated.Quarrin.Services.Domination.RankingEntry
                {
                    // Ranks count from 0 in the data and from 1 on the screen, so this row is
                    // found below by the text \"1\" and the next by \"2\".
                    Rank = 0,
                    GroupId = "theirs",
                    GroupProfile = group,
                },
                new Generated.Quarrin.Services.Domination.RankingEntry { Rank = 1, GroupId = "gone" },
            ],
            0
        );
        Stage.Step(0);
        var rows = list.Node.FindAllBelow<DominationRankingListEntry>().Where(row => row.Node.IsActive).ToList();

        var (name, pressed) = ProfileHelper.GetListColors(president);
        // Pins the helper's answer to fixed colours first, so that the row checks below do not
        // merely compare the helper with itself.
        Assert.Equal((Colors.NameEpic, Colors.RankingDefault), (name, pressed));
        var boss = rows.Single(row => row.mcRank.Text == "1");
        Assert.Equal(("Boss", name), (boss.mcPresident.Text, boss.mcPresident.Color));
        // The president's button takes the pressed colour that belongs to his name, while the
        // club's button in the same row keeps the light overlay.
        Assert.Equal(pressed, boss.profileButton.colorModule?.pressButtonDownColor);
        Assert.Equal(Colors.OverlayLight, boss.groupProfileButton.colorModule?.pressButtonDownColor);
        // A club that is gone keeps the colour of what has gone on its buttons' texts, though they are off.
        var gone = rows.Single(row => row.mcRank.Text == "2");
        Assert.Equal((false, Colors.MemberLeft), (gone.groupProfileButton.IsEnabled, gone.mcName.Color));
    }
}
