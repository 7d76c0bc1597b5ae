/*
 * Builds the node tree of the club list screen and connects it to the classes that run it. Build
 * puts the screen together from smaller builders, which hand their controls out through out
 * parameters; these become the required fields of the controllers and plates. Texts and pictures
 * that depend on data are left open here and filled in by those classes. One GroupScroller is
 * shared by the list, the search page and the main controller, so a search started at the side
 * fills the list beside it.
 */
using Brask.Art;
using Brask.Shared;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.Scroller;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.ProfilePage.GroupProfilePage;
using Brask.Shared.Transitions;
using Brask.Views.BuildingDetails;

namespace Brask.Views.GroupOverview;

internal static class GroupOverviewLayout
{
    /// <summary>
    /// GroupOverviewTransitions.SubPageOut moves the page by the same 650, so the two must change
    /// together. At a width of 700, a strip of 50 would stay in view after closing.
    /// </summary>
    public const float SubPageWidth = 650;

    // Two rows of plates, six columns, fit a landscape screen's list whole, so that none is cut at its edge.
    private static readonly Vector2 PlateSize = new(288, 330);
    /// <summary>
    /// GroupEntry makes two lines of these, so an entry has 3 * 2 = 6 plates, as many as the clubs
    /// in a row of GroupScroller.RowLength. Change one and the other has to follow.
    /// </summary>
    private const int PlateColumns = 3;
    private const float PatchPreviewSize = 220;

    public static Node Build()
    {
        var scroller = new GroupScroller();
        // GroupEntry is passed uncalled, as the factory for the list's entries.
        var list = Lists.Variable(scroller, Side.Left, GroupEntry, Spacing.Large).Named("GroupList");
        var empty = Theme.Heading(TextKey("groupoverview.noresults")).Centered().At(Anchor.Center).Named("NoResults");
        scroller.emptyNotice = empty;
        // Hidden until a search has answered; the scroller then shows it if the first page came
        // back without clubs.
        empty.SetActive(false);

        // Establish and details are both built, but the controller shows one at a time, depending
        // on whether the player has a club. The details button gets no text here because its label
        // carries that club's name, which comes with the group model.
        var buttons = Theme.ButtonRow(
            Theme.SecondaryButton(out var search, TextKey("groupoverview.search"), Icons.Search).Named("SearchButton"),
            Theme
                .PrimaryButton(out var establish, TextKey("groupoverview.establish"), Icons.Group)
                .Named("EstablishButton"),
            Theme
                .PrimaryButton(out var details, default, Icons.Group)
                .Named("DetailsButton")
                .Out(out Label detailsText)
                .WithBadge(out var badge)
        );

        var establishForm = EstablishForm(out var establishController);
        // Stands in for the founding form while the main building is too low. The controller
        // writes the needed level into the banner.
        var upgrade = Theme.Panel(
            "UpgradeView",
            Ui.Column(
                Spacing.Medium,
                Theme.Well(Theme.Body(out var upgradeBanner).Wrapping()),
                BuildingDetailsLayout.Embedded(out var upgradeController).Grow()
            )
        );
        var searchPage = SearchPage(scroller, out var searchController);
        // The three pages lie in one node, so they slide as one and can be swapped without moving
        // it. OpenSubPage leaves just one of them active. Pointers are blocked so that a tap on
        // the page doesn't reach the clubs beneath it.
        var subPage = Ui.Node("SubPage", establishForm, upgrade, searchPage).BlockPointers();
        // This area stays where it is and clips, while subPage moves inside it. Once shifted out
        // by its full width, the page is cut off entirely.
        var subPageArea = Ui.Node("SubPageArea", subPage).Dock(Side.Right, SubPageWidth).Clipped();
        // The side page covers the list only, so that its buttons can close it again.
        var content = Ui.Column(Spacing.Large, Ui.Node("Groups", list, empty, subPageArea).Grow(), buttons);

        var screen = TopBarLayout.Screen(
            nameof(GroupOverviewView),
            out var topBar,
            TopBarParts.Back,
            TextKey("mode.group"),
            content
        );
        // The fields are required, so the compiler refuses this initializer if a control is left
        // out.
        var controller = new GroupOverviewController
        {
            transitions = new GroupOverviewTransitions(subPage),
            topBar = topBar,
            scroller = scroller,
            upgradeView = upgrade,
            upgradeBanner = upgradeBanner,
            establishController = establishController,
            upgradeViewController = upgradeController,
            detailsButton = details,
            detailsButtonText = detailsText,
            establishButton = establish,
            searchButton = search,
            subPage = subPage,
            groupListViewport = list,
            groupSearch = searchController,
            groupUIFlag = badge,
        };
        // The view gets the same controller instance that is attached to the screen.
        return screen.With(controller, new GroupOverviewView { controller = controller });
    }

