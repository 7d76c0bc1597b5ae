/*
 * Assembles the node tree of the own club page and wires its components to the controls. Build
 * creates four panels and a row of tabs, then gives them to the navigation and the controller,
 * which are attached to the screen together with the view. The panel helpers collect their
 * controls through out variables while the tree expression runs, and only afterwards fill the
 * required fields of the component they attach. A control therefore has to be built before the
 * component that uses it.
 */
using Brask.Art;
using Brask.Shared;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.Scroller;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.ProfilePage.GroupProfilePage;
using Brask.Views.GroupOverview;
using Brask.Views.MyGroupPage.PatchEditor;
using Generated.Quarrin.Services.Group;

namespace Brask.Views.MyGroupPage;

internal static class MyGroupPageLayout
{
    private const float MemberRowHeight = 112;
    /// <summary>
    /// With the five columns below, a row of cells is 5 × 200 = 1000 wide before any spacing. The
    /// patch list and both colour lists share these sizes.
    /// </summary>
    private static readonly Vector2 PatchCell = new(200, 220);
    private const int PatchColumns = 5;
    /// <summary>
    /// The rank grid has three columns, so its cells take 3 × 250 = 750 in width before spacing.
    /// </summary>
    private static readonly Vector2 RankCell = new(250, 100);

    public static Node Build()
    {
        // The column goes into the screen while still empty: Screen hands out the general panel,
        // which Members needs, and the panels made after that are put into the column further
        // down.
        var right = Ui.Column(Spacing.Medium);
        var screen = GroupProfileLayout.Screen(nameof(MyGroupPageView), out var topBar, out var general, right);
        var profile = GroupProfileLayout.Statistics(out var statistics);
        var members = Members(general, out var memberContent);
        var patch = Patches(out var patchEditor);
        var edit = EditProfile(out var editor);
        // All four panels share one clipped parent, so a panel that slides out by its own width
        // vanishes at the edge instead of crossing the rest of the page.
        var panels = Ui.Node("Panels", profile, members, patch, edit).Clipped().Grow();
        // There are three toggles for four panels: the statistics panel has no button in this row.
        // The spacer pushes the leave button to the far end, away from the tabs.
        var tabs = Ui.Row(
            Spacing.Medium,
            Theme
                .ToggleButton(out var membersButton, TextKey("grouppage.members"), Icons.Group)
                .Named("MembersTab")
                .WithBadge(out var badge),
            Theme.ToggleButton(out var patchButton, TextKey("grouppage.patch"), Icons.Patch).Named("PatchTab"),
            Theme.ToggleButton(out var editButton, TextKey("grouppage.edit"), Icons.Edit).Named("EditTab"),
            Ui.Spacer(),
            Theme.DangerButton(out var leave, TextKey("grouppage.leave"), Icons.Leave).Named("LeaveButton")
        );
        right.Containing(panels, tabs);

        // The four content fields here take the panel nodes, which navigation can move and switch.
        // The controller's fields with similar names take the components that draw into those
        // panels, so the two sets are not interchangeable.
        var navigation = new NavigationContent
        {
            transitions = new GroupPageTransitions(),
            memberButtonUiFlag = badge,
            membersButton = membersButton,
            patchButton = patchButton,
            editButton = editButton,
            leaveButton = leave,
            profileContent = profile,
            memberContent = members,
            patchContent = patch,
            editProfileContent = edit,
        };
        // The member list is missing here because MemberContent listens for the group model
        // itself; the controller draws the other panels.
        var controller = new MyGroupPageController
        {
            topBar = topBar,
            generalGroupProfileContent = general,
            profileContent = statistics,
            patchEditorContent = patchEditor,
            editProfileContent = editor,
        };
        return screen.With(controller, navigation, new MyGroupPageView());
    }

    /// <summary>
    /// Puts the list and the editor under one parent, so that the editor can open in the place of
    /// the list without leaving the panel. The general panel is passed on because a tapped member's
    /// avatar is drawn there.
    /// </summary>
    private static UiNode Members(GeneralGroupProfileContent general, out MemberContent content)
    {
        var scroller = new MemberScroller();
        // MemberRow is passed as a method, not called, so the list can build as many rows as it
        // needs, each with its own entry component.
        var list = Lists.Variable(scroller, Side.Top, MemberRow);
        var editor = MemberEditor(out var editorContent);
        var node = Theme.Panel(
            "MemberContent",
            Ui.Column(Spacing.Medium, Theme.Heading(out var title), Ui.Node("Members", list, editor).Grow())
        );
        content = new MemberContent
        {
            generalGroupProfileContent = general,
            memberEditorContent = editorContent,
            titleText = title,
            memberScroller = scroller,
        };
        // Hidden until MemberContent opens it for a tapped member. The close button, a completed
        // kick or rank change, and the disabling of MemberContent hide it again.
        editor.SetActive(false);
        return node.Padding(Spacing.Large).With(content);
    }

