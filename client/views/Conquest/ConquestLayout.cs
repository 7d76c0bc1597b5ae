/*
 * Builds the conquest screen: the war widget on the left, a tabbed overview of rankings and war
 * reports beside it, a footer below, and the season pages and the reward display as further
 * layers. Build makes the parts that others depend on first, then joins the nodes and attaches the
 * screen's controllers. Widget, Overview and the row builders create their labels, images and
 * buttons through out variables and pass them to the component that will fill them. What depends
 * on the war's state is built once, mostly inactive, and handed to ConquestWidgetController.
 */
using Brask.Art;
using Brask.Shared;
using Brask.Shared.BattleDisplays;
using Brask.Shared.Conquest;
using Brask.Shared.CustomUi.Scroller;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.PvP_UI;
using Brask.Shared.Rewards;
using Brask.Views.Conquest.Overview;
using Brask.Views.Conquest.SeasonDisplay;
using Brask.Views.Conquest.Widget;

namespace Brask.Views.Conquest;

internal static class ConquestLayout
{
    /// <summary>
    /// The widget's width, and also the overview's left inset together with a gap, so that the two
    /// never overlap.
    /// </summary>
    private const float SideWidth = 600;
    /// <summary>
    /// Used by both ranking lists and by the war reports, so rows are equally high under all three
    /// tabs.
    /// </summary>
    private const float ListRowHeight = 72;
    private const float FooterHeight = 84;
    private const float GroupButtonHeight = 56;
    private const float LogoSize = 96;
    private const float ConquestsHeight = 40;
    private const float RibbonHeight = 80;
    private const float HeadsHeight = 36;
    private const float ClockSize = 52;
    private const float EmblemSize = 200;

    public static Node Build()
    {
        // The season pages arrive with general display components. Each of the four is given a
        // conquest component here that holds the matching display.
        var pageParts = SeasonPagesLayout.Build();
        pageParts.StartRules.With(new SeasonStartRulesConquest { seasonStartRules = pageParts.Rules });
        pageParts.StartHof.With(new SeasonStartHofRewardsConquest { seasonStartHofRewards = pageParts.HofRewards });
        pageParts.EndHof.With(new SeasonEndHallOfFameConquest { seasonEndHallOfFame = pageParts.HallOfFame });
        pageParts.EndReward.With(new SeasonEndRewardConquest { seasonEndReward = pageParts.Reward });
        // The overlay and both controllers must get the same four nodes, because a page is chosen
        // by its node and not by an index or a name.
        var overlay = SeasonPagesLayout.Overlay(
            out var pager,
            [pageParts.StartRules, pageParts.StartHof, pageParts.EndHof, pageParts.EndReward]
        );

        // Built early although it stands last in the content, because the widget's controller
        // needs the display component.
        var rewardDisplay = RewardDisplayLayout.Build(out var display);
        var widget = Widget(display);
        var overview = Overview();
        // The footer takes the pager that ConquestController also gets, so pages opened from
        // either side go through one PagingController, and the check there for an open pager
        // covers both.
        var footer = FooterLayout.Build(out var footerComponent, pager);

        // The body stops 84 and a gap above the bottom, which leaves the docked footer its own
        // strip. The overlay and the reward display are given no inset, so they are not confined
        // to the body.
        var content = Ui.Node(
            "Conquest",
            Ui.Node("Body", widget.Dock(Side.Left, SideWidth), overview.Inset(left: SideWidth + Spacing.Large))
                .Inset(bottom: FooterHeight + Spacing.Medium),
            footer.Dock(Side.Bottom, FooterHeight),
            overlay,
            rewardDisplay
        );
        // ConquestController sets the callbacks for the back, home and shop buttons, so the parts
        // requested here have to include those it wires.
        var screen = TopBarLayout
            .Screen(
                nameof(ConquestView),
                out var topBar,
                TopBarParts.Back | TopBarParts.Home | TopBarParts.Wares | TopBarParts.Coins | TopBarParts.CoinButton,
                TextKey("mode.conquest"),
                content
            )
            .Animated(out var animator);

        var controller = new ConquestController
        {
            topBar = topBar,
            pagingController = pager,
            seasonStartRulesPageRtx = pageParts.StartRules,
            seasonStartHofPageRtx = pageParts.StartHof,
            seasonEndHofPageRtx = pageParts.EndHof,
            seasonEndRewardPageRtx = pageParts.EndReward,
        };
        // Holds the same four page nodes as ConquestController, which opens them by itself when a
        // season starts or ends.
        var footerController = new ConquestFooterController
        {
            footer = footerComponent,
            seasonStartRulesPageRtx = pageParts.StartRules,
            seasonStartHofPageRtx = pageParts.StartHof,
            seasonEndHofPageRtx = pageParts.EndHof,
            seasonEndRewardPageRtx = pageParts.EndReward,
        };
        // The controllers, the listener and the view all sit on the screen's root node. The view
        // also receives the controller and the animator that was made with the screen.
        return screen.With(
            controller,
            footerController,
            // A war that starts while the page is open is announced here.
            new ConquestWarStartListener(),
            new ConquestView { viewAnimator = animator, controller = controller }
        );
    }

