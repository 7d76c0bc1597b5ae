/*
 * Builds the whole domination screen as a node tree and connects its controllers. The helpers each
 * return a node and give out the component that drives it; Build calls them first, then links the
 * components that need one another, sets the nodes into a side column, a main area, a footer and
 * overlays, and attaches the screen-wide components to the root. Some components are made before
 * their partners exist and have fields left null for a while, so the assignments in the middle of
 * Build must all have run before it returns.
 */
using Brask.Art;
using Brask.Shared;
using Brask.Shared.BattleDisplays;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.Scroller;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.Frames.UnitFrames;
using Brask.Shared.Groups;
using Brask.Shared.LeagueDomination;
using Brask.Shared.PvP_UI;
using Brask.Shared.Rewards;
using Brask.Views.Domination.MemberList;
using Brask.Views.Domination.Opponent;
using Brask.Views.Domination.Season;
using Brask.Views.Domination.Season.SeasonDisplay;
using Brask.Views.League;
using Brask.Views.League.Season;
using RankingRow = Brask.Shared.LeagueDomination.RankingEntry;

namespace Brask.Views.Domination;

/// <summary>
/// The helpers depend on one another through their out parameters, so the order of the calls in
/// Build is largely fixed by what each one takes.
/// </summary>
internal static class DominationLayout
{
    /// <summary>
    /// Used both for the side column's dock and for the main area's left inset, so changing it
    /// moves the two together and they cannot overlap.
    /// </summary>
    private const float SideWidth = 560;
    /// <summary>
    /// Shared by the member list, the ranking and the ladder; the ladder adds 24 to it for its
    /// cells.
    /// </summary>
    private const float ListRowHeight = 72;
    private const float LogoSize = 96;
    /// <summary>
    /// Both the footer's height and the room that the body leaves for it at the bottom.
    /// </summary>
    private const float FooterHeight = 84;

    // Three, so that a name keeps room for its online dot and the winner's sign.
    private const int CompactMembers = 3;
    /// <summary>
    /// The three pages of the main area end this far above the bottom, plus a medium gap, so that
    /// the member line docked there stays free.
    /// </summary>
    private const float MemberWidgetHeight = 72;

    /// <summary>
    /// One array handed to every opponent controller, so writing to an element would change the
    /// colours of all three cards. It runs from the positive colour to the negative one.
    /// </summary>
    private static readonly Color[] DifficultyColors =
    [
        Colors.DefaultPositive,
        Colors.StandardOrange,
        Colors.DefaultNegative,
    ];

