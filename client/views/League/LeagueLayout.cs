/*
 * Builds the node tree of the league screen and connects its controllers. Build is the entry
 * point: it makes the season pages, the opponents, the season content, the strip, the entry
 * rewards and the footer with the private helpers, then hands their parts to the transitions and
 * controllers. The helpers return a node and pass the inner labels, images and buttons out through
 * out parameters or small records. Order matters, since some components need parts of others;
 * where two need each other, a required field is first set to null and filled in later.
 */
using Brask.Art;
using Brask.Art.Particles;
using Brask.Shared;
using Brask.Shared.BattleDisplays;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.RewardBox.ShakingRewardBox;
using Brask.Shared.CustomUi.Scroller;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.Frames.UnitFrames;
using Brask.Shared.Groups;
using Brask.Shared.LeagueDomination;
using Brask.Shared.PageableContent;
using Brask.Shared.PvP_UI;
using Brask.Shared.Rewards;
using Brask.Shared.Transitions;
using Brask.Views.League.EntryRewards;
using Brask.Views.League.Opponents;
using Brask.Views.League.Season;
using Brask.Views.League.SeasonDisplay;
using RankingRow = Brask.Shared.LeagueDomination.RankingEntry;

namespace Brask.Views.League;

/// <summary>
/// Keeps no state between calls: each Build makes a new tree with new components. StripArea,
/// StripRow and the strip's measures are internal, so a change to them can reach beyond this
/// screen.
/// </summary>
internal static class LeagueLayout
{
    /// <summary>
    /// Used both as the width of the side column and in the left inset of the main contents, so the
    /// two cannot overlap when it changes.
    /// </summary>
    private const float SideWidth = 560;
    /// <summary>
    /// Height of a list row, of the floating player row and, times the row count, of the whole
    /// strip. They must agree, or the floating row would not cover the row it stands for.
    /// </summary>
    internal const float StripRowHeight = 64;

    // Room beside the rows for the player's row to grow into when it is lifted.
    internal const float StripMargin = 28;
    /// <summary>
    /// Gives the strip a height of 5 × 64 = 320.
    /// </summary>
    internal const int StripRows = 5;
    /// <summary>
    /// Row height of the ranking. The ladder's list adds 24 to it, which makes 96.
    /// </summary>
    private const float ListRowHeight = 72;
    /// <summary>
    /// The season widget shows its icon at this size; the strip's emblems are 1.6 times as large,
    /// 153.6.
    /// </summary>
    private const float BadgeSize = 96;
    /// <summary>
    /// The footer is docked at this height and the body is inset by the same amount plus a gap, so
    /// the two stay apart.
    /// </summary>
    private const float FooterHeight = 84;

    // What a landscape screen leaves under the season widget and the strip's five rows.
    private const float EntryCardsHeight = 190;
    /// <summary>
    /// The reward row may shrink to this on a low screen; together with the height above it keeps
    /// the row between 110 and 190.
    /// </summary>
    private const float EntryCardsLeast = 110;

    /// <summary>
    /// One array is shared by the three opponent cards, so writing to an element would recolour
    /// them all.
    /// </summary>
    private static readonly Color[] DifficultyColors =
    [
        Colors.DefaultPositive,
        Colors.StandardOrange,
        Colors.DefaultNegative,
    ];

