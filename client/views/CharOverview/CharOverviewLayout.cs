/*
 * Builds the crew overview's node tree and wires its controllers. Build arranges the pages, the
 * foot with filter and teams, the sliding sort panel and the top bar. The helpers return a node
 * and pass its buttons or controller out, and Build hands these to CharOverviewController, which
 * is therefore created last but for the view itself. The same nodes also go to
 * CharOverviewTransitions, which moves the sort panel.
 */
using Brask.Art;
using Brask.Core.QualityManagement;
using Brask.Core.Utilities;
using Brask.Shared;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.Scroller;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.Frames.UnitFrames;
using Brask.Shared.Holidays.Spots;
using Brask.Shared.Transitions;

namespace Brask.Views.CharOverview;

internal static class CharOverviewLayout
{
    private const int Columns = 5;
    private const float FootHeight = 96;
    private const float ArrowWidth = 64;
    private const float ArrowHeight = 144;
    private const float TeamButtonWidth = 200;
    /// <summary>
    /// Also the measure for the token's flight in HolidaySpot, so a larger token starts farther out
    /// and flies farther.
    /// </summary>
    private const float SpotSize = 128;

    public static UiNode Build()
    {
        // Page is passed as a method, not called, so the list makes page nodes itself.
        var pages = Lists
            .Variable(new CharOverviewScroller { hasFixedItemSize = true }, Side.Left, Page, spacing: 0)
            .Snapping()
            .Out(out CharOverviewScroller scroller);
        // The previous arrow sits in a node of its own: the transitions get this wrapper, while
        // the controller shows and hides the arrow inside it. The label for an empty team is made
        // here but controlled by Teams, so this part has to be built before the foot.
        var middle = Ui.Node(
            "Pages",
            pages,
            Theme.Heading(out var teamEmpty, TextKey("charoverview.team.empty")).Centered().Outlined().Inactive(),
            Ui.Node("PreviousSlide", Arrow(out var previous, "PreviousPage", Side.Left).WithBadge(out var previousFlag))
                .As(out var previousSlide),
            Arrow(out var next, "NextPage", Side.Right).WithBadge(out var nextFlag),
            HolidaySpot(out var holiday)
        );
        // The filter button stands in a node of fixed width, which keeps its place in the row
        // while the tutorial still hides the button itself.
        var foot = Ui.Row(
            Spacing.ExtraLarge,
            Ui.Node("Filter", Theme.IconButton(out var filter, Icons.Filter).At(Anchor.Center))
                .Width(Theme.IconButtonSize),
            Teams(out var teams, teamEmpty).Grow()
        );

        // The middle ends above the foot by the foot's height plus its bottom margin. The sort
        // slide starts inactive, which CharOverviewController.OnEnabled reads as closed. The
        // filter's iconModule is taken without a null check, so that button has to be one made
        // with an icon.
        return Ui.Canvas(
                nameof(CharOverviewView),
                Theme.Backdrop(),
                middle.Inset(top: Theme.HeaderHeight, bottom: FootHeight + Spacing.Margin),
                foot.Dock(Side.Bottom, FootHeight)
                    .Inset(left: Spacing.Margin, right: Spacing.Margin, bottom: Spacing.Margin),
                Ui.Node("SortSlide", SortPanel(out var sort)).Inactive().As(out var sortSlide),
                TopBarLayout.Build(
                    out var topBar,
                    TopBarParts.Back | TopBarParts.Wares | TopBarParts.Coins,
                    TextKey("mode.crew")
                )
            )
            .With(new AppleCanvasFixer(), out var canvasFixer)
            .With(
                new CharOverviewController
                {
                    transitions = new CharOverviewTransitions
                    {
                        sortController = sortSlide,
                        filterIcon = filter.iconModule!.icon,
                        sortControllerRtx = sortSlide,
                        prevButtonRtx = previousSlide,
                    },
                    topBar = topBar,
                    prevButton = previous,
                    nextButton = next,
                    filterButton = filter,
                    nextUiFlag = nextFlag,
                    prevUiFlag = previousFlag,
                    canvasFixer = canvasFixer,
                    holidayController = holiday,
                    sortController = sort,
                    teamsController = teams,
                    scroller = scroller,
                    viewPort = scroller.ScrollRect.ViewPort,
                    pageChangeCurve = Curves.Standard,
                },
                out var controller
            )
            .With(new CharOverviewView { controller = controller });
    }