    /// <summary>
    /// Builds the war panel with the parts for all its states at once. The emblem starts visible;
    /// the clubs, the three text lines, the ribbon, the button and its cooldown start inactive.
    /// ConquestWidgetController gets a reference to each of them, so a state is shown by switching
    /// parts and not by building new ones.
    /// </summary>
    private static UiNode Widget(RewardDisplay rewardDisplay)
    {
        // The war's state shows as a light behind the stage, not as a fill of the whole panel.
        var background = Ui.Image(out var backgroundImage, UiArt.Glow).Floating().Area().IgnorePointers();
        // A band in the state's colour, lit from above, with the clock on a dark disc and the countdown or the result.
        var ribbon = Theme
            .Plate(
                Ui.Stack(
                    Ui.Image(out var wedge, UiArt.BarFill).Floating().Area(),
                    Ui.Row(
                            Spacing.Small,
                            Ui.Stack(
                                    Ui.Icon(UiArt.Disc, ClockSize).Tinted(Theme.PanelColor),
                                    Ui.Icon(out var clock, ClockSize - Spacing.Medium, Icons.Time).At(Anchor.Center)
                                )
                                .Size(ClockSize, ClockSize)
                                .As(out var clockDisc),
                            Theme.Subheading(out var countdownText).Outlined().Named("WarCountdownText"),
                            Theme.Title(out var countdownTimer).Outlined().Named("WarCountdown")
                        )
                        .Align(Anchor.Center)
                        .Area()
                )
            )
            .Named("WarRibbon")
            .Height(RibbonHeight)
            .Inactive();
        // The height is the logo, the gap under it, and 200 for the three lines below. Of that 200
        // the name takes 56 and the conquests 40, which leaves 104 for the points and two gaps. A
        // higher line in GroupColumn needs a larger number here. The middle column is fixed at 64,
        // and the two clubs share the remaining width.
        var warInfo = Ui.Row(
                Spacing.Medium,
                GroupColumn(
                    "OwnGroup",
                    out var ownName,
                    out var ownPoints,
                    out var ownConquests,
                    out var ownButton,
                    out var ownLogo
                ),
                Theme.Title("VS").Centered().Tinted(Theme.AccentColor).Width(64),
                GroupColumn(
                    "OpponentGroup",
                    out var opponentName,
                    out var opponentPoints,
                    out var opponentConquests,
                    out var opponentButton,
                    out var opponentLogo
                )
            )
            .Named("WarInfo")
            .Height(200 + LogoSize + Spacing.Small)
            .Inactive();
        // Stands where the two clubs stand during a war.
        var emblem = Ui.Row(
                0,
                Ui.Stack(
                        Ui.Image(UiArt.Ring).Tinted(Theme.AccentColor.WithAlpha(0.45f)).Floating().Area(),
                        Ui.Icon(Icons.Conquest, EmblemSize * 0.6f).Tinted(Theme.AccentColor).At(Anchor.Center)
                    )
                    .Size(EmblemSize, EmblemSize)
            )
            .Align(Anchor.Center)
            .Height(EmblemSize)
            .Named("WarEmblem")
            .As(out var emblemNode);
        // The spacers above and below take up the free height, so whatever stands between them is
        // held in the middle of the stage. The background comes first and fills the whole stage,
        // outside the column. The no-war hint is handed out twice, as a label for its text and as
        // a node to show or hide; the season-over hint has a fixed text, so only its node is
        // needed.
        var stage = Theme
            .Well(
                background,
                Ui.Column(
                        Spacing.Medium,
                        Ui.Spacer(),
                        emblem,
                        warInfo,
                        Theme.Body(out var registered).Wrapping().Centered().Named("RegisteredLine").Inactive(),
                        Theme
                            .Body(out var idleText)
                            .Wrapping()
                            .Centered()
                            .Named("NoWarHint")
                            .As(out var idle)
                            .Inactive(),
                        Theme
                            .Body(TextKey("conquest.nowar.seasonover"))
                            .Wrapping()
                            .Centered()
                            .Named("SeasonOverHint")
                            .As(out var seasonOver)
                            .Inactive(),
                        ribbon,
                        Ui.Spacer()
                    )
                    .Area()
            )
            .Named("WarStage")
            .Grow();
        // The stage grows into the height that the heading and the button row leave. That last row
        // has a fixed height of its own, so the stage does not depend on whether the button or the
        // cooldown is showing.
        var column = Ui.Column(
            Spacing.Large,
            Ui.Row(
                    Spacing.Medium,
                    Ui.Icon(Icons.Conquest, 72).Tinted(Theme.AccentColor),
                    Theme.Heading(TextKey("conquest.war")).Grow()
                )
                .Height(80),
            stage,
            Ui.Row(
                    Spacing.Medium,
                    Theme
                        .PrimaryButton(out var button, TextKey("conquest.join"), Icons.Conquest)
                        .Named("WarButton")
                        .Grow()
                        .Inactive(),
                    Theme.Title(out var cooldown).Named("WarButtonCooldown").Width(80).Inactive()
                )
                .Height(Theme.ControlHeight)
        );
        var node = Theme.Panel("ConquestWarWidget", column.Area()).Named("ConquestWarWidget");
        // Most of the own group's parts go into fields that begin with player, such as ownName
        // into playerMcName, but its button goes into ownGroupButton. The opponent's parts keep
        // their prefix throughout.
        return node.With(
            new ConquestWidgetController
            {
                warInfo = warInfo,
                preWarInfoText = registered,
                idleHint = idle,
                idleHintText = idleText,
                warEmblem = emblemNode,
                seasonOverHint = seasonOver,
                widgetBackground = backgroundImage,
                button = button,
                buttonCooldown = cooldown,
                ribbon = ribbon,
                warCountdownText = countdownText,
                warCountdownTimer = countdownTimer,
                warCountdownImage = clock,
                warCountdownWedge = wedge,
                warCountdownClock = clockDisc,
                rewardDisplay = rewardDisplay,
                playerMcName = ownName,
                playerPoints = ownPoints,
                playerConquests = ownConquests,
                opponentMcName = opponentName,
                opponentPoints = opponentPoints,
                opponentConquests = opponentConquests,
                ownGroupButton = ownButton,
                playerGroupLogo = ownLogo,
                opponentGroupLogo = opponentLogo,
                opponentGroupButton = opponentButton,
            }
        );
    }