    /// <summary>
    /// Builds the parts first, then the components that refer to them, and attaches those to the
    /// screen last.
    /// </summary>
    public static Node Build()
    {
        // The pages come from a shared layout; the lines below give each one the league's own
        // component, which holds the shared part it fills.
        var pageParts = SeasonPagesLayout.Build();
        pageParts.StartEntry.With(new SeasonStartRewardsLeague { seasonStartReward = pageParts.StartReward });
        pageParts.StartRules.With(new SeasonStartRulesLeague { seasonStartRules = pageParts.Rules });
        pageParts.StartHof.With(new SeasonStartHofRewardsLeague { seasonStartHofRewards = pageParts.HofRewards });
        pageParts.EndHof.With(
            new SeasonEndHallOfFameLeague { hallOfFame = pageParts.HallOfFame, highestLeagueSprite = Icons.Crown }
        );
        pageParts.EndReward.With(new SeasonEndRewardLeague { seasonEndReward = pageParts.Reward });
        // There is a single pager for the screen. The footer, the entry rewards and the league
        // controller all receive it, so whichever opens pages replaces what the others showed in
        // the same overlay.
        var overlay = SeasonPagesLayout.Overlay(out var pager, pageParts.All);

        var opponents = Opponents(out var opponentContent, out var changeButton);
        // Must precede the season widget, whose controller refers to this content.
        var season = SeasonContent(out var seasonContent);
        var widget = SeasonWidget(out var widgetController, seasonContent);
        var strip = Strip(out var stripParts);
        var entryRewards = EntryRewardsBox(out var entryParts);
        var footer = FooterLayout.Build(out var footerComponent, pager);

        // Spans two boxes, the entry rewards' title and rewards and the strip's rows and emblems,
        // so it can only be made once both exist.
        var transitions = new LeagueTransitions
        {
            counterTextGraphic = entryParts.Title,
            counterTextRtx = (UiNode)entryParts.Title.Node,
            rewardsRtx = entryParts.Rewards,
            rankingListComp = stripParts.Backing,
            imageGraphicNewLeague = stripParts.NewBadge.Image,
            imageGraphicOldLeague = stripParts.OldBadge.Image,
            textGraphicNewLeague = stripParts.NewBadge.Name,
            textGraphicOldLeague = stripParts.OldBadge.Name,
            newLeagueRtx = stripParts.NewBadge.Node,
            oldLeagueRtx = stripParts.OldBadge.Node,
            playerEntryRtx = (UiNode)stripParts.PlayerRow.Node,
            viewportRtx = stripParts.Viewport,
            shiny = stripParts.NewBadge.Shine,
        };
        // Gets the two season end pages as well, because tapping the box between seasons opens
        // them.
        var entryController = new EntryRewardsWidgetController
        {
            titleText = entryParts.Title,
            subtitleText = entryParts.Subtitle,
            countdown = entryParts.Countdown,
            rewardContainerTx = entryParts.Rewards,
            openPagesButton = entryParts.OpenPages,
            pagingController = pager,
            transitions = transitions,
            seasonEndHofPageRtx = pageParts.EndHof,
            seasonEndRewardPageRtx = pageParts.EndReward,
        };
        // One reward display serves both the ranking scroller and the strip's list; its node is
        // placed in the content further down.
        var rewardDisplay = RewardDisplayLayout.Build(out var display);

        // The strip keeps its five rows, which its alignment needs, and the entry rewards stand at the foot, level with the
        // fight buttons, so that a taller screen opens room between them instead of inside a box.
        var side = Ui.Column(Spacing.Medium, widget, strip, Ui.Spacer(), entryRewards).Dock(Side.Left, SideWidth);
        // Opponents and season content fill the same area, and the controller decides which is
        // seen. Their top inset of 48 leaves 8 below the line of 40 that says the season is over.
        var main = Ui.Node(
                "Contents",
                Theme
                    .Subheading(TextKey("rankedbattle.seasonover"))
                    .Centered()
                    .Tinted(Theme.WarningColor)
                    .Named("SeasonOver")
                    .Dock(Side.Top, 40)
                    .As(out var seasonOver),
                opponents.Inset(top: 48),
                season.Inset(top: 48)
            )
            .Inset(left: SideWidth + Spacing.Large);
        // The overlay and the reward display come after the body and footer, so that they lie over
        // both.
        var content = Ui.Node(
            "League",
            Ui.Node("Body", side, main).Inset(bottom: FooterHeight + Spacing.Medium),
            footer.Dock(Side.Bottom, FooterHeight),
            overlay,
            rewardDisplay
        );
        // The ware display is taken out of the finished screen, which is why the ranking scroller
        // that needs it is made only afterwards.
        var screen = TopBarLayout
            .Screen(
                nameof(LeagueView),
                out var topBar,
                TopBarParts.Back | TopBarParts.Home | TopBarParts.Wares | TopBarParts.Coins | TopBarParts.CoinButton,
                TextKey("mode.league"),
                content
            )
            .Out(out WareDisplay wares)
            .Animated(out var animator);

        // Receives all five season pages: three for a season's start and two for its end.
        var controller = new LeagueController
        {
            topBar = topBar,
            seasonOverText = seasonOver,
            seasonWidget = widgetController,
            opponentContent = opponentContent,
            seasonContent = seasonContent,
            pagingController = pager,
            seasonStartEntryPageRtx = pageParts.StartEntry,
            seasonStartRulesPageRtx = pageParts.StartRules,
            seasonStartHofPageRtx = pageParts.StartHof,
            seasonEndHofPageRtx = pageParts.EndHof,
            seasonEndRewardPageRtx = pageParts.EndReward,
        };
        // Refers to the same floating player row as the strip's list, so both act on one object.
        var rankingScroller = new RankingScroller
        {
            playerEntry = stripParts.PlayerRow,
            rewardDisplay = display,
            wareDisplay = wares,
        };
        // Fills the nine fields that Strip left null. It cannot happen earlier: the transitions
        // need the strip's parts, while the list needs the transitions. A required field added to
        // the list must be set here too, as the compiler no longer notices its absence.
        stripParts.List.transitions = transitions;
        stripParts.List.playerEntry = stripParts.PlayerRow;
        stripParts.List.newLeagueIcon = stripParts.NewBadge.Image;
        stripParts.List.oldLeagueIcon = stripParts.OldBadge.Image;
        stripParts.List.newLeagueName = stripParts.NewBadge.Name;
        stripParts.List.oldLeagueName = stripParts.OldBadge.Name;
        stripParts.List.rewardDisplay = display;
        stripParts.List.scroller = rankingScroller;
        stripParts.List.entryRewardsController = entryController;

        // The footer's object holds the strip that it hides, so that it keeps listening.
        var footerController = new LeagueFooterController
        {
            footer = footerComponent,
            seasonStartRulesPageRtx = pageParts.StartRules,
            seasonStartHofPageRtx = pageParts.StartHof,
        };
        _ = changeButton;
        // The entry rewards controller sits on the screen and not in its box, so hiding the title,
        // countdown or rewards does not switch it off.
        return screen.With(
            controller,
            footerController,
            transitions,
            rankingScroller,
            entryController,
            new LeagueView { viewAnimator = animator, controller = controller }
        );
    }

