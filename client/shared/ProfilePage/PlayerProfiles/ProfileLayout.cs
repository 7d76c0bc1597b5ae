/*
 * Builds the node trees of a player's page and wires their controllers. Page makes the yard, logo,
 * top bar and docked side, and takes the side's content from a function, so it does not depend on
 * the record. Statistics makes the record panel, in which the statistics and the club history
 * share one place. The builders return nodes and hand labels, buttons and controllers out through
 * out parameters; a controller is created only after the parts that its required members need.
 */
using Brask.Art;
using Brask.Shared.Avatar;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.Scroller;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.Groups;

namespace Brask.Shared.ProfilePage.PlayerProfiles;

/// <summary>The pieces of a player's page, which the own avatar page shows as well.</summary>
public static class ProfileLayout
{
    public const float StatisticsWidth = 820;

    private const float LogoSize = 176;
    private const float PatchSize = 96;
    private const float StatIconSize = 40;
    private const float HistoryRowHeight = 104;
    /// <summary>
    /// Width over height: a picture 96 wide becomes about 36.9 high.
    /// </summary>
    private const float RankPatchAspect = 2.6f;

    // The bike stands behind the figure; the zoom moves its container from (0, 0, -0.7) out of the picture.
    private static readonly Vector3 BikeSpot = new(-0.5f, 0, 2.05f);
    private static readonly Vector3 BikeTurn = new(0, -104, 0);

    /// <summary>
    /// A player's page: the yard with the figure and the bike behind it, the club's logo over its corner, the top bar,
    /// and what the page shows at the side.
    /// </summary>
    /// <param name="side">Built with the figure's controller, and docked to the right.</param>
    /// <param name="canvas">Takes the page's controllers.</param>
    /// <returns>The yard, to stand beside the canvas under the view's node.</returns>
    public static Node Page(
        string name,
        float sideWidth,
        Func<AvatarController, UiNode> side,
        out UiNode canvas,
        out GeneralPlayerProfileContent header
    )
    {
        // Built first, because the side function, the transitions and the header all need this
        // avatar controller.
        var world = AvatarLayout.Build(out var avatar, out var controls);
        // Three nested nodes keep three jobs apart: the outer one holds the spot in the yard, the
        // middle one is moved by the transitions, and the inner one holds the turn. Moving the
        // middle node therefore disturbs neither the spot nor the turn.
        var turned = new Node("Bike").Placed(Vector3.Zero, BikeTurn);
        var bikeContainer = new Node("BikeContainer").Containing(turned);
        world.Add(new Node("BikeSpot").Placed(BikeSpot, Vector3.Zero).Containing(bikeContainer));

        var logo = GroupLogoUi
            .Build(out var logoUi, LogoSize)
            .Tappable(out var logoButton)
            .Named("GroupLogoButton")
            .At(Anchor.TopLeft, Spacing.Margin, -Theme.HeaderHeight);
        // The transitions take the middle node, while the header's member of the same name takes
        // the inner, turned one. Both are set before the side function receives the controller.
        avatar.transitions.groupLogo = logoUi.logoImage;
        avatar.transitions.bikeContainer = bikeContainer;

        // The controls end one margin short of the side panel: at a side width of 820 they leave
        // 820 plus the margin free on the right.
        canvas = Ui.Canvas(
            name,
            controls.Inset(right: sideWidth + Spacing.Margin),
            logo,
            side(avatar)
                .Dock(Side.Right, sideWidth)
                .Inset(top: Theme.HeaderHeight, right: Spacing.Margin, bottom: Spacing.Margin),
            TopBarLayout.Build(out var topBar, TopBarParts.Navigation)
        );
        // Created after the canvas, since the top bar comes out of the canvas's building.
        header = new GeneralPlayerProfileContent
        {
            topBar = topBar,
            avatarController = avatar,
            bikeContainer = turned,
            groupLogoUi = logoUi,
            groupLogoButton = logoButton,
        };
        canvas.With(header);
        return world;
    }

