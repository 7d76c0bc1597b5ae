/*
 * Builds the event page on a stage and feeds it conquest models made from a few server models.
 * Tests change the queue, registration, war or reward fields, call Model() for a new snapshot and
 * hand it to the page controller or straight to the war widget. The controller decides which
 * full-screen page opens, and the widget decides its button, colours, hints and reward box. Some
 * rules are checked through static methods that need just a model.
 */
using Brask.Client.Tests.Cards;
using Brask.Core.Extensions;
using Brask.Core.Services.Conquest;
using Brask.Core.Services.Group;
using Brask.Core.Utilities;
using Brask.Shared;
using Brask.Views.Conquest;
using Brask.Views.Conquest.Overview;
using Brask.Views.Conquest.SeasonDisplay;
using Brask.Views.Conquest.Widget;
using Generated.Quarrin.Services.Conquest;
using ButtonState = Brask.Views.Conquest.Widget.ConquestWidgetController.ButtonState;
using Rank = Generated.Quarrin.Services.Group.GroupRankType;

namespace Brask.Client.Tests.ConquestPage;

/// <summary>The event page from the conquest model alone: the pages that are due, the war widget and the rules.</summary>
public sealed class ConquestPageTests : CardTest
{
    /// <summary>
    /// In seconds, the unit that In() and the season fields take here.
    /// </summary>
    private const int Hour = 3600;
    /// <summary>
    /// An account other than "me", so that a sign-up can be in the name of another person.
    /// </summary>
    private const string Queuer = "5f0c3a52-93f1-4b59-9a4e-0d1f6c2b7e11";

    private readonly ConquestController _controller;
    private readonly ConquestWidgetController _widget;
    private readonly QueueServerModel _queue = new();
    private readonly RegistrationServerModel _registration = new();
    /// <summary>
    /// Everything counts as seen by default, so no page is due until a test clears a flag or adds a
    /// reward.
    /// </summary>
    private readonly RewardServerModel _reward = new()
    {
        SeasonId = "s1",
        SeasonSeen = true,
        LastHofSeen = true,
        CurrentHofSeen = true,
    };
    private readonly WarServerModel _war = new() { Group1 = new(), Group2 = new() };

    public ConquestPageTests()
    {
        var page = Stage.Add(ConquestLayout.Build());
        _controller = page.Get<ConquestController>()!;
        _widget = page.FindAllBelow<ConquestWidgetController>().Single();
    }

    /// <summary>
    /// Builds a snapshot around the current time. An active season began an hour ago and has ten
    /// hours left; any other status ended 600 seconds ago, well within the cooldown of one hour,
    /// and the next season is three hours away. Permissions are listed for Rank.Member alone, so a
    /// test that passes another rank gets a player who may not sign the group up or take part.
    /// </summary>
    private ConquestModel Model(SeasonStatus status = SeasonStatus.Active, Rank rank = Rank.Member) =>
        new(
            new()
            {
                CurrentSeason = new()
                {
                    SeasonId = "s1",
                    Status = status,
                    DtStart = In(-Hour),
                    DtEnd = In(status == SeasonStatus.Active ? 10 * Hour : -600),
                    WarMaxDurationSec = 900,
                    WarMaxPoints = 1000,
                    WarStartEverySec = 300,
                },
                NextSeason = new() { SeasonId = "s2", DtStart = In(3 * Hour) },
            },
            new()
            {
                WarResultSec = 120,
                WarRequiredMemberCountForParticipation = 1,
                SeasonWarmupDuration = Seconds(Hour),
                SeasonCooldownDuration = Seconds(Hour),
                Permissions =
                {
                    [(int)Rank.Member] = new()
                    {
                        CanRegisterGroup = true,
                        CanUnregisterGroup = true,
                        CanParticipateInWar = true,
                    },
                },
            },
            _queue,
            _registration,
            _war,
            _reward,
            Ours(rank),
            new() { AccountId = "me" },
            CrewTables
        );

    /// <summary>
    /// The player's own group. The rank applies to "me"; m1 stays a Member, so the group still has
    /// someone who may take part when the player may not.
    /// </summary>
    private static GroupModel Ours(Rank rank = Rank.Member) =>
        new(
            new(),
            new()
            {
                GroupId = "ours",
                Members =
                {
                    new GroupWire.GroupServerModel.Types.Member { AccountId = "me", Rank = rank },
                    new GroupWire.GroupServerModel.Types.Member { AccountId = "m1", Rank = Rank.Member },
                },
            },
            new() { AccountId = "me" }
        );

    /// <summary>
    /// Hands the model over as the service would, then steps the stage by no time, so that the page
    /// is brought up to date without moving any animation on.
    /// </summary>
    private void Publish(ConquestModel conquest)
    {
        _controller.OnConquestModelChanged(conquest);
        Stage.Step(0);
    }