    /// <summary>
    /// The plate with the league's icon and name and the button to the season content. The
    /// controller is attached to the plate itself; Build passes it on to the league controller,
    /// which gives it its callbacks.
    /// </summary>
    private static UiNode SeasonWidget(out LeagueSeasonWidgetController controller, LeagueSeasonContent content)
    {
        var node = Theme
            .Plate(
                Ui.Row(
                    Spacing.Medium,
                    Ui.Icon(out var icon, BadgeSize, Icons.League),
                    Theme.Heading(out var name).Ellipsis().Grow(),
                    Theme
                        .SecondaryButton(
                            out var info,
                            TextKey("rankedbattle.seasoninfo"),
                            Icons.Ranking,
                            ButtonSize.Small
                        )
                        .Named("LeagueSeasonButton")
                )
            )
            .Named("LeagueSeasonWidget")
            .Height(BadgeSize + Spacing.Large * 2);
        // Icon and name are only placeholders in the tree until this controller fills them.
        controller = new LeagueSeasonWidgetController
        {
            infoButton = info,
            seasonContent = content,
            leagueName = name,
            leagueIcon = icon,
        };
        return node.With(controller);
    }

    /// <summary>
    /// What a promotion needs of an emblem: the node to move and show, the image and name to fill,
    /// and the shine.
    /// </summary>
    private sealed record BadgeParts(UiNode Node, Image Image, Label Name, Shine Shine);

    /// <summary>
    /// Carries the strip's inner parts up to Build, which spreads them over the transitions, the
    /// ranking scroller and the list.
    /// </summary>
    private sealed record StripParts(
        LeagueSeasonRankingScroller List,
        RankingRow PlayerRow,
        UiNode Viewport,
        Graphic Backing,
        BadgeParts NewBadge,
        BadgeParts OldBadge
    );

    /// <summary>
    /// The list it returns in the parts is incomplete and must not be used until Build has set its
    /// remaining fields.
    /// </summary>
    private static UiNode Strip(out StripParts parts)
    {
        // The same object goes to the visible rows and to the list component, so what the
        // component puts in it is what the viewport shows.
        var rows = new SeasonRankList();
        // The null values only satisfy the required members; Build replaces each of them.
        var list = new LeagueSeasonRankingScroller
        {
            list = rows,
            transitions = null!,
            playerEntry = null!,
            newLeagueIcon = null!,
            oldLeagueIcon = null!,
            newLeagueName = null!,
            oldLeagueName = null!,
            rewardDisplay = null!,
            scroller = null!,
            entryRewardsController = null!,
        };
        // The list component is attached to the outer panel, not to the viewport, so that hiding
        // the viewport during a promotion leaves it running.
        var node = Theme
            .Panel(
                "LeagueStrip",
                StripArea(
                    rows,
                    StripRows,
                    out var playerEntry,
                    out var viewport,
                    out var backing,
                    Badge(out var newBadge, "NewLeague"),
                    Badge(out var oldBadge, "OldLeague")
                )
            )
            .Named("LeagueStrip")
            .Padding(Spacing.Small)
            .With(list);
        parts = new StripParts(list, playerEntry, viewport, backing, newBadge, oldBadge);
        return node;
    }