    /// <summary>
    /// One club's side of the war, used for both. The name is also the prefix of the inner nodes:
    /// "OwnGroup" gives "OwnGroupName", "OwnGroupPoints" and "OwnGroupConquests". The three labels
    /// have the same type, so out arguments in the wrong order would still compile and put a value
    /// in the wrong line.
    /// </summary>
    private static UiNode GroupColumn(
        string name,
        out Label groupName,
        out Label points,
        out Label conquests,
        out Brask.Shared.CustomUi.ModularButton button,
        out Image logo
    ) =>
        Ui.Column(
                Spacing.Small,
                Ui.Row(0, Ui.Icon(out logo, LogoSize, Icons.Group)).Align(Anchor.Center).Height(LogoSize),
                Theme
                    .Subheading(out groupName)
                    .Centered()
                    .Ellipsis()
                    .Tappable(out button)
                    .Named(name + "Name")
                    .Height(GroupButtonHeight),
                Theme.Display(out points).Centered().Named(name + "Points"),
                Theme.Note(out conquests).Centered().Ellipsis().Named(name + "Conquests").Height(ConquestsHeight)
            )
            .Named(name)
            .Grow();

    /// <summary>
    /// Builds the three tables into one well and gives the controller three things for each: the
    /// tab, the node to show and the list component to fill.
    /// </summary>
    private static UiNode Overview()
    {
        var tabs = Theme.Tabs(
            Theme.Tab(out var clubsTab, TextKey("conquest.overview.clubs"), Icons.Ranking).Named("ClubsTab"),
            Theme.Tab(out var membersTab, TextKey("conquest.overview.members"), Icons.Group).Named("MembersTab"),
            Theme.Tab(out var warsTab, TextKey("conquest.overview.wars"), Icons.Conquest).Named("WarsTab")
        );
        // The list components are created before their nodes because Lists.Vertical takes the
        // component together with the row builder. The same instances go to the controller, which
        // would otherwise fill lists that are not on the screen.
        var clubs = new ConquestMcRankingList();
        var members = new ConquestMemberRankingList();
        // The widths of the heads repeat those in ClubRow: 96, the growing name, 240, 90, 90 and
        // 120. Nothing else ties them together, so a column has to be changed in both places or
        // its title drifts away from its values.
        var clubsNode = Ui.Column(
                Spacing.Small,
                ColumnHeads(
                    Theme.Note(TextKey("rankedbattle.rank")).Width(96),
                    Theme.Note(TextKey("domination.club")).Grow(),
                    Theme.Note(TextKey("domination.president")).Width(240),
                    Theme.Note(TextKey("rankedbattle.won")).Width(90).RightAligned(),
                    Theme.Note(TextKey("rankedbattle.lost")).Width(90).RightAligned(),
                    Theme.Note(TextKey("rankedbattle.points")).Width(120).RightAligned()
                ),
                Lists.Vertical(clubs, ListRowHeight, ClubRow).Grow()
            )
            .Named("ConquestClubRanking");
        // The same pairing with MemberRow: 96, the growing name, 200, 110 and 120.
        var membersNode = Ui.Column(
                Spacing.Small,
                ColumnHeads(
                    Theme.Note(TextKey("rankedbattle.rank")).Width(96),
                    Theme.Note(TextKey("rankedbattle.player")).Grow(),
                    Theme.Note(TextKey("domination.member.rank")).Width(200),
                    Theme.Note(TextKey("conquest.overview.battles")).Width(110).RightAligned(),
                    Theme.Note(TextKey("rankedbattle.points")).Width(120).RightAligned()
                ),
                Lists.Vertical(members, ListRowHeight, MemberRow).Grow()
            )
            .Named("ConquestMemberRanking");
        // A plain column without gaps, not a recycling list component: ConquestBattleList gets it
        // as the container for the rows made from its template.
        var warList = Ui.Column(0).Named("WarReports");
        // The empty 40 at the front stands over the icon that opens each WarRow; after it come
        // 180, the growing opponent, 100, 100 and 110, as in the row. The hint for an empty list
        // sits between the heads and the scroll view and starts inactive.
        var warsNode = Ui.Column(
                Spacing.Small,
                ColumnHeads(
                    Ui.Spacer().Width(40),
                    Theme.Note(TextKey("conquest.overview.wars.header")).Width(180),
                    Theme.Note(TextKey("conquest.overview.opponent")).Grow(),
                    Theme.Note(TextKey("conquest.overview.ourpoints")).Width(100).RightAligned(),
                    Theme.Note(TextKey("conquest.overview.theirpoints")).Width(100).RightAligned(),
                    Theme.Note(TextKey("conquest.overview.seasonpoints")).Width(110).RightAligned()
                ),
                Theme
                    .Body(TextKey("conquest.overview.nowars"))
                    .Centered()
                    .Tinted(Theme.MutedColor)
                    .Named("NoWarsHint")
                    .As(out var noWars)
                    .Inactive(),
                Ui.Scroll(Axis.Vertical, warList).Grow()
            )
            .Named("ConquestWarReports");
        // The template needs a function that makes a node, while WarRow returns its entry, hence
        // the step to Node. Each call builds a fresh row.
        var battleList = new ConquestBattleList
        {
            rowTemplate = new Template<ConquestBattleListEntry>(() => WarRow().Node),
            container = warList,
            emptyHint = noWars,
        };
        var node = Theme
            .Panel(
                "ConquestOverview",
                Ui.Column(
                    Spacing.Medium,
                    tabs.Height(Theme.ControlHeight),
                    Theme.Well(clubsNode, membersNode, warsNode.With(battleList)).Grow()
                )
            )
            .Named("ConquestOverview");
        // Fields ending in Go take the whole table with its heads, and the list fields take the
        // component inside it, so hiding a table hides its column titles too.
        return node.With(
            new ConquestOverviewController
            {
                mcRankingTab = clubsTab,
                memberRankingTab = membersTab,
                battlesTab = warsTab,
                mcRankingListGo = clubsNode,
                memberRankingListGo = membersNode,
                battleListGo = warsNode,
                mcRankingList = clubs,
                memberRankingList = members,
                battleList = battleList,
            }
        );
    }