    /// <summary>
    /// The whole row is the button, since Tappable is applied to the row and not to a control
    /// inside it. The portrait is shown at 96 here, while the entry requests it at 256.
    /// </summary>
    private static UiNode MemberRow() =>
        Theme
            .ListRow(
                Ui.Picture(out var portrait).Size(96),
                Ui.Column(0, Theme.Subheading(out var name).Ellipsis(), Theme.Note(out var level)).Grow(),
                Theme.Badge(out var flag)
            )
            .Named("MemberRow")
            .Height(MemberRowHeight)
            .Tappable(out var button)
            .With(
                new MemberScrollerEntry
                {
                    memberName = name,
                    memberLevel = level,
                    memberIcon = portrait,
                    uiFlag = flag,
                    button = button,
                }
            );

    /// <summary>
    /// Needs nothing from the rest of the page, so the panel can be built by itself. It is returned
    /// switched on; Members is what hides it.
    /// </summary>
    internal static UiNode MemberEditor(out MemberEditorContent content)
    {
        var ranks = Enum.GetValues<GroupRankType>();
        // One slot per rank in each array: the button and the label at the same index belong to
        // the same enum value. MemberEditorContent.Render supplies its data in this order too, so
        // a change of order must be made in both places.
        var buttons = new ModularButton[ranks.Length];
        var labels = new Label[ranks.Length];
        // Select is lazy, so both arrays hold only nulls until the cells are enumerated. A second
        // enumeration would build new controls and overwrite the stored ones. The caption's key
        // ends in the enum name in lower case, so a new rank needs a text under that key.
        var cells = ranks.Select(
            (rank, index) =>
                Ui.Column(
                    0,
                    Theme
                        .SecondaryButton(
                            out buttons[index],
                            TextKey($"group.rank.{rank.ToString().ToLowerInvariant()}"),
                            null,
                            ButtonSize.Small
                        )
                        .Named($"Rank{rank}"),
                    Theme.Note(out labels[index]).Centered().Ellipsis()
                )
        );
        // The number of rows follows from the number of ranks: seven ranks, for instance, would
        // fill two rows of three and leave one in a third. The bar comes back through the out
        // variable because the editor content needs it below.
        var rankBar = Ui.Grid(3, RankCell, Spacing.Small, cells)
            .With(new RankBar { rankButtons = buttons, rankLabels = labels }, out var bar);
        // BlockPointers keeps a tap on the panel from reaching the member rows that share its
        // parent.
        var panel = Theme
            .Panel(
                "MemberEditor",
                Ui.Column(
                    Spacing.Small,
                    Ui.Row(
                        Spacing.Medium,
                        Theme.Heading(out var title).Ellipsis().Grow(),
                        Theme.CloseButton(out var close)
                    ),
                    rankBar,
                    Theme.ButtonRow(
                        Theme.DangerButton(out var kick, TextKey("grouppage.kick"), Icons.Kick).Named("KickButton"),
                        Theme
                            .ConfirmButton(out var confirm, TextKey("shared.confirm"), Icons.Check)
                            .Named("ConfirmRankButton")
                    )
                )
            )
            .Padding(Spacing.Large)
            .BlockPointers();
        content = new MemberEditorContent
        {
            confirmButton = confirm,
            kickButton = kick,
            closeMemberEditorContent = close,
            rankList = bar,
            memberTitle = title,
        };
        return panel.With(content);
    }

    private static UiNode Patches(out PatchEditorContent content)
    {
        var patchList = new InfinitePatchScroller();
        // The font and background lists have the same type, so the compiler would not notice if
        // they were swapped. Each must be paired with its own tab where PatchScroller is filled
        // below.
        var fontList = new InfiniteColorPatchScroller();
        var backgroundList = new InfiniteColorPatchScroller();
        var tabs = Theme.Tabs(
            Theme.Tab(out var patchTab, TextKey("grouppage.patches"), Icons.Patch).Named("PatchesTab"),
            Theme.Tab(out var fontTab, TextKey("grouppage.fontcolor"), Icons.Paint).Named("FontColorTab"),
            Theme
                .Tab(out var backgroundTab, TextKey("grouppage.backgroundcolor"), Icons.Paint)
                .Named("BackgroundColorTab")
        );
        // Each grid takes two factories, one for the row component and one for the cell. The
        // colour lists use the same pair, and the patch list has its own.
        var lists = Ui.Node(
                "Lists",
                Lists.Grid(patchList, PatchColumns, PatchCell, () => new PatchEditorMenuItemRow(), PatchItem),
                Lists.Grid(fontList, PatchColumns, PatchCell, () => new PatchEditorMenuColorItemRow(), ColorItem),
                Lists.Grid(backgroundList, PatchColumns, PatchCell, () => new PatchEditorMenuColorItemRow(), ColorItem)
            )
            .Grow();
        var scroller = new PatchScroller
        {
            patchTab = patchTab,
            fontTab = fontTab,
            backgroundTab = backgroundTab,
            patchScroller = patchList,
            fontScroller = fontList,
            backgroundScroller = backgroundList,
        };
        // The same scroller instance is attached to the panel and handed to the editor content, so
        // both work on one set of tabs and lists.
        var node = Theme
            .Panel("PatchContent", Ui.Column(Spacing.Medium, tabs, lists))
            .Padding(Spacing.Large)
            .With(scroller);
        content = new PatchEditorContent { scroller = scroller };
        return node.With(content);
    }