    /// <summary>
    /// A strip's rows in a viewport of their own, which a promotion moves and hides without stopping the strip, under the
    /// player's floating row and the emblems that the promotion brings in.
    /// </summary>
    internal static UiNode StripArea(
        SeasonRankList rows,
        int rowCount,
        out RankingRow playerEntry,
        out UiNode viewport,
        out Graphic backing,
        params UiNode[] emblems
    )
    {
        // Handed out as the backing so that the transitions can reach it apart from the rows.
        var shape = new Shape { Fill = Theme.SunkenColor, CornerRadius = Theme.SmallCornerRadius };
        backing = shape;
        // The entry that StripRow passes out can be dropped, because it is attached to the row's
        // node and stays with it.
        viewport = Ui.Node("Viewport", Lists.Vertical(rows, StripRowHeight, () => StripRow(out _), 0).Area())
            .Inset(StripMargin, 0);
        // Same height and side inset as the list's rows, so that the floating row lines up with
        // them exactly.
        var playerRow = StripRow(out playerEntry, isPlayer: true)
            .Named("PlayerRow")
            .Floating()
            .Dock(Side.Top, StripRowHeight)
            .Inset(StripMargin, 0);
        // Later children lie over earlier ones: backing, rows, player row, emblems. The player row
        // starts hidden. Clipping cuts off whatever moves past the edge, so the lifted row has
        // only the side margin to grow into.
        return Ui.Node("StripArea", [Ui.Draw(shape).Floating().Area(), viewport, playerRow.Inactive(), .. emblems])
            .Clipped()
            .Height(StripRowHeight * rowCount);
    }

    /// <summary>
    /// An emblem with its league name, centred over the strip. It starts hidden, and its name and
    /// image are empty until the strip's list sets them.
    /// </summary>
    private static UiNode Badge(out BadgeParts parts, string name)
    {
        var shine = new Shine();
        var node = Ui.Column(
                Spacing.Small,
                Ui.Icon(out var image, BadgeSize * 1.6f).With(shine),
                Theme.Heading(out var label).Centered().Outlined()
            )
            .Named(name)
            .Align(Anchor.Center)
            .Floating()
            .Area();
        // The shine is the one attached to the icon, so playing it through the parts affects the
        // emblem alone.
        parts = new BadgeParts(node, image, label, shine);
        return node.Inactive();
    }

    /// <summary>
    /// Makes the list's rows and the floating player row alike, so that one can stand in for the
    /// other. Only the background differs: half transparent accent for the player, fully
    /// transparent white otherwise.
    /// </summary>
    internal static UiNode StripRow(out RankingRow entry, bool isPlayer = false)
    {
        // The row's node and its entry share this shine; a second one in the entry would not be
        // attached to anything.
        var shine = new Shine();
        var row = Theme
            .ListRow(
                Ui.Box(
                        isPlayer ? Theme.AccentColor.WithAlpha(0.5f) : Colors.FullWhite.WithAlpha(0),
                        Theme.SmallCornerRadius
                    )
                    .Floating()
                    .Area(),
                Theme.Number(out var rank).Width(RankingRowsWidth),
                Theme.Subheading(out var name).Ellipsis().Grow()
            )
            .With(shine);
        return row.With(
            new RankingRow
            {
                rankText = rank,
                nameText = name,
                shiny = shine,
            },
            out entry
        );
    }

    /// <summary>
    /// Fixed, so that names start at the same place whether the rank has one digit or four.
    /// </summary>
    private const float RankingRowsWidth = 96;

    /// <summary>
    /// The title goes to both the transitions and the controller, which colour and count the same
    /// label.
    /// </summary>
    private sealed record EntryParts(
        Label Title,
        Label Subtitle,
        Label Countdown,
        UiNode Rewards,
        ModularButton OpenPages
    );