    public static Node Build()
    {
        // The season pages come from a shared layout as bare parts; each With call attaches this
        // mode's own component to its page, and Overlay then gathers all the pages under one
        // pager.
        var pageParts = SeasonPagesLayout.Build();
        pageParts.StartEntry.With(new SeasonStartRewardsDomination { seasonStartReward = pageParts.StartReward });
        pageParts.StartRules.With(new SeasonStartRulesDomination { seasonStartRules = pageParts.Rules });
        pageParts.StartHof.With(new SeasonStartHofRewardsDomination { seasonStartHofRewards = pageParts.HofRewards });
        // Kept in a variable because its onReturn needs the DominationController, which is made
        // much further down.
        var hallOfFame = new SeasonEndHallOfFameDomination { hallOfFame = pageParts.HallOfFame };
        pageParts.EndHof.With(hallOfFame);
        pageParts.EndReward.With(new SeasonEndRewardDomination { seasonEndReward = pageParts.Reward });
        // The footer and the DominationController both receive this pager, so pages opened from
        // either appear in the same overlay.
        var overlay = SeasonPagesLayout.Overlay(out var pager, pageParts.All);

        // The pages come before the widgets because SeasonWidget takes the season content and
        // MemberWidget the member content as arguments: each widget's button is tied to a page
        // that already exists.
        var opponents = Opponents(out var opponentContent);
        var season = SeasonContent(out var seasonContent);
        var members = MemberListPage(out var memberContent);
        var widget = SeasonWidget(out var widgetController, out var logo, out var groupName, seasonContent);
        var memberWidget = MemberWidget(out var memberWidgetController, memberContent);
        var entryRewards = EntryRewardsBox(out var entryParts);
        var footer = FooterLayout.Build(out var footerComponent, pager);

        var strip = Strip(out var stripParts);
        // The transitions reach into both the entry rewards box and the strip, so they can be made
        // only once both helpers have run. The casts require the labels' and the player row's
        // nodes to be UiNodes; any other kind of node would throw here, while the screen is being
        // built.
        var transitions = new DominationTransitions
        {
            counterText = entryParts.Counter,
            counterTextRtx = (UiNode)entryParts.Counter.Node,
            rewardsGraphic = entryParts.Rewards,
            rewardsRtx = (UiNode)entryParts.Rewards.Node,
            rankingListComp = stripParts.Backing,
            newDominationRtx = stripParts.NewFaction,
            oldDominationRtx = stripParts.OldFaction,
            playerEntryRtx = (UiNode)stripParts.PlayerRow.Node,
            viewportRtx = stripParts.Viewport,
        };
        // Shares its labels with the transitions above, so the texts it holds are the same ones
        // that the animation moves.
        var rewardsController = new DominationRewardsController
        {
            counter = entryParts.Counter,
            rewards = entryParts.Rewards,
            rewardsText = entryParts.RewardsText,
            highestLeagueHint = entryParts.Hint,
            transitions = transitions,
            box = entryRewards,
        };

        var rewardDisplay = RewardDisplayLayout.Build(out var display);
        // The ware display belongs to the top bar, which is built around the finished content, so
        // wareDisplay stays null here and is set as soon as the screen exists.
        var rankingScroller = new RankingScroller
        {
            playerEntry = stripParts.PlayerRow,
            rewardDisplay = display,
            wareDisplay = null!,
        };
        // Fills the five fields that Strip left null. The strip's list is then joined to the same
        // player row, reward display and transitions as the components made above, and a field
        // forgotten here would stay null at run time without a compiler warning.
        stripParts.List.dominationRewards = rewardsController;
        stripParts.List.playerEntry = stripParts.PlayerRow;
        stripParts.List.rewardDisplay = display;
        stripParts.List.transitions = transitions;
        stripParts.List.scroller = rankingScroller;

        // As the league's: the strip keeps its rows and the entry rewards stand at the foot, level with the fight buttons.
        var side = Ui.Column(Spacing.Medium, widget, strip, Ui.Spacer(), entryRewards).Dock(Side.Left, SideWidth);
        // The top inset of 48 clears the season-over line, which is 40 high, with 8 to spare.
        // Opponents, season and members get the same insets and so fill the same rectangle: they
        // are meant to be seen one at a time, and the controllers choose which.
        var main = Ui.Node(
                "Contents",
                Theme
                    .Subheading(TextKey("rankedbattle.seasonover"))
                    .Centered()
                    .Tinted(Theme.WarningColor)
                    .Named("SeasonOver")
                    .Dock(Side.Top, 40)
                    .As(out var seasonOver),
                opponents.Inset(top: 48, bottom: MemberWidgetHeight + Spacing.Medium),
                season.Inset(top: 48, bottom: MemberWidgetHeight + Spacing.Medium),
                members.Inset(top: 48, bottom: MemberWidgetHeight + Spacing.Medium),
                memberWidget.Dock(Side.Bottom, MemberWidgetHeight)
            )
            .Inset(left: SideWidth + Spacing.Large);
        // The overlay and the reward display are siblings of the body and the footer, not children
        // of the body, so the body's bottom inset does not confine them and they can cover the
        // footer as well.
        var content = Ui.Node(
            "Domination",
            Ui.Node("Body", side, main).Inset(bottom: FooterHeight + Spacing.Medium),
            footer.Dock(Side.Bottom, FooterHeight),
            overlay,
            rewardDisplay
        );
        // Wraps the content in the top bar's frame and gives back what the controllers still lack:
        // the top bar itself, the ware display and the animator.
        var screen = TopBarLayout
            .Screen(
                nameof(DominationView),
                out var topBar,
                TopBarParts.Back | TopBarParts.Home | TopBarParts.Wares | TopBarParts.Coins | TopBarParts.CoinButton,
                TextKey("mode.domination"),
                content
            )
            .Out(out WareDisplay wares)
            .Animated(out var animator);
        rankingScroller.wareDisplay = wares;

        // Made this late because it needs the top bar from the screen as well as the pages and
        // widgets from the helpers. It gets the same page nodes as the footer controller below, so
        // both show the same pages.
        var controller = new DominationController
        {
            topBar = topBar,
            seasonOverText = seasonOver,
            seasonWidget = widgetController,
            groupLogoUi = logo,
            groupName = groupName,
            memberWidget = memberWidgetController,
            dominationOpponentContent = opponentContent,
            seasonDominationContent = seasonContent,
            pagingController = pager,
            seasonStartEntryPageRtx = pageParts.StartEntry,
            seasonStartRulesPageRtx = pageParts.StartRules,
            seasonStartHofPageRtx = pageParts.StartHof,
            seasonEndHofPageRtx = pageParts.EndHof,
            seasonEndRewardPageRtx = pageParts.EndReward,
        };
        // Coming back to the hall of fame runs the same method as the first showing, which reads
        // the latest model each time and so decides afresh whether the hall and the reward are
        // due.
        hallOfFame.onReturn = controller.ShowHallOfFameDisplay;
        var footerController = new DominationFooterController
        {
            footer = footerComponent,
            seasonStartRulesPageRtx = pageParts.StartRules,
            seasonStartHofPageRtx = pageParts.StartHof,
            seasonEndHofPageRtx = pageParts.EndHof,
            seasonEndRewardPageRtx = pageParts.EndReward,
        };
        // These components sit on the screen's root, as they serve several parts of it or the view
        // as a whole; those that drive a single part were attached to its own node by the helpers.
        return screen.With(
            controller,
            footerController,
            transitions,
            rewardsController,
            rankingScroller,
            new DominationView { viewAnimator = animator, controller = controller }
        );
    }