    private static UiNode GroupEntry()
    {
        var plates = new GroupPlate[PlateColumns * 2];
        // Select is lazy, so ToArray runs Plate once for each index and fills plates along the
        // way. Going through the sequence a second time would build other cards and put their
        // plates in the array, in place of those in the grid.
        var cells = Enumerable.Range(0, plates.Length).Select(index => Plate(out plates[index])).ToArray();
        // The width is that of three plates and the two gaps between them: 3 * 288 = 864, plus
        // twice Spacing.Medium.
        return Ui.Grid(PlateColumns, PlateSize, Spacing.Medium, cells)
            .Out(out GridLayout grid)
            .Named("GroupRow")
            .Width(PlateColumns * PlateSize.X + (PlateColumns - 1) * Spacing.Medium)
            .With(new GroupListEntry { plates = plates, grid = grid });
    }

    /// <summary>
    /// Makes a card without a club. Its labels, patch and bar go to the GroupPlate, whose SetData
    /// fills them, and long names end in an ellipsis so that they keep within the plate.
    /// </summary>
    private static UiNode Plate(out GroupPlate plate)
    {
        var card = Theme
            .Card(
                Ui.Column(
                    Spacing.Small,
                    Ui.Icon(out var icon, 150).At(Anchor.Center),
                    Theme.Subheading(out var name).Centered().Ellipsis(),
                    Theme.Note(out var boss).Centered().Ellipsis(),
                    Ui.Row(
                        Spacing.Small,
                        Ui.Icon(Icons.Group, 32).Tinted(Theme.MutedColor),
                        Theme.Note(out var members).Ellipsis(),
                        Ui.Spacer()
                    ),
                    Theme.Bar(out var progress, Theme.AccentColor)
                )
            )
            .Named("GroupPlate")
            .Tappable(out var button);
        plate = new GroupPlate
        {
            bossName = boss,
            groupName = name,
            memberCount = members,
            groupIcon = icon,
            memberProgress = progress,
            button = button,
        };
        return card.With(plate);
    }

    private static UiNode EstablishForm(out EstablishController controller)
    {
        var nameField = Theme
            .TextField(out var field, TextKey("groupoverview.nameplaceholder"))
            .Named("GroupNameInput");
        // What shakes rests inside a place of its own, since the column would put it back mid-shake.
        var shakingField = Ui.Node(
                "NameField",
                Ui.Node("NameShake", nameField.Fill()).With(new HorizontalShake(), out var fieldShake)
            )
            .Height(Theme.ControlHeight);
        // Both hints about the name share the place under its field, and wrap in it when the panel is narrow.
        var shortShake = Ui.Stack(Theme.Note(out var tooShort).Wrapping().Named("NameTooShortHint"))
            .Named("HintShake")
            .With(new HorizontalShake(), out var hintShake);
        // This text is fixed, so the controller gets only the shake. The hint for a short name has
        // no text yet, and its label is handed over too.
        var takenHint = Ui.Stack(Theme.Note(TextKey("groupoverview.nametaken")).Tinted(Theme.WarningColor).Wrapping())
            .Named("NameTakenHint")
            .With(new HorizontalShake(), out var takenShake);
        // The minimum height keeps the picker below from moving up when the hints need less room.
        var hints = Ui.Stack(shortShake, takenHint).Named("NameHints").MinHeight(40);
        // The preview takes the width that the two arrows leave, which keeps the arrows at the
        // sides whatever the size of the patch.
        var picker = Ui.Row(
                Spacing.Medium,
                Theme.IconButton(out var prev, Icons.ArrowLeft, 72, Theme.PrimaryColor).Named("PrevPatchButton"),
                Ui.Icon(out var preview, PatchPreviewSize).Grow(),
                Theme.IconButton(out var next, Icons.ArrowRight, 72, Theme.PrimaryColor).Named("NextPatchButton")
            )
            .Align(Anchor.Center);
        // The picker grows into the spare height, so the confirm button stays at the bottom of the
        // panel.
        var panel = Theme
            .Panel(
                "EstablishForm",
                Ui.Column(
                    Spacing.Medium,
                    Theme.Heading(TextKey("groupoverview.establish")),
                    shakingField,
                    hints,
                    picker.Grow(),
                    Theme.ConfirmButton(out var found, TextKey("groupoverview.found"), Icons.Check).Named("FoundButton")
                )
            )
            .Padding(Spacing.Large);
        // A name that is too short has two shakes, for the field and for its hint, while a taken
        // name has just the one on its hint.
        controller = new EstablishController
        {
            establishButton = found,
            nameInputField = field,
            nameTooShortHint = tooShort,
            prevButton = prev,
            nextButton = next,
            preview = preview,
            nameToShortShakes = [fieldShake, hintShake],
            nameTakenShake = takenShake,
        };
        return panel.With(controller);
    }