    /// <summary>
    /// The whole card is the button. The controller enables it only between seasons, when there are
    /// pages to open, and hides the rewards or the countdown depending on the season.
    /// </summary>
    private static UiNode EntryRewardsBox(out EntryParts parts)
    {
        var node = Theme
            .Card(
                Ui.Column(
                    Spacing.Small,
                    Theme.Heading(out var title).Centered().Named("EntryRewardsTitle"),
                    // Between seasons the countdown follows its title, and the way to the hall of fame comes after.
                    Theme.Title(out var countdown).Centered().Named("NextSeasonCountdown"),
                    Theme.Note(out var subtitle).Centered().Named("EntryRewardsNote"),
                    // Smaller while the countdown to the next season takes a line of its own.
                    RewardLayout
                        .CardRow(out var rewards, places: 3)
                        .MinHeight(EntryCardsLeast)
                        .MaxHeight(EntryCardsHeight)
                )
            )
            .Named("EntryRewards")
            .Tappable(out var open);
        parts = new EntryParts(title, subtitle, countdown, rewards, open);
        return node;
    }

    /// <summary>
    /// Three opponent cards side by side under a line with the title, the waiting time and the
    /// button for new opponents.
    /// </summary>
    private static UiNode Opponents(out LeagueOpponentContent content, out ChangeOpponentButton change)
    {
        // ToList is essential: without it each pass over the query would build new cards, and the
        // displays collected below would belong to other cards than those on the screen.
        var cards = Enumerable
            .Range(0, 3)
            .Select(_ => OpponentCard(out var card).Out(out LeagueOpponentDisplayController _))
            .ToList();
        // Finds the controller that OpponentCard attached to each slot; the order is that of the
        // cards from left to right.
        var displays = cards.Select(card => card.Find<LeagueOpponentDisplayController>()!).ToArray();
        var changeNode = Theme
            .SecondaryButton(out var buy, TextKey("rankedbattle.newopponents"), Icons.Refresh)
            .Named("NewOpponentsButton")
            .WithCost(out var amount, Icons.Coin)
            .As(out var amountBg);
        // The time label is created only in the tree below, so its field stays null here until it
        // is set after that.
        change = new ChangeOpponentButton
        {
            buyButton = buy,
            amountText = amount,
            timeText = null!,
            // The price with its coin, so that a free replacement shows neither; there is none until the wait is known.
            amountBg = amount.Node.Parent!,
        };
        change.amountBg.SetActive(false);
        var node = Ui.Column(
                Spacing.Medium,
                Ui.Row(
                        Spacing.Medium,
                        Theme.Heading(out var title, TextKey("rankedbattle.opponents")),
                        Ui.Spacer(),
                        Theme.Note(out var time).RightAligned(),
                        changeNode
                    )
                    .Height(Theme.ControlHeight),
                Ui.Node(
                        "Cards",
                        Ui.Row(Spacing.Large, cards.Select(card => card.Grow())),
                        Theme
                            .Body(TextKey("rankedbattle.noopponents"))
                            .Centered()
                            .Named("NoOpponents")
                            .At(Anchor.Center)
                            .As(out var hint)
                            .Inactive()
                    )
                    .Grow()
            )
            .Named("LeagueOpponents");
        // Completes the button; it must come before the component is attached at the end.
        change.timeText = time;
        _ = amountBg;
        // The hint starts hidden and shares the area of the cards, so showing it does not shift
        // the layout.
        content = new LeagueOpponentContent
        {
            title = title,
            opponentDisplays = displays,
            noOpponentsHint = hint,
        };
        return node.With(content, change);
    }