    [Fact]
    public void An_unseen_hall_of_fame_after_the_season_opens_alone_and_a_prize_still_waiting_opens_alone()
    {
        (_reward.CurrentHofSeen, _reward.LastHofSeen) = (false, false);
        Publish(Model(SeasonStatus.Ended));
        // The pages share one paging node: it is active while any of them is open, and the page
        // nodes below it tell which one.
        Assert.True(_controller.pagingController.Node.IsActive);
        Assert.True(_controller.seasonEndHofPageRtx.IsActive);
        // A newer model while the pages are open changes nothing.
        _reward.HofGroupReward = new() { MemberReward = new() { Coins = 10 } };
        // The prize is now waiting too, but the hall of fame page stays because the paging node is
        // still active.
        Publish(Model(SeasonStatus.Ended));
        Assert.True(_controller.seasonEndHofPageRtx.IsActive);
        // Closes the pages by hand. Without this the next model would be ignored like the one
        // before.
        _controller.pagingController.Node.SetActive(false);

        // Seen, and a new season that is not: the prize still comes first, and on its own.
        (_reward.CurrentHofSeen, _reward.LastHofSeen, _reward.SeasonSeen) = (true, true, false);
        // The season is active again, and the hall of fame prize set above has not been claimed.
        Publish(Model());
        Assert.True(_controller.seasonEndRewardPageRtx.IsActive);
        Assert.False(_controller.seasonStartRulesPageRtx.IsActive);
    }

    [Fact]
    public void A_running_season_not_yet_seen_opens_its_rules_first()
    {
        _reward.SeasonSeen = false;
        Publish(Model());
        Assert.True(_controller.pagingController.Node.IsActive);
        Assert.True(_controller.seasonStartRulesPageRtx.IsActive);

        // The pages must be closed before the next model, or the check could not tell an old page
        // from a newly opened one.
        _controller.pagingController.Node.SetActive(false);
        _reward.SeasonSeen = true;
        Publish(Model());
        Assert.False(_controller.pagingController.Node.IsActive);
    }

    [Fact]
    public void The_button_follows_the_war_and_the_rank()
    {
        // No next start is set yet, so there is no war to sign up for.
        Assert.Equal(ButtonState.None, ConquestWidgetController.GetButtonState(Model()));
        // A war starting in ten minutes is enough for a Member to be offered the sign-up.
        _queue.DtNextStart = In(600);
        Assert.Equal(ButtonState.Join, ConquestWidgetController.GetButtonState(Model()));
        // Prospect has no entry in the permissions, so the same war gives no button.
        Assert.Equal(ButtonState.None, ConquestWidgetController.GetButtonState(Model(rank: Rank.Prospect)));
        (_registration.RegisterAccountId, _registration.DtEntered) = (Queuer, In(-2));
        // The sign-up was made by another account, yet the player gets Cancel: the button follows
        // the group's sign-up and the player's rank, not who made it.
        Assert.Equal(ButtonState.Cancel, ConquestWidgetController.GetButtonState(Model()));

        (_war.WarId, _war.SeasonId, _war.DtStart) = ("w1", "s1", In(-60));
        (_war.Group1.GroupId, _war.Group2.GroupId) = ("ours", "theirs");
        // The war began a minute ago and has no winner or end yet. The registration is still set,
        // so Battle must win over Cancel.
        var running = Model();
        Assert.Equal(
            (ButtonState.Battle, Colors.ConquestWarActive, Colors.StandardWhite),
            (
                ConquestWidgetController.GetButtonState(running),
                ConquestWidgetController.GetBackgroundColor(running),
                ConquestWidgetController.GetTextColor(running)
            )
        );

        (_war.WinnerGroupId, _war.DtEnd, _registration.RegisterAccountId) = ("ours", In(-10), "");
        // The war ended ten seconds ago, within the 120 seconds of WarResultSec, with our group as
        // winner and five coins unclaimed. That unclaimed reward is what turns the button to
        // Reward.
        _reward.WarGroupReward = new() { MemberReward = new() { Coins = 5 } };
        var won = Model();
        Assert.Equal(
            (ButtonState.Reward, Colors.ConquestWarNotActive, Colors.ConquestBattleModeTextDefault),
            (
                ConquestWidgetController.GetButtonState(won),
                ConquestWidgetController.GetBackgroundColor(won),
                ConquestWidgetController.GetTextColor(won)
            )
        );
        _reward.WarGroupReward = null;
        // With the same war won by the other side, the text takes the colour of a defeat.
        _war.WinnerGroupId = "theirs";
        Assert.Equal(Colors.ConquestWarLost, ConquestWidgetController.GetTextColor(Model()));
    }