    /// <summary>
    /// The pieces of the strip that Build needs for the transitions and the scrollers, bundled so
    /// that Strip has one out parameter.
    /// </summary>
    private sealed record StripParts(
        DominationSeasonRankingScroller List,
        RankingRow PlayerRow,
        UiNode Viewport,
        Graphic Backing,
        UiNode NewFaction,
        UiNode OldFaction
    );

    private const int StripRows = 3;

    /// <summary>
    /// Builds the strip and its list, but leaves the list unfinished: the caller has to set the
    /// list's remaining fields through parts.List.
    /// </summary>
    private static UiNode Strip(out StripParts parts)
    {
        var rows = new SeasonRankList();
        // Only the row list is known at this point. The null! values satisfy the required members
        // and silence the compiler, and Build replaces them once the rewards, the display, the
        // transitions and the scroller are made.
        var list = new DominationSeasonRankingScroller
        {
            list = rows,
            dominationRewards = null!,
            playerEntry = null!,
            rewardDisplay = null!,
            transitions = null!,
            scroller = null!,
        };
        // The same rows object goes to the list above and to StripArea here, so what the list
        // fills is what the strip shows.
        var node = Theme
            .Panel(
                "DominationStrip",
                LeagueLayout.StripArea(
                    rows,
                    StripRows,
                    out var playerEntry,
                    out var viewport,
                    out var backing,
                    FactionBadge(out var newFaction, "NewFaction"),
                    FactionBadge(out var oldFaction, "OldFaction")
                )
            )
            .Named("DominationStrip")
            .With(list);
        parts = new StripParts(list, playerEntry, viewport, backing, newFaction, oldFaction);
        return node;
    }