    /// <summary>The record, with the club history in its place while that is open.</summary>
    public static UiNode Statistics(out ProfileContent content)
    {
        var patches = Patches(out var patchesContent);
        // The league row is put together by hand because its icon must be handed out too:
        // ProfileContent replaces it with the icon of the player's league, while the other rows
        // keep theirs.
        var statistics = Ui.Column(
                Spacing.Medium,
                Spread(Stat(out var groupRank, Icons.Group, "playerprofile.grouprank")),
                Spread(Stat(out var battles, Icons.Battle, "playerprofile.battles")),
                Spread(Stat(out var achievements, Icons.Medal, "playerprofile.achievements")),
                Spread(
                    Ui.Row(
                            Spacing.Medium,
                            Ui.Icon(out var leagueIcon, StatIconSize, Icons.League),
                            Theme.Note(TextKey("playerprofile.league")).Grow(),
                            Theme.Number(out var league)
                        )
                        .Named("League")
                ),
                Spread(Stat(out var crew, Icons.Crew, "playerprofile.crew")),
                Spread(Stat(out var district, Icons.Building, "playerprofile.district")),
                Spread(Stat(out var fame, Icons.Fame, "playerprofile.fame")),
                Theme.Divider(),
                Theme.SectionHeading(TextKey("playerprofile.patches")),
                patches,
                Theme.ButtonRow(
                    Theme
                        .SecondaryButton(out var historyButton, TextKey("playerprofile.grouphistory"), Icons.Calendar)
                        .Named("GroupHistoryButton")
                        .Grow()
                )
            )
            .Named("StatisticsContent");

        // HistoryRow is passed as a method rather than called, so each row that the list builds
        // has its own labels, button and entry controller.
        var list = Lists
            .Variable(new GroupHistoryScroller(), Side.Top, HistoryRow)
            .Out(out GroupHistoryScroller scroller);
        // Starts inactive, so the statistics are what one sees first. The back key's closer is
        // given the same button that a tap on the cross uses.
        var history = Ui.Column(
                Spacing.Medium,
                Ui.Row(
                    Spacing.Medium,
                    Theme.Heading(TextKey("playerprofile.grouphistory")).Grow(),
                    Theme
                        .CloseButton(out var close)
                        .Named("CloseGroupHistory")
                        .With(new BackKeyCloser { closeButton = close })
                ),
                list
            )
            .Named("GroupHistoryContent")
            .Inactive();
        var historyContent = new GroupHistoryContent
        {
            groupHistoryScroller = scroller,
            closeGroupHistoryButton = close,
            statisticsContent = statistics,
            groupHistoryContent = history,
        };
        // The controller sits on the very node that it hides: ProfileContent opens the history
        // through the controller's Node, and ShowStatistics closes it through groupHistoryContent,
        // so the two must stay the same node.
        history.With(historyContent);

        // ProfileContent belongs on the panel and not on the statistics column. That column is
        // switched off while the history is open, which would run OnDisabled, clear the profile
        // and make late answers be dropped.
        return Theme
            .Panel("Statistics", statistics, history)
            .With(
                new ProfileContent
                {
                    groupHistoryButton = historyButton,
                    statisticsContent = statistics,
                    groupHistoryContent = historyContent,
                    patchesContent = patchesContent,
                    groupRankText = groupRank,
                    leagueRankText = league,
                    battleCountText = battles,
                    achievementsText = achievements,
                    crewRankingText = crew,
                    districtRankingText = district,
                    fameText = fame,
                    leagueIcon = leagueIcon,
                },
                out content
            );
    }

    /// <summary>
    /// The least height of a row: the seven rows need at least 336, before spacing.
    /// </summary>
    private const float StatRowHeight = 48;

    // A taller panel than the record needs, as a squarer screen gives it, spreads the record's rows rather than leave
    // a hole above the club history's button.
    private static UiNode Spread(UiNode row) => row.MinHeight(StatRowHeight).Grow();