    [Fact]
    public void A_widget_first_shown_after_the_season_offers_no_action_and_says_why()
    {
        // A next start is set, so a missing button below is due to the season and not to an empty
        // queue.
        _queue.DtNextStart = In(600);
        // The widget has rendered nothing before this, so it has no earlier state to keep.
        _widget.OnConquestModelChanged(Model(SeasonStatus.Ended));
        Stage.Step(0);

        Assert.False(_widget.button.Node.IsActive);
        Assert.False(_widget.warInfo.IsActive);
        Assert.False(_widget.ribbon.IsActive);
        Assert.True(_widget.seasonOverHint!.IsActive);

        // One that rendered the season keeps what it showed, but no longer asks for a sign-up that cannot be had.
        _widget.OnConquestModelChanged(Model());
        Assert.True(_widget.idleHint!.IsActive);
        // Same model as at the start of the test, but now the widget has an active season behind
        // it, so the button stays visible and just the idle hint gives way.
        _widget.OnConquestModelChanged(Model(SeasonStatus.Ended));
        Assert.True(_widget.button.Node.IsActive);
        Assert.False(_widget.idleHint.IsActive);
        Assert.True(_widget.seasonOverHint.IsActive);

        // But a sign-up that the server can only refuse is not offered.
        Assert.Equal(ButtonState.Join, ConquestWidgetController.GetButtonState(Model()));
        // Whether the button can be pressed is brought up to date by the tick, from the model the
        // widget was last given. That is still the ended season, although the button itself is
        // visible.
        _widget.OnTick();
        Assert.False(_widget.button.IsEnabled);
        _widget.OnConquestModelChanged(Model());
        // The tick is needed here too, to enable the button again for the active season.
        _widget.OnTick();
        Assert.True(_widget.button.IsEnabled);
    }

    // With neither a war nor a sign-up, the stage says what to do, or why there is no button to do it with.
    [Theory]
    [InlineData(Rank.Member, true, "conquest.nowar")]
    [InlineData(Rank.Hangaround, true, "conquest.nowar.norank")]
    [InlineData(Rank.Member, false, "conquest.nowar.nonext")]
    public void The_idle_stage_says_why_there_is_no_sign_up(Rank rank, bool isWarAhead, string hint)
    {
        // Null stands for no war ahead, which is the third case.
        _queue.DtNextStart = isWarAhead ? In(600) : null;
        var conquest = Model(rank: rank);
        _widget.OnConquestModelChanged(conquest);

        // The button needs both the rank and a coming war; the idle hint is shown in all three
        // cases.
        Assert.Equal(rank == Rank.Member && isWarAhead, _widget.button.Node.IsActive);
        Assert.True(_widget.idleHint!.IsActive);
        // The rank put into the text is the one required, Member, and not the player's own, so a
        // Hangaround reads which rank is needed.
        Assert.Equal(Localizer.Get(hint, ("rank", Rank.Member.Localize())), _widget.idleHintText!.Text);
    }

    [Fact]
    public void No_ranked_club_and_no_ended_season_leave_the_lists_empty()
    {
        var clubs = _widget.Node.Root.FindAllBelow<ConquestMcRankingList>().Single();
        clubs.SetData(Ours(), [], 0);
        Stage.Step(0);
        // Row nodes may exist below the list without being shown, so the check is on visible rows
        // and not on their number.
        Assert.DoesNotContain(
            clubs.Node.FindAllBelow<ConquestMcRankingListEntry>(),
            row => row.Node.IsActiveInHierarchy
        );

        // Before any season has ended, the hall of fame asks for none.
        Assert.Equal("", SeasonEndHallOfFameConquest.EndedSeasonId(Model()));
    }

    [Fact]
    public void A_club_row_is_coloured_as_the_own_club_a_deleted_club_or_another()
    {
        var clubs = _widget.Node.Root.FindAllBelow<ConquestMcRankingList>().Single();
        // Ranks count from 0 in the data and from 1 on screen. The entry "gone" has no
        // GroupProfile, which is how a deleted club is recognised.
        clubs.SetData(
            Ours(),
            [
                new()
                {
                    Rank = 0,
                    GroupId = "theirs",
                    GroupProfile = new() { GroupId = "theirs", Name = "Theirs" },
                },
                new() { Rank = 1, GroupId = "gone" },
                new()
                {
                    Rank = 2,
                    GroupId = "ours",
                    GroupProfile = new() { GroupId = "ours", Name = "Ours" },
                },
            ],
            2
        );
        Stage.Step(0);
        // Hidden rows are filtered out first, because two rows with the same rank text would make
        // ToDictionary throw.
        var rows = clubs
            .Node.FindAllBelow<ConquestMcRankingListEntry>()
            .Where(row => row.Node.IsActiveInHierarchy)
            .ToDictionary(row => row.mcRank.Text);

        // (text colour, background, whether the club can be opened)
        Assert.Equal(
            (Colors.DefaultCancel, Colors.OverlayLight, true),
            (rows["1"].mcName.Color, rows["1"].background.Color, rows["1"].groupProfileButton.IsEnabled)
        );
        // The two buttons are joined with "or", so the false expected here means that neither can
        // be pressed.
        Assert.Equal(
            (Colors.MemberLeft, Colors.FullyTransparent, false),
            (
                rows["2"].mcScore.Color,
                rows["2"].background.Color,
                rows["2"].profileButton.IsEnabled || rows["2"].groupProfileButton.IsEnabled
            )
        );
        // The own club is picked out by comparing its id with the group passed to SetData. It gets
        // its own text and background colours and can still be opened.
        Assert.Equal(
            (Colors.MyProfile, Colors.PlayerBackground, true),
            (rows["3"].fightsWon.Color, rows["3"].background.Color, rows["3"].groupProfileButton.IsEnabled)
        );
    }