    // The faction emblem that the promotion and relegation slide through the strip.
    private static UiNode FactionBadge(out UiNode badge, string name)
    {
        // The icon is twice a strip row high, so it spans two of the three rows. Floating over the
        // whole area keeps it out of the row layout, so the rows do not shift when it appears.
        badge = Ui.Column(0, Ui.Icon(Icons.Domination, LeagueLayout.StripRowHeight * 2))
            .Named(name)
            .Align(Anchor.Center)
            .Floating()
            .Area();
        // Starts hidden. The out parameter was set before this, and Build passes that node on to
        // the transitions.
        return badge.Inactive();
    }

    private static UiNode SeasonWidget(
        out DominationSeasonWidgetController controller,
        out GroupLogoUi logo,
        out Label groupName,
        DominationSeasonContent content
    )
    {
        // The height is the logo's 96 plus a large spacing above and below. The name takes
        // whatever width the logo and the button leave over.
        var node = Theme
            .Plate(
                Ui.Row(
                    Spacing.Medium,
                    GroupLogoUi.Build(out logo, LogoSize).Size(LogoSize),
                    // A club's name is longer than a league's: it takes a second line before it shrinks.
                    Theme.Heading(out groupName).Ellipsis().Wrapping().Grow().Named("GroupName"),
                    Theme
                        .SecondaryButton(
                            out var info,
                            TextKey("rankedbattle.seasoninfo"),
                            Icons.Ranking,
                            ButtonSize.Small
                        )
                        .Named("DominationSeasonButton")
                )
            )
            .Named("DominationSeasonWidget")
            .Height(LogoSize + Spacing.Large * 2);
        // The controller is not yet able to switch pages: DominationController.OnCreated hands it
        // ShowContent and ShowDefaultContent through Init.
        controller = new DominationSeasonWidgetController { infoButton = info, seasonDominationContent = content };
        return node.With(controller);
    }

    /// <summary>
    /// The compact list and the hint share one area and the hint starts hidden, so swapping one for
    /// the other moves neither the caption on the left nor the button on the right.
    /// </summary>
    private static UiNode MemberWidget(out MemberListWidgetController controller, MemberListContent content)
    {
        // ToList is needed because the rows are walked twice, once for their entries and once for
        // the tree. A lazy query would build new rows on the second walk, and the list would then
        // write to labels that are not on the screen.
        var rows = Enumerable
            .Range(0, CompactMembers)
            .Select(_ =>
                Ui.Row(
                        Spacing.Medium,
                        Theme.Number(out var position).Width(40),
                        Theme.Body(out var name).Ellipsis().Grow()
                    )
                    .With(new MemberListWidgetEntry { rankingPosition = position, memberName = name })
            )
            .ToList();
        // The entries keep the order of the rows, so the first entry is the leftmost place. Find
        // succeeds because each row was given its entry just above.
        var list = new MemberListWidgetListController
        {
            entries = [.. rows.Select(row => row.Find<MemberListWidgetEntry>()!)],
        };
        // The first places in one line under the contents, beside the button to the full list.
        var node = Theme
            .Plate(
                Ui.Row(
                    Spacing.Medium,
                    Theme.Subheading(TextKey("domination.members")).Tinted(Theme.MutedColor).Width(130),
                    Ui.Node(
                            "MemberWidgetArea",
                            Ui.Row(Spacing.Medium, rows.Select(row => row.Grow()))
                                .Named("MemberWidgetList")
                                .With(list)
                                .Area(),
                            Theme
                                .Body(TextKey("domination.memberlist.hint"))
                                .Named("HangaroundHint")
                                .As(out var hint)
                                .Inactive()
                        )
                        .Grow(),
                    Theme
                        .SecondaryButton(out var info, TextKey("domination.members"), Icons.Group, ButtonSize.Small)
                        .Named("MemberListButton")
                )
            )
            .Named("DominationMembers");
        controller = new MemberListWidgetController
        {
            infoButton = info,
            memberListWidgetList = list,
            memberListContent = content,
            hangaroundHint = hint,
        };
        return node.With(controller);
    }