    /// <summary>
    /// The key serves twice, as the caption's text key and, without its prefix, as the node's name:
    /// "playerprofile.crew" names the row "crew". A key must start with that prefix, as the cut
    /// goes by length alone; a shorter one throws.
    /// </summary>
    private static UiNode Stat(out Label value, Sprite icon, string captionKey) =>
        Theme.StatRow(out value, icon, TextKey(captionKey)).Named(captionKey["playerprofile.".Length..]);

    private static UiNode Patches(out PatchesContent patches)
    {
        // Not a PatchSlot, as the rank has no tiers: PatchesContent shows either the picture or
        // the outline.
        var rank = Ui.Stack(
                Ui.Icon(out var rankOutline, PatchSize, Icons.Patch).Tinted(Theme.MutedColor),
                Ui.Picture(out var rankImage).Size(PatchSize, PatchSize / RankPatchAspect).At(Anchor.Center)
            )
            .Named("GroupRankPatch")
            .Size(PatchSize);
        // Set once here, since PatchesContent later changes only the texture; the rank textures
        // must therefore share this region.
        rankImage.Region = Art.Patches.RankPatches.Region;
        // The order here sets only the places in the grid. The controller is wired by variable
        // below, so moving an entry does not mix up the patches.
        UiNode[] slots =
        [
            rank,
            Slot(out var legend, "FameLegend"),
            Slot(out var pin, "FamePin"),
            Slot(out var rocker, "FameSideRocker"),
            Slot(out var fearless, "FameFearless"),
            Slot(out var bastard, "FameBastard"),
            Slot(out var badass, "FameBadAss"),
            Slot(out var conquest, "ConquestPin"),
            Slot(out var domination, "DominationPin"),
            Slot(out var leaguePin, "LeaguePin"),
        ];
        patches = new PatchesContent
        {
            groupRankImage = rankImage,
            groupRankOutline = rankOutline.Node,
            fameLegend = legend,
            famePin = pin,
            fameSideRocker = rocker,
            fameFearless = fearless,
            fameBastard = bastard,
            fameBadAss = badass,
            conquestPin = conquest,
            dominationPin = domination,
            leaguePin = leaguePin,
        };
        // Ten places at five to a line give two full lines.
        return Theme
            .Well(Ui.Grid(5, new Vector2(PatchSize), Spacing.Medium, slots).Align(Anchor.Center))
            .Named("Patches")
            .With(patches);
    }

    private static UiNode Slot(out PatchesContent.PatchSlot slot, string name)
    {
        var node = Ui.Stack(
                Ui.Box(Theme.SunkenColor, Theme.CornerRadius).Named("Mask").As(out var mask),
                Ui.Icon(out var outline, PatchSize, Icons.Patch).Tinted(Theme.MutedColor),
                Ui.Icon(out var image, PatchSize)
            )
            .Named(name)
            .Size(PatchSize);
        // The record takes image, mask, outline, which is not the order of the stack. Image and
        // outline have the same type, so swapping them would compile and make filled slots hide
        // their patch.
        slot = new PatchesContent.PatchSlot(image, mask, outline);
        return node;
    }

    /// <summary>
    /// The height is fixed, and GroupHistoryScrollerEntry.GetSize reports it to the list from the
    /// node; a long club name is cut with an ellipsis instead of making the row grow. The whole row
    /// is the button.
    /// </summary>
    private static UiNode HistoryRow() =>
        Theme
            .ListRow(
                Ui.Column(Spacing.Tiny, Theme.Heading(out var name).Ellipsis(), Theme.Note(out var rankAndDuration))
                    .Grow()
            )
            .Height(HistoryRowHeight)
            .Tappable(out var button)
            .With(
                new GroupHistoryScrollerEntry
                {
                    nameText = name,
                    rankAndDurationText = rankAndDuration,
                    openProfileButton = button,
                }
            );
}
