/*
 * Drives the league screen with hand-made models and checks which content, overlay page and texts
 * it then shows. The constructor puts a fresh screen on the stage for each test; Model and
 * Progress build the server state, and OnLeagueModelChanged hands it over. Stage.Step then
 * advances the screen, by zero where the immediate choice matters and by sixtieths of a second
 * where the promotion animation has to run.
 */
using Brask.Client.Tests.Cards;
using Brask.Core.Services.League;
using Brask.Core.Utilities;
using Brask.Views.League;
using Brask.Views.League.EntryRewards;
using Brask.Views.League.Opponents;
using Generated.Quarrin.Services.League;
using LeagueRecord = Generated.Quarrin.Services.League.League;

namespace Brask.Client.Tests.League;

/// <summary>The league screen's choice of content and of the overlay that is due, from the league model alone.</summary>
public sealed class LeagueScreenTests : CardTest
{
    private const int Hour = 3600;

    private readonly LeagueController _controller;

    public LeagueScreenTests() => _controller = Stage.Add(LeagueLayout.Build()).Get<LeagueController>()!;

    /// <summary>
    /// The dates have to agree with the status. An active season began an hour ago and has ten
    /// hours left; any other ended ten minutes ago, well inside the one-hour cooldown, with the
    /// next start three hours away and so outside its one-hour warmup.
    /// </summary>
    private static LeagueModel Model(SeasonStatus status, ProgressServerModel progress) =>
        new(
            progress,
            new(),
            new SeasonServerModel
            {
                CurrentSeason = new()
                {
                    SeasonId = "s1",
                    Status = status,
                    DtStart = In(-Hour),
                    DtEnd = In(status == SeasonStatus.Active ? 10 * Hour : -600),
                },
                NextSeason = new() { SeasonId = "s2", DtStart = In(3 * Hour) },
            },
            new() { SeasonWarmupDuration = Seconds(Hour), SeasonCooldownDuration = Seconds(Hour) }
        );

    /// <summary>
    /// The defaults describe a player who has seen everything and has no prize waiting, so a test
    /// names just what should open an overlay. One flag sets both hall of fame fields, and zero
    /// coins means no reward object at all.
    /// </summary>
    private static ProgressServerModel Progress(bool seasonSeen = true, bool hofSeen = true, int hofCoins = 0) =>
        new()
        {
            SeasonId = "s1",
            SeasonSeen = seasonSeen,
            LastHofSeen = hofSeen,
            CurrentHofSeen = hofSeen,
            HofReward = hofCoins > 0 ? new GameWire.Reward { Coins = hofCoins } : null,
        };

    [Fact]
    public void A_running_season_that_is_seen_shows_the_opponents_and_nothing_over_them()
    {
        _controller.OnLeagueModelChanged(Model(SeasonStatus.Active, Progress()));
        Stage.Step(0);

        Assert.True(_controller.opponentContent.Node.IsActive);
        Assert.False(_controller.seasonContent.Node.IsActive);
        Assert.False(_controller.pagingController.Node.IsActive);
        Assert.False(_controller.seasonOverText.IsActive);
    }

    /// <summary>
    /// The same screen gets an ended season and then a running one. The second model alone would
    /// show the opponents, so the assertions prove that the earlier switch is kept.
    /// </summary>
    [Fact]
    public void An_ended_season_moves_to_the_season_content_and_never_back()
    {
        _controller.OnLeagueModelChanged(Model(SeasonStatus.Ended, Progress()));
        _controller.OnLeagueModelChanged(Model(SeasonStatus.Active, Progress()));
        Stage.Step(0);

        Assert.True(_controller.seasonContent.Node.IsActive);
        Assert.False(_controller.opponentContent.Node.IsActive);
    }

    [Fact]
    public void A_screen_opened_between_seasons_shows_the_season_content_alone()
    {
        // The services know the season before the screen opens, so that it hears of it as it is shown.
        var ended = Model(SeasonStatus.Ended, Progress());
        Deliver<LeagueServiceModel.ILeagueModelChanged>(listener => listener.OnLeagueModelChanged(ended));
        // A second screen is needed because the constructor's was already on the stage when the
        // model was delivered. This one can learn of the ended season only while it is being
        // added.
        var controller = Stage.Add(LeagueLayout.Build()).Get<LeagueController>()!;
        Stage.Step(0);

        // The hierarchy check also covers the parents: content that is switched on beneath a
        // hidden node would not be visible.
        Assert.True(controller.seasonContent.Node.IsActiveInHierarchy);
        Assert.False(
            controller.opponentContent.Node.IsActive,
            "the opponents, with their button to change them, to stay hidden behind the season content"
        );
    }

    [Fact]
    public void An_unseen_hall_of_fame_and_its_prize_come_before_the_season_pages()
    {
        // Both the hall of fame and the season start are due here, so the test settles their
        // order: the entry page must stay hidden while the hall of fame page is open.
        _controller.OnLeagueModelChanged(
            Model(SeasonStatus.Active, Progress(seasonSeen: false, hofSeen: false, hofCoins: 5))
        );
        Stage.Step(0);

        Assert.True(_controller.pagingController.Node.IsActive);
        Assert.True(_controller.seasonEndHofPageRtx.IsActive, "the hall of fame to be the first page");
        Assert.False(_controller.seasonStartEntryPageRtx.IsActive);
    }