    /// <summary>
    /// Builds the full member list, hidden until the member widget's page is asked for.
    /// </summary>
    private static UiNode MemberListPage(out MemberListContent content)
    {
        var scroller = new MemberListScroller();
        // The widths 96, 220, 110, 110 and 140, the gap and the side padding repeat those in
        // MemberRow, and the name column grows in both. Change them together, or the captions no
        // longer stand over their columns.
        var header = Ui.Row(
                Spacing.Medium,
                Theme.Note(TextKey("rankedbattle.rank")).Width(96),
                Theme.Note(TextKey("rankedbattle.player")).Grow(),
                Theme.Note(TextKey("domination.member.rank")).Width(220),
                Theme.Note(TextKey("rankedbattle.won")).Width(110).RightAligned(),
                Theme.Note(TextKey("rankedbattle.lost")).Width(110).RightAligned(),
                Theme.Note(TextKey("rankedbattle.points")).Width(140).RightAligned()
            )
            .Height(32)
            .Padding(Spacing.Medium, 0);
        var node = Theme
            .Panel(
                "DominationMemberList",
                Ui.Column(
                    Spacing.Medium,
                    Ui.Row(
                            Spacing.Medium,
                            Theme.Heading(TextKey("domination.memberlist.title")).Grow(),
                            Theme.CloseButton(out var close).Named("CloseMemberListButton")
                        )
                        .Height(Theme.ControlHeight),
                    Theme
                        .Well(
                            Ui.Column(Spacing.Small, header, Lists.Vertical(scroller, ListRowHeight, MemberRow).Grow())
                        )
                        .Grow()
                )
            )
            .Named("DominationMemberList");
        // Gets the same scroller that Lists.Vertical was given, so members set through the content
        // appear in this list.
        content = new MemberListContent { closeButton = close, scroller = scroller };
        return node.With(content).Inactive();
    }

    /// <summary>
    /// Called by the list to make one empty row; the labels are filled later through
    /// MemberListEntry.
    /// </summary>
    private static UiNode MemberRow()
    {
        var row = Ui.Row(
                Spacing.Medium,
                Theme.Number(out var position).Width(96),
                Theme.Subheading(out var name).Ellipsis().Grow(),
                Theme.Body(out var rank).Ellipsis().Width(220),
                Theme.Number(out var won).RightAligned().Width(110),
                Theme.Number(out var lost).RightAligned().Width(110),
                Theme.Number(out var points).RightAligned().Width(140)
            )
            .Padding(Spacing.Medium, 0);
        // The background floats over the whole row area and so takes no column of its own; the
        // entry holds it as its highlight.
        var background = Ui.Image(out var back).Floating().Area();
        // The tappable node is the outer one, so the whole row acts as the profile button and not
        // just the name.
        return Ui.Node("MemberRow", background, row.Area())
            .Tappable(out var profile)
            .With(
                new MemberListEntry
                {
                    highlightBackground = back,
                    rankingPosition = position,
                    memberName = name,
                    memberRank = rank,
                    memberWon = won,
                    memberLost = lost,
                    memberScore = points,
                    profileButton = profile,
                }
            );
    }

    /// <summary>
    /// The four labels of the entry rewards box, which Build shares out between the rewards
    /// controller and the transitions.
    /// </summary>
    private sealed record EntryParts(Label Counter, Label Rewards, Label RewardsText, Label Hint);

    private static UiNode EntryRewardsBox(out EntryParts parts)
    {
        // The fixed height keeps the box the same size whichever of its labels are showing, so the
        // strip above it does not move.
        var node = Theme
            .Card(
                Ui.Column(
                    Spacing.Small,
                    Theme.Heading(out var counter).Centered().Named("PointsToGo"),
                    Theme.Note(out var rewardsText, TextKey("domination.entryreward")).Centered(),
                    Theme.Title(out var rewards).Centered().Named("EntryRewardIcons"),
                    Theme.Body(out var hint, TextKey("domination.highestleague.hint")).Centered()
                )
            )
            .Named("DominationEntryRewards")
            .Height(220);
        parts = new EntryParts(counter, rewards, rewardsText, hint);
        return node;
    }