    /// <summary>
    /// Makes a page with a fixed grid of empty slots. The frames come from templates whose lambdas
    /// build one only when called, so creating a page does not yet create any frame.
    /// </summary>
    private static UiNode Page()
    {
        const int Rows = CharOverviewController.CharsPerPage / Columns;
        var card = UnitFrameLayout.LargeSize;
        // Distance from the centre of one card to the centre of the next: the card plus the gap.
        var pitch = card + new Vector2(Spacing.Large, Spacing.ExtraLarge);
        // Places slots around the page's centre. Slot 0 gets (0 - 2) = -2 pitches across and 0.5 -
        // 0 = 0.5 up; slot 7 gets column 2 and row 1, so 0 across and -0.5 up. The row relies on
        // index / Columns being an integer division.
        UiNode Slot(int index) =>
            Ui.Node($"Slot{index + 1}")
                .Size(card.X, card.Y)
                .At(
                    Anchor.Center,
                    (index % Columns - (Columns - 1) / 2f) * pitch.X,
                    ((Rows - 1) / 2f - index / Columns) * pitch.Y
                );

        // The same array gives the page its children and its frameContainers, in index order, row
        // by row.
        UiNode[] slots = [.. Enumerable.Range(0, CharOverviewController.CharsPerPage).Select(Slot)];
        return Ui.Node("Page", slots)
            .With(
                new CharOverviewPage
                {
                    frameContainers = slots,
                    defaultTemplate = new(() => UnitFrameLayout.Roster(out _, portraitsInTurn: true).At(Anchor.Center)),
                    lockedTemplate = new(() => UnitFrameLayout.Locked(out _, portraitsInTurn: true).At(Anchor.Center)),
                }
            );
    }

    /// <summary>
    /// The sign moves the arrow away from its edge into the page: plus at the left, minus at the
    /// right. It starts hidden until a controller shows it for the current page.
    /// </summary>
    private static UiNode Arrow(out ModularButton button, string name, Side side)
    {
        var (icon, anchor, inwards) = side == Side.Left ? (Icons.Back, Anchor.Left, 1) : (Icons.Next, Anchor.Right, -1);
        return Theme
            .IconButton(out button, icon, color: Theme.PrimaryColor)
            .Named(name)
            .Size(ArrowWidth, ArrowHeight)
            .At(anchor, inwards * Spacing.Medium, 0)
            .Inactive();
    }

    private static UiNode SortPanel(out CharSortController controller)
    {
        // Gives the three sort buttons the same caption, size and spacing; only name, icon and
        // text key differ.
        static UiNode Order(out ModularButton button, string name, Sprite icon, string key) =>
            Ui.Column(
                Spacing.Small,
                Theme.Subheading(TextKey(key)).FontSize(Theme.SmallestTextSize).Centered(),
                Theme.SortButton(out button, icon).Named(name).Height(Theme.IconButtonSize)
            );

        // The close button has to stay the last entry, because the panel is anchored at the bottom
        // and this puts it over the filter button.
        var column = Ui.Column(
            Spacing.ExtraLarge,
            Order(out var level, "SortByLevel", Icons.Upgrade, "charoverview.sort.level"),
            Order(out var health, "SortByHealth", Icons.Health, "charoverview.sort.health"),
            Order(out var xp, "SortByXp", Icons.Xp, "charoverview.sort.xp"),
            Theme.Divider(),
            Theme.IconButton(out var close, Icons.Close, color: Theme.DangerColor).At(Anchor.Center)
        );

        // Its close button comes to rest on the button that has opened it.
        return Theme
            .Panel("SortPanel", column)
            .Padding(Spacing.Small, Spacing.Large)
            .Width(CharOverviewTransitions.SortPanelWidth)
            .At(Anchor.BottomLeft, 0, Spacing.Small)
            .With(
                new CharSortController
                {
                    closeButton = close,
                    xpSort = xp,
                    hpSort = health,
                    levelSort = level,
                },
                out controller
            );
    }