    [Fact]
    public void A_war_of_another_group_is_not_drawn_as_the_players_own()
    {
        // The group has changed and the war not yet: for a moment the model holds the old group's war.
        (_war.WarId, _war.SeasonId, _war.DtStart) = ("w1", "s1", In(-60));
        (_war.Group1.GroupId, _war.Group2.GroupId) = ("former", "theirs");

        // Neither side is "ours", so the war panel stays hidden although the war is running and in
        // the current season.
        _widget.OnConquestModelChanged(Model());

        Assert.False(_widget.warInfo.IsActive);
    }

    [Fact]
    public void The_reward_box_of_a_won_war_plays_once_while_the_page_is_shown()
    {
        (_war.WarId, _war.SeasonId, _war.DtStart, _war.DtEnd) = ("w1", "s1", In(-900), In(-10));
        (_war.Group1.GroupId, _war.Group2.GroupId, _war.WinnerGroupId) = ("ours", "theirs", "ours");
        _reward.WarGroupReward = new() { MemberReward = new() { Coins = 5 } };
        // The box's own node, which the test switches off below to stand for putting it away.
        var display = _widget.rewardDisplay.Node;

        _widget.OnConquestModelChanged(Model());
        Assert.True(display.IsActive);
        // Ten seconds let the box play before it is put away.
        Stage.StepFor(10);
        // Put away unclaimed, as the back button does: the button claims now, and a newer model brings no box.
        display.SetActive(false);
        Stage.StepFor(1);
        _widget.OnConquestModelChanged(Model());
        Stage.StepFor(1);
        Assert.False(display.IsActive);
        // The reward is still unclaimed, so the button offers it although the box does not return.
        Assert.Equal(ButtonState.Reward, _widget.CurrentButtonState);

        // Shown again with the reward still waiting, it plays again.
        _widget.Node.SetActive(false);
        // Hiding and showing the widget is what allows the box to play again; a new model alone
        // did not do it above.
        _widget.Node.SetActive(true);
        _widget.OnConquestModelChanged(Model());
        Assert.True(display.IsActive);
    }

    [Theory]
    [InlineData(5400, "90")]
    [InlineData(59, "0")]
    public void The_rules_give_the_war_in_whole_minutes_and_a_line_for_each_rule(int seconds, string minutes)
    {
        // The template has no line breaks of its own, so those in the expected text come from the
        // winner and loser blocks.
        UseTexts(
            ("rules.conquest", "&&duration&&/&&start&&/&&points&&&&winner&&&&loser&&"),
            ("conquest.winnerrules", "Won:"),
            ("conquest.loserrules", "Lost:"),
            ("conquest.conquers", "taken"),
            ("conquest.points", "points")
        );
        var conquest = Model();
        // Whole minutes, rounded down: 5400 / 60 gives 90, and 59 / 60 gives 0.
        conquest.CurrentSeason.WarMaxDurationSec = seconds;
        conquest.CurrentSeason.HofRules = new()
        {
            WinnerRule =
            {
                new HofRules.Types.Rule { Conquers = 3, Points = 100 },
                new HofRules.Types.Rule { Conquers = 5, Points = 250 },
            },
            LoserRule =
            {
                new HofRules.Types.Rule { Conquers = 1, Points = 2 },
            },
        };

        // The 5 is WarStartEverySec, 300 seconds, in minutes, and 1000 is WarMaxPoints. Each rule
        // becomes a line of its own under its heading, in the order of the list.
        Assert.Equal(
            $"{minutes}/5/1000\nWon:\n3 taken: 100 points\n5 taken: 250 points\nLost:\n1 taken: 2 points",
            SeasonStartRulesConquest.Rules(conquest)
        );
    }
}