    [Fact]
    public void A_season_not_yet_seen_opens_its_pages_at_the_entry_rewards()
    {
        _controller.OnLeagueModelChanged(Model(SeasonStatus.Active, Progress(seasonSeen: false)));
        Stage.Step(0);

        Assert.True(_controller.pagingController.Node.IsActive);
        Assert.True(_controller.seasonStartEntryPageRtx.IsActive);
    }

    [Fact]
    public void The_promotion_ends_with_the_list_back_in_place()
    {
        var transitions = _controller.Node.Get<LeagueTransitions>()!;
        // Hiding the screen puts both at their end, as a promotion that was cut short.
        transitions.NewLeague().End();
        transitions.NewLeagueOut().End();
        var routine = _controller.StartRoutine(Both(transitions));
        // The bound is 360 frames of a sixtieth of a second, or six seconds. It keeps a routine
        // that never finishes from hanging the test, and the assertion after the loop then reports
        // it.
        for (var frame = 0; frame < 60 * 6 && routine.IsRunning; frame++)
        {
            Stage.Step(1 / 60f);
        }

        Assert.False(routine.IsRunning, "the promotion to be over within six seconds");
        Assert.True(transitions.viewportRtx.IsActive);
        Assert.False(transitions.newLeagueRtx.IsActive);
    }

    [Fact]
    public void After_a_promotion_to_the_top_the_box_starts_from_the_top_leagues_entry_reward()
    {
        var model = Model(
            SeasonStatus.Active,
            new ProgressServerModel
            {
                SeasonId = "s1",
                LeagueIndex = 2,
                Points = 1010,
            }
        );
        model.CurrentSeason.Leagues.Add([
            new LeagueRecord { LeagueIndex = 0, EntryPoints = 0 },
            new LeagueRecord { LeagueIndex = 1, EntryPoints = 500 },
            new LeagueRecord { LeagueIndex = 2, EntryPoints = 1000 },
        ]);
        model.CurrentSeason.HofRewards.Add(new GameWire.Reward { Coins = 50 });
        var box = _controller.Node.Root.FindBelow<EntryRewardsWidgetController>()!;
        // SetRewards receives nothing but points, so the leagues it measures them against must
        // have arrived with the model first.
        box.OnLeagueModelChanged(model);

        // The points from before the promotion, while the model already holds the new league.
        box.SetRewards(900);
        // The target follows from the points passed in, not from the model's 1010 points or league
        // 2: the top league asks for 1000, and 1000 - 900 leaves 100.
        Assert.Equal(Localizer.Get("domination.pointsleftpromo", ("points", "100")), box.titleText.Text);

        box.SetRewards(1010);
        Assert.Equal(Localizer.Get("rankedbattle.maxleaguepoints", ("points", "1,010")), box.titleText.Text);
    }

    [Fact]
    public void An_opponent_without_a_profile_has_no_page_to_open()
    {
        // The missing profile affects the name and the button alone. The points to earn come from
        // the opponent data and still appear, with a thousands separator.
        var card = _controller.opponentContent.opponentDisplays[0];
        card.SetData(new() { Difficulty = OpponentDifficulty.DifficultyEasy, PointsToEarn = 1200 }, null);

        Assert.False(card.profileButton.IsEnabled);
        Assert.Equal("", card.opponentDisplay.playerName.Text);
        Assert.Equal("1,200", card.rankpointsAmount.Text);
    }

    [Fact]
    public void The_old_badge_settles_first_and_then_grows_as_it_fades()
    {
        var transitions = _controller.Node.Get<LeagueTransitions>()!;
        var routine = _controller.StartRoutine(Both(transitions));
        // Ninety frames make one and a half seconds, a moment at which the old badge must be both
        // partly grown and partly transparent. The ranges below leave room for the easing; had the
        // growth begun without the settling phase, the badge would be further along.
        for (var frame = 0; frame < 90; frame++)
        {
            Stage.Step(1 / 60f);
        }

        Assert.True(transitions.oldLeagueRtx.IsActive, "the old badge to be still there half way through its fade");
        Assert.InRange(transitions.oldLeagueRtx.LocalScale.X, 1.2f, 1.8f);
        Assert.InRange(transitions.imageGraphicOldLeague.Color.A, 0.2f, 0.8f);
        Assert.True(routine.IsRunning);
    }

    /// <summary>
    /// Plays the two transitions strictly in turn. As an iterator it does nothing until the routine
    /// advances it, and NewLeagueOut is not even created before the wait on NewLeague is over.
    /// </summary>
    private static IEnumerator<Wait> Both(LeagueTransitions transitions)
    {
        yield return Wait.For(transitions.NewLeague().Play());
        yield return Wait.For(transitions.NewLeagueOut().Play());
    }
}