    // The titles over a list's columns, ruled off from the rows that scroll under them.
    private static UiNode ColumnHeads(params UiNode[] heads) =>
        Ui.Column(
                Spacing.Small,
                Ui.Row(Spacing.Medium, heads).Height(HeadsHeight).Padding(Spacing.Medium, 0),
                Theme.Divider()
            )
            .Named("ColumnHeads");

    /// <summary>
    /// The row itself cannot be tapped. The club's name and the president's name each have a button
    /// of their own, the first for the group's profile and the second for the president's.
    /// </summary>
    private static UiNode ClubRow()
    {
        // The side padding and the gaps equal those in ColumnHeads, without which equal widths
        // would not be enough to line the columns up.
        var row = Ui.Row(
                Spacing.Medium,
                Theme.Number(out var rank).Width(96),
                Theme.Subheading(out var name).Ellipsis().TintedTappable(name, out var groupButton).Grow(),
                Theme.Body(out var president).Ellipsis().TintedTappable(president, out var profile).Width(240),
                Theme.Number(out var won).RightAligned().Width(90),
                Theme.Number(out var lost).RightAligned().Width(90),
                Theme.Number(out var points).RightAligned().Width(120)
            )
            .Padding(Spacing.Medium, 0);
        var background = Ui.Image(out var back).Floating().Area();
        // No height is set here, because Lists.Vertical was given ListRowHeight for its rows.
        return Ui.Node("ClubRow", background, row.Area())
            .With(
                new ConquestMcRankingListEntry
                {
                    mcRank = rank,
                    mcName = name,
                    mcPresident = president,
                    fightsWon = won,
                    fightsLost = lost,
                    mcScore = points,
                    background = back,
                    profileButton = profile,
                    groupProfileButton = groupButton,
                }
            );
    }