    /// <summary>
    /// The scroller isn't placed in this page: it is only passed on to the controller, which sends
    /// its searches there.
    /// </summary>
    private static UiNode SearchPage(GroupScroller scroller, out GroupSearchController controller)
    {
        var nameField = Theme.TextField(out var field, TextKey("groupoverview.nameplaceholder")).Named("SearchInput");
        var playStyle = Stepper(
            out var playLeft,
            out var playRight,
            Theme.Subheading(out var playText).Centered(),
            "PlayStyle"
        );
        // The value is an icon here and not a text, since the controller shows a country by its
        // flag.
        var country = Stepper(
            out var countryLeft,
            out var countryRight,
            Ui.Icon(out var flag, 64).At(Anchor.Center),
            "Country"
        );
        var order = Stepper(
            out var orderLeft,
            out var orderRight,
            Theme.Subheading(out var orderText).Centered(),
            "Order"
        );
        // Lies over the member button as a mark that full clubs are left out. It ignores pointers,
        // so that taps still reach the button under it.
        var blocked = Ui.Icon(Icons.Blocked, 56).Tinted(Theme.WarningColor).At(Anchor.Center).IgnorePointers();
        var memberToggle = Ui.Node(
                "MemberButton",
                Theme.IconButton(out var memberButton, Icons.Group, Theme.IconButtonSize, Theme.PrimaryColor),
                blocked
            )
            .Size(Theme.IconButtonSize);
        // The spacer takes the free height and so pushes the clear and go buttons to the bottom.
        var panel = Theme
            .Panel(
                "GroupSearch",
                Ui.Column(
                    Spacing.Medium,
                    Theme.Heading(TextKey("groupoverview.search")),
                    nameField,
                    Labeled("groupoverview.mcsearch.playstyle", playStyle),
                    Labeled("groupoverview.mcsearch.country", country),
                    Labeled("groupoverview.mcsearch.order", order),
                    Ui.Row(Spacing.Medium, memberToggle, Theme.Note(out var info).Wrapping().Grow()),
                    Ui.Spacer(),
                    Theme.ButtonRow(
                        Theme
                            .SecondaryButton(out var clear, TextKey("groupoverview.clear"), Icons.Undo)
                            .Named("ClearButton"),
                        Theme.PrimaryButton(out var go, TextKey("groupoverview.go"), Icons.Search).Named("GoButton")
                    )
                )
            )
            .Padding(Spacing.Large);
        // blockedSprite is the same icon as the mark on the member button; the country selector
        // shows it when no country is chosen.
        controller = new GroupSearchController
        {
            searchField = field,
            goButton = go,
            clearButton = clear,
            scroller = scroller,
            blockedSprite = Icons.Blocked,
            leftButtonPlayStyle = playLeft,
            rightButtonPlayStyle = playRight,
            playStyleText = playText,
            leftButtonCountry = countryLeft,
            rightButtonCountry = countryRight,
            countryIcon = flag,
            leftButtonSearchStyle = orderLeft,
            rightButtonSearchStyle = orderRight,
            searchStyleText = orderText,
            memberButton = memberButton,
            blockedImage = blocked,
            fullGroupsInfoText = info,
        };
        return panel.With(controller);
    }

    /// <summary>
    /// Gives the selectors of the search page the same 180, so that their rows line up.
    /// </summary>
    private static UiNode Labeled(string key, UiNode control) => GroupProfileLayout.Labeled(key, control, 180);

    /// <summary>A value between two arrows, which step it one at a tap and faster while held.</summary>
    internal static UiNode Stepper(out ModularButton left, out ModularButton right, UiNode value, string name) =>
        Ui.Row(
                Spacing.Small,
                Theme.IconButton(out left, Icons.ArrowLeft, 64, Theme.PrimaryColor).WithHold().Named($"Prev{name}"),
                Ui.Node("Value", value).Grow(),
                Theme.IconButton(out right, Icons.ArrowRight, 64, Theme.PrimaryColor).WithHold().Named($"Next{name}")
            )
            .Named(name)
            .Height(64);
}