    /// <summary>
    /// One opponent: group and player name, the fighters, the points and the fight button. Tapping
    /// the name opens nothing by itself; its button is handed to the controller.
    /// </summary>
    private static UiNode OpponentCard(out LeagueOpponentDisplayController controller)
    {
        var tint = OpponentDisplay.Tint(out var overlay);
        // The group's emblem has two layers of 72 in one box, a plain icon and the patch, and the
        // display gets both.
        var body = Theme
            .Card(
                tint,
                Ui.Column(
                    Spacing.Small,
                    Ui.Row(
                        Spacing.Small,
                        Ui.Node("Logo", Ui.Icon(out var logo, 72, Icons.Group), GroupLogoUi.Build(out var patch, 72))
                            .Size(72),
                        Ui.Column(
                                0,
                                Theme.Note(out var group).Ellipsis(),
                                Theme.Heading(out var name).Ellipsis().Tappable(out var profile).Named("OpponentName")
                            )
                            .Grow()
                    ),
                    FighterGrid.Build(out var frames).Grow(),
                    Ui.Row(
                            Spacing.Small,
                            Ui.Icon(Icons.League, 48).As(out var pointsIcon),
                            Theme.Number(out var points).Named("OpponentPoints")
                        )
                        .Align(Anchor.Center),
                    Theme
                        .PrimaryButton(out var fight, TextKey("rankedbattle.fight"), Icons.Battle)
                        .Named("LeagueFightButton")
                )
            )
            .Named("LeagueOpponent");
        // Holds what is shown of the opponent, while the controller below holds the points and the
        // buttons.
        var display = new OpponentDisplay
        {
            groupName = group,
            playerName = name,
            groupPlaceholder = Icons.Group,
            groupLogo = logo,
            groupPatch = patch,
            overlayTint = overlay,
            tintTargets = [pointsIcon.Find<Image>()!],
            opponentUnitFrames = frames,
        };
        controller = new LeagueOpponentDisplayController
        {
            opponentDisplay = display,
            rankpointsAmount = points,
            startBattleButton = fight,
            profileButton = profile,
            difficultyColors = DifficultyColors,
        };
        // Both components sit on an outer slot that the card fills, which is also where Opponents
        // looks for the controller.
        return Ui.Node("OpponentSlot", body.Area()).With(display, controller);
    }

    /// <summary>
    /// The panel with two tabs, the ranking of players and the ladder of leagues, and a close
    /// button.
    /// </summary>
    private static UiNode SeasonContent(out LeagueSeasonContent content)
    {
        // Each list object is given both to its view and to the content component, so filling it
        // there changes the rows on screen.
        var rankingList = new LeagueRankingList();
        var ladder = new LeagueSeasonList();
        var rankingNode = SeasonContentLayout.Ranking(
            "LeagueRanking",
            rankingList,
            ListRowHeight,
            TextKey("rankedbattle.player"),
            TextKey("rankedbattle.club"),
            RankingListRow
        );
        // The list reserves 72 + 24 = 96 for a row, while LadderRow passes the plain 72 to the
        // row's own layout.
        var ladderNode = Lists.Vertical(ladder, ListRowHeight + 24, LadderRow).Named("LeagueLadder");
        var node = SeasonContentLayout.Panel(
            "LeagueSeason",
            Theme.Tab(out var rankingTab, TextKey("rankedbattle.ranking"), Icons.Ranking).Named("RankingTab"),
            Theme.Tab(out var seasonTab, TextKey("rankedbattle.leagues"), Icons.League).Named("LeaguesTab"),
            rankingNode,
            ladderNode,
            out var close
        );
        // Takes the node and the list of each tab separately: the node to show or hide, the list
        // to fill.
        content = new LeagueSeasonContent
        {
            rankingTab = rankingTab,
            seasonTab = seasonTab,
            closeButton = close,
            currentRankListGo = rankingNode,
            currentRankList = rankingList,
            seasonLeagueListGo = ladderNode,
            seasonLeagueList = ladder,
        };
        return node.With(content);
    }

    /// <summary>
    /// Passed to the list as a factory, so each call must make a new row with an entry of its own
    /// and share no parts between rows.
    /// </summary>
    private static UiNode RankingListRow() =>
        SeasonContentLayout
            .RankingRow(out var row)
            .With(
                new LeagueRankingListEntry
                {
                    playerRank = row.Rank,
                    playerName = row.Name,
                    playerMC = row.Side,
                    fightsLost = row.Lost,
                    fightsWon = row.Won,
                    playerPoints = row.Points,
                    background = row.Background,
                    profileButton = row.NameButton,
                    groupProfileButton = row.SideButton,
                }
            );

    /// <summary>
    /// Row factory of the ladder, under the same rule; only the highlight gradient is a value
    /// common to the rows.
    /// </summary>
    private static UiNode LadderRow() =>
        SeasonContentLayout
            .LadderRow(ListRowHeight, Icons.League, out var row)
            .With(
                new LeagueSeasonListEntry
                {
                    leagueImage = row.Emblem,
                    leagueName = row.Name,
                    entryPoints = row.EntryPoints,
                    entryReward = row.EntryReward,
                    background = row.Background,
                    highlightGradient = SeasonContentLayout.OwnStepLight,
                    button = row.Button,
                    eyeImage = row.Eye,
                }
            );
}