    /// <summary>
    /// Unlike a club's row, this one is tappable as a whole, since it leads to one place only, the
    /// member's profile.
    /// </summary>
    private static UiNode MemberRow()
    {
        var row = Ui.Row(
                Spacing.Medium,
                Theme.Number(out var position).Width(96),
                Theme.Subheading(out var name).Ellipsis().Grow(),
                Theme.Body(out var rank).Ellipsis().Width(200),
                Theme.Number(out var battles).RightAligned().Width(110),
                Theme.Number(out var points).RightAligned().Width(120)
            )
            .Padding(Spacing.Medium, 0);
        // Fills the row behind its texts and is handed to the entry, which can then colour or
        // change it for each row.
        var background = Ui.Image(out var back).Floating().Area();
        return Ui.Node("MemberRow", background, row.Area())
            .Tappable(out var profile)
            .With(
                new ConquestMemberRankingListEntry
                {
                    background = back,
                    rankingPosition = position,
                    memberName = name,
                    memberRank = rank,
                    memberBattles = battles,
                    memberScore = points,
                    profileButton = profile,
                }
            );
    }

    /// <summary>
    /// Returns the entry and not the node, so that the caller has the typed component and can still
    /// reach the node through it.
    /// </summary>
    private static ConquestBattleListEntry WarRow()
    {
        // The icon starts as an upward arrow and goes to the entry as wonImage, so the entry can
        // make it show the war's outcome.
        var row = Ui.Row(
                Spacing.Medium,
                Ui.Icon(out var won, 40, Icons.ArrowUp),
                Theme.Body(out var time).Ellipsis().Width(180),
                Theme.Subheading(out var opponent).Ellipsis().Grow(),
                Theme.Number(out var mine).RightAligned().Width(100),
                Theme.Number(out var theirs).RightAligned().Width(100),
                Theme.Number(out var hof).RightAligned().Width(110)
            )
            .Padding(Spacing.Medium, 0);
        var background = Ui.Image(out var back).Floating().Area();
        // The row sets its own height because it stands in a plain column, where no list does that
        // for it. The whole row is one button, for the opponent's group profile.
        var node = Ui.Node("WarReportRow", background, row.Area())
            .Height(ListRowHeight)
            .Tappable(out var groupButton)
            .With(
                new ConquestBattleListEntry
                {
                    timeText = time,
                    opponentText = opponent,
                    myScoreText = mine,
                    opponentScoreText = theirs,
                    hofPointsText = hof,
                    wonImage = won,
                    background = back,
                    groupProfileButton = groupButton,
                },
                out ConquestBattleListEntry entry
            );
        return entry;
    }
}