    private static UiNode Opponents(out DominationOpponentContent content)
    {
        // Made into a list for the same reason as the member rows: the cards are walked once for
        // their controllers and once for the tree, and both walks have to meet the same three
        // cards.
        var cards = Enumerable.Range(0, 3).Select(_ => OpponentCard()).ToList();
        // The controllers stand in the order of the cards from left to right, so the first display
        // is the leftmost opponent. The lookup relies on OpponentCard attaching a controller to
        // each slot.
        var displays = cards.Select(card => card.Find<DominationOpponentDisplayController>()!).ToArray();
        var node = Ui.Column(
                Spacing.Medium,
                Ui.Row(
                        Spacing.Medium,
                        Theme.Heading(TextKey("rankedbattle.opponents")),
                        Theme.Heading(out var faction).Tinted(Theme.AccentColor).Named("FactionName"),
                        Ui.Spacer()
                    )
                    .Height(Theme.ControlHeight),
                Theme
                    .Body(TextKey("domination.notmember.hint"))
                    .Centered()
                    .Tinted(Colors.StandardOrange)
                    .Named("NotMemberHint")
                    .As(out var hint)
                    .Inactive(),
                Ui.Row(Spacing.Large, cards.Select(card => card.Grow())).Grow()
            )
            .Named("DominationOpponents");
        // The label next to the heading serves as leagueName, and the hint above the cards starts
        // hidden.
        content = new DominationOpponentContent
        {
            opponentDisplays = displays,
            leagueName = faction,
            notMemberHint = hint,
        };
        return node.With(content);
    }

    /// <summary>
    /// Builds one opponent card with two components: an OpponentDisplay for who the opponent is,
    /// and a controller for the points, the fight button and the cooldown, which also holds the
    /// display.
    /// </summary>
    private static UiNode OpponentCard()
    {
        var tint = OpponentDisplay.Tint(out var overlay);
        var body = Theme
            .Card(
                tint,
                Ui.Column(
                    Spacing.Small,
                    Ui.Row(
                        Spacing.Small,
                        Ui.Node(
                                "Logo",
                                Ui.Icon(out var logo, 72, Icons.Domination),
                                GroupLogoUi.Build(out var patch, 72)
                            )
                            .Size(72),
                        Theme.Heading(out var name).Ellipsis().Grow().Named("OpponentName"),
                        Theme
                            .Tag(out _, Theme.AccentColor, TextKey("domination.personalopponent"))
                            .Named("PersonalRibbon")
                            .As(out var ribbon)
                            .Inactive()
                    ),
                    FighterGrid.Build(out var frames).Grow(),
                    Ui.Row(
                            Spacing.Small,
                            Ui.Icon(Icons.Domination, 48).As(out var pointsIcon),
                            Theme.Number(out var points).Named("OpponentPoints")
                        )
                        .Align(Anchor.Center),
                    Ui.Column(
                            Spacing.Tiny,
                            Ui.Row(
                                    Spacing.Small,
                                    Ui.Icon(Icons.Time, 32),
                                    Theme.Subheading(out var duration).Named("CooldownTime")
                                )
                                .Align(Anchor.Center),
                            Theme
                                .SecondaryButton(out var skip, TextKey("domination.finishcooldown"), Icons.Flash)
                                .Named("FinishCooldownButton")
                                .WithCost(out var cost, Icons.Coin)
                        )
                        .Named("Cooldown")
                        .As(out var cooldown)
                        .Inactive(),
                    Theme
                        .PrimaryButton(out var fight, TextKey("rankedbattle.fight"), Icons.Battle)
                        .Named("DominationFightButton")
                )
            )
            .Named("DominationOpponent");
        // One label serves as both groupName and playerName, so text written to either replaces
        // the other. The emblem icon and the group patch likewise share one square of 72. The
        // points icon is the one extra image to be tinted, and its node must contain an Image.
        var display = new OpponentDisplay
        {
            groupName = name,
            playerName = name,
            groupPlaceholder = Icons.Domination,
            groupLogo = logo,
            groupPatch = patch,
            overlayTint = overlay,
            tintTargets = [pointsIcon.Find<Image>()!],
            opponentUnitFrames = frames,
        };
        // The time, the skip button and its cost all lie inside cooldownContent, so hiding that
        // one node hides all three; the fight button stands outside it and has to be switched
        // separately.
        var controller = new DominationOpponentDisplayController
        {
            opponentDisplay = display,
            difficultyColors = DifficultyColors,
            rankPointAmount = points,
            startBattleButton = fight,
            cooldownSkipButton = skip,
            personalOpponentRibbon = ribbon,
            cooldownContent = cooldown,
            cooldownDurationText = duration,
            cooldownSkipCostText = cost,
        };
        // Both components go on the outer slot, which is the node that Opponents stretches in its
        // row and searches for the controller.
        return Ui.Node("OpponentSlot", body.Area()).With(display, controller);
    }