    /// <summary>
    /// The label for an empty team is passed in because it lies among the pages, outside this row,
    /// yet belongs to the TeamsController.
    /// </summary>
    private static UiNode Teams(out TeamsController controller, Label teamEmpty)
    {
        // The same teamId fills the caption and the node's name, so it has to match the number of
        // the field the button is assigned to below.
        static UiNode Team(out ModularButton button, int teamId) =>
            Theme
                .ToggleButton(out button, Localizer.Get("shared.team", ("teamId", teamId)), Icons.Crew)
                .Named($"Team{teamId}")
                .Size(TeamButtonWidth, Theme.IconButtonSize)
                .At(Anchor.Center);

        // Name, edit and save form one row, so the controller can treat them together as
        // teamsContainer.
        var selected = Ui.Row(
            Spacing.Large,
            Theme.Heading(out var teamName).Outlined(),
            Theme.PrimaryButton(out var edit, TextKey("charoverview.team.edit"), Icons.Edit),
            Theme.ConfirmButton(out var save, TextKey("charoverview.team.save"), Icons.Check)
        );
        return Ui.Row(
                Spacing.Medium,
                Team(out var team1, 1),
                Team(out var team2, 2),
                Team(out var team3, 3),
                Ui.Spacer(),
                selected
            )
            .Named("Teams")
            .Padding(left: Spacing.Huge + Spacing.Large)
            .With(
                new TeamsController
                {
                    team1 = team1,
                    team2 = team2,
                    team3 = team3,
                    teamsContainer = selected,
                    teamEmptyText = teamEmpty,
                    teamText = teamName,
                    editButton = edit,
                    saveButton = save,
                },
                out controller
            );
    }

    /// <summary>
    /// The arrow is made like the next arrow and lies in the same place, which is free on the last
    /// page.
    /// </summary>
    private static UiNode HolidaySpot(out CharOverviewHolidayController controller)
    {
        // The token begins as an inactive child of Start, the same parent that ResetSpot gives
        // back to it.
        var spot = Ui.Node("Token")
            .Size(SpotSize)
            .At(Anchor.Center)
            .Inactive()
            .With(
                new HolidaySpotController { spotLocation = HolidayWire.HolidaySpot.CharOverviewNavigation },
                out var spawner
            );
        // A point without size, 128 beyond the right edge. The centred token reaches 64 to either
        // side, so it waits from 64 to 192 outside the page.
        var start = Ui.Node("Start", spot).Size(0).At(Anchor.Right, SpotSize, 0);
        // Lies 128 inside the edge and 256 below the start, so the token travels 256 inwards and
        // 256 down.
        var end = Ui.Node("End").Size(0).At(Anchor.Right, -SpotSize, -2 * SpotSize);
        return Ui.Node("HolidaySpot", Arrow(out var button, "HolidayArrow", Side.Right), start, end)
            .With(
                new CharOverviewHolidayController
                {
                    holidaySpotButton = button,
                    spotSpawner = spawner,
                    spawnTransitionDuration = 0.7f,
                    xPositionAnimationCurve = Curves.EaseOut(),
                    yPositionAnimationCurve = Curves.OvershootIn(0.35f, -0.6f),
                    scaleAnimationCurve = Curves.Valley(1.3f),
                    startPoint = start,
                    endPoint = end,
                },
                out controller
            );
    }
}