    private static UiNode PatchItem() =>
        Item(out var mark, out var icon, out var name, out var button)
            .With(
                new PatchEditorMenuItem
                {
                    currentlyEquippedMark = mark,
                    icon = icon,
                    itemName = name,
                    button = button,
                }
            );

    /// <summary>
    /// Uses the same card as PatchItem and differs only in the component attached to it. The node's
    /// name is set in Item, so colour cells are called PatchItem in the tree as well.
    /// </summary>
    private static UiNode ColorItem() =>
        Item(out var mark, out var icon, out var name, out var button)
            .With(
                new PatchEditorMenuColorItem
                {
                    currentlyEquippedMark = mark,
                    icon = icon,
                    itemName = name,
                    button = button,
                }
            );

    private static UiNode Item(out UiNode mark, out Image icon, out Label name, out ModularButton button)
    {
        // The mark is added to the card itself and not to the column, so it takes no room from the
        // icon and the name when it is shown.
        mark = Theme.SelectionMark(Theme.SmallCornerRadius);
        return Theme
            .Card(
                Ui.Column(
                    Spacing.Tiny,
                    Ui.Icon(out icon, 140).At(Anchor.Center),
                    Theme.Note(out name).Centered().Ellipsis()
                )
            )
            .Containing(mark)
            .Named("PatchItem")
            .Tappable(out button);
    }

    private static UiNode EditProfile(out EditProfileContent content)
    {
        // Two things come out of this call: the input that holds the text and the node around it.
        // The content receives both, the node as groupNameInputBox, so that the whole box can be
        // switched.
        var nameInput = Theme.TextField(out var input, default).Named("GroupNameInput").Grow();
        // The name, its edit button and the input box share one row of fixed height, so the form
        // beneath stays in place whichever of them is visible.
        var nameRow = Ui.Row(
                Spacing.Medium,
                Theme.Subheading(out var nameText).Ellipsis().Grow(),
                Theme.IconButton(out var editName, Icons.Edit, 64, Theme.PrimaryColor).Named("EditNameButton"),
                nameInput
            )
            .Height(Theme.ControlHeight);
        var taken = Theme.Note(TextKey("grouppage.nametaken")).Tinted(Theme.WarningColor).Named("GroupNameTakenHint");
        // The stack carries an Image of its own, handed out separately, so the content can reach
        // the slogan's background as well as its text.
        var slogan = GroupOverviewLayout.Stepper(
            out var prevSlogan,
            out var nextSlogan,
            Ui.Stack(Theme.Subheading(out var sloganText).Centered().Wrapping())
                .With(new Image(), out Image sloganBackground),
            "Slogan"
        );
        var playStyle = GroupOverviewLayout.Stepper(
            out var prevStyle,
            out var nextStyle,
            Theme.Subheading(out var styleText).Centered(),
            "PlayStyle"
        );
        var country = GroupOverviewLayout.Stepper(
            out var prevCountry,
            out var nextCountry,
            Ui.Icon(out var flag, 56).At(Anchor.Center),
            "Country"
        );
        // The stepper's first button is the previous one and its second the next, which here means
        // lower and higher. Both have the same type, so exchanging them would still compile and
        // reverse the steps.
        var minCrew = GroupOverviewLayout.Stepper(
            out var lower,
            out var higher,
            Theme.Number(out var crewText).Centered(),
            "MinCrew"
        );
        // The spacer takes up the height left over, which keeps the save button at the bottom of
        // the panel.
        var node = Theme
            .Panel(
                "EditProfileContent",
                Ui.Column(
                    Spacing.Medium,
                    nameRow,
                    taken,
                    Row("grouppage.slogan", slogan),
                    Row("grouppage.playstyle", playStyle),
                    Row("grouppage.country", country),
                    Row("grouppage.mincrew", minCrew),
                    Ui.Spacer(),
                    Theme.ButtonRow(
                        Theme.ConfirmButton(out var save, TextKey("grouppage.save"), Icons.Check).Named("SaveButton")
                    )
                )
            )
            .Padding(Spacing.Large);
        content = new EditProfileContent
        {
            saveButton = save,
            groupNameText = nameText,
            groupNameInput = input,
            groupNameInputBox = nameInput,
            editGroupNameButton = editName,
            groupNameTakenHint = taken,
            sloganText = sloganText,
            sloganBackground = sloganBackground,
            prevSloganButton = prevSlogan,
            nextSloganButton = nextSlogan,
            playStyleText = styleText,
            prevPlayStyleButton = prevStyle,
            nextPlayStyleButton = nextStyle,
            countryImage = flag,
            prevCountryButton = prevCountry,
            nextCountryButton = nextCountry,
            minCrewLevelText = crewText,
            lowerMinCrewLevelButton = lower,
            higherMinCrewLevelButton = higher,
        };
        // The hint starts hidden, and the content holds its node so that it can be shown when
        // needed.
        taken.SetActive(false);
        return node.With(content);
    }

    private static UiNode Row(string key, UiNode control) => GroupProfileLayout.Labeled(key, control);
}