    /// <summary>
    /// Builds the season page with its two tabs: the ranking of the clubs and the ladder of the
    /// factions.
    /// </summary>
    private static UiNode SeasonContent(out DominationSeasonContent content)
    {
        // The lists are made first because the nodes are built around them; the content below gets
        // the same two objects, so data given to it reaches the visible rows.
        var rankingList = new DominationRankingList();
        var ladder = new DominationSeasonList();
        var rankingNode = SeasonContentLayout.Ranking(
            "DominationRanking",
            rankingList,
            ListRowHeight,
            TextKey("domination.club"),
            TextKey("domination.president"),
            RankingListRow
        );
        // The ladder's cells are 72 + 24 = 96 high, while LadderRow passes the plain 72 to the
        // shared layout.
        var ladderNode = Lists.Vertical(ladder, ListRowHeight + 24, LadderRow).Named("DominationLadder");
        var node = SeasonContentLayout.Panel(
            "DominationSeason",
            Theme.Tab(out var rankingTab, TextKey("rankedbattle.ranking"), Icons.Ranking).Named("RankingTab"),
            Theme.Tab(out var seasonTab, TextKey("domination.factions"), Icons.Domination).Named("FactionsTab"),
            rankingNode,
            ladderNode,
            out var close
        );
        // Each list is passed twice, as a node that can be shown or hidden and as the component
        // that takes the data; the two must belong together or a tab would show the other list's
        // rows.
        content = new DominationSeasonContent
        {
            rankingTab = rankingTab,
            seasonTab = seasonTab,
            closeButton = close,
            currentRankListGo = rankingNode,
            currentRankList = rankingList,
            seasonDominationListGo = ladderNode,
            seasonDominationList = ladder,
        };
        return node.With(content);
    }

    // The club's name leads the row and its president stands beside it.
    private static UiNode RankingListRow() =>
        SeasonContentLayout
            .RankingRow(out var row)
            .With(
                new DominationRankingListEntry
                {
                    mcRank = row.Rank,
                    mcName = row.Name,
                    mcPresident = row.Side,
                    fightsLost = row.Lost,
                    fightsWon = row.Won,
                    mcScore = row.Points,
                    background = row.Background,
                    profileButton = row.SideButton,
                    groupProfileButton = row.NameButton,
                }
            );

    /// <summary>
    /// Unlike the other fields, highlightGradient is not a piece of the new row but a value that
    /// all ladder rows take from SeasonContentLayout.
    /// </summary>
    private static UiNode LadderRow() =>
        SeasonContentLayout
            .LadderRow(ListRowHeight, Icons.Domination, out var row)
            .With(
                new DominationSeasonListEntry
                {
                    dominationImage = row.Emblem,
                    dominationName = row.Name,
                    entryPoints = row.EntryPoints,
                    entryReward = row.EntryReward,
                    background = row.Background,
                    highlightGradient = SeasonContentLayout.OwnStepLight,
                    button = row.Button,
                    eyeImage = row.Eye,
                }
            );
}
