/*
 * Builds the node trees of the weapon card with its damage breakdown and of the weapon inventory,
 * and ties each to its controller. Panel and Inventory work alike: they lay out the nodes, catch
 * the parts that change later in out variables, and hand those parts to a new
 * WeaponPanelController or WeaponInventory attached to the root. Nothing is kept in static state,
 * so each call yields a tree of its own.
 */
using Brask.Art;
using Brask.Shared;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.Scroller;
using Brask.Shared.Frames.WeaponFrames;

namespace Brask.Views.CharPage;

/// <summary>The weapon card on the page, and the inventory in the side panel.</summary>
internal static class WeaponsLayout
{
    private const int CellsPerRow = 2;
    private const float LockSize = 96;
    /// <summary>
    /// A fixed width, so that longer amounts don't push the card beside them about.
    /// </summary>
    private const float DamageWidth = 200;

    // Above each card, so that the equipped mark and the new badge of the top row stay inside the list.
    private const float BadgeRoom = Spacing.ExtraLarge;

    public static UiNode Panel(
        out WeaponPanelController panel,
        CharPageTransitions transitions,
        SidePanelController sidePanel
    )
    {
        // Overlay and lock are not made inactive here, so the card looks locked until the
        // tutorial's state has reached WeaponPanelController, which switches the two together.
        var card = Ui.Node(
                "WeaponCard",
                WeaponFrameLayout.Cell(out var frame).At(Anchor.Center),
                Ui.Box(Colors.FullBlack.WithAlpha(0.6f), Theme.SmallCornerRadius)
                    .Named("Overlay")
                    .Out(out Graphic overlay),
                Theme.ShakingLock(out var shakingLock, LockSize).At(Anchor.Center)
            )
            .Size(WeaponFrameLayout.CellSize.X, WeaponFrameLayout.CellSize.Y)
            .WithBadge(out var badge);
        // The two shares stand above the divider and their sum below it, the split that
        // WeaponPanelController.SplitDamage works out. The controller fills in the numbers and the
        // class icon.
        var damage = Ui.Column(
                Spacing.Small,
                Share(out var own, Icons.Character, "charpage.weapon.character"),
                Share(out var carried, Icons.Weapon, "charpage.weapon.weapon"),
                Theme.Divider(),
                Ui.Row(
                    Spacing.Small,
                    Ui.Icon(out var classIcon, 40),
                    Theme.Subheading(TextKey("charpage.weapon.total")).Grow(),
                    Theme.Number(out var total).Tinted(Theme.AccentColor)
                )
            )
            .Width(DamageWidth)
            .At(Anchor.Center);
        return Theme
            .Plate(Ui.Row(Spacing.Medium, card, damage))
            .Named("WeaponPanel")
            .With(
                new WeaponPanelController
                {
                    transitions = transitions,
                    sidePanelController = sidePanel,
                    shakingLock = shakingLock,
                    overlay = overlay,
                    uiFlag = badge,
                    wf = frame,
                    totalDmgText = total,
                    charDamage = own,
                    weaponDamage = carried,
                    classIcon = classIcon,
                },
                out panel
            );
    }

    public static UiNode Inventory(out WeaponInventory inventory, out UiNode tabsRow)
    {
        // A rider who sees only his own class has a header in place of the tabs: the list's heading, which is the
        // class's mark, followed by the class's name.
        var heading = Theme.Subheading(out var headLine);
        // Each cell is wider than its card by the medium spacing and higher by BadgeRoom. Cell
        // anchors the card to the bottom, so the extra height ends up above it. Cell is passed as
        // a method and not called, so that the grid can make as many as it needs.
        var grid = Lists
            .Grid(
                new InfiniteWeaponScroller { headLine = headLine },
                CellsPerRow,
                WeaponFrameLayout.CellSize + new Vector2(Spacing.Medium, BadgeRoom),
                () => new WeaponHexagonScrollerEntry(),
                Cell
            )
            .Out(out InfiniteWeaponScroller scroller);
        // The row starts hidden, and so does each class name inside it, so a header shows only
        // once both the row and one of the names are switched on. Pumpgun and assault have such a
        // name, pistols have none.
        var classHeader = Ui.Row(
                Spacing.Small,
                heading,
                OnlyHeader(GameWire.CharClass.Pumpgun).As(out var pumpgunOnly),
                OnlyHeader(GameWire.CharClass.Assault).As(out var assaultOnly)
            )
            .Named("ClassHeader")
            .Align(Anchor.Center)
            .Height(Theme.ControlHeight)
            .Grow()
            .Inactive();
        var classTabs = Theme
            .Tabs(
                Theme.Tab(out var pistols, default, Icons.Pistol).Named("PistolTab"),
                Theme.Tab(out var pumpguns, default, Icons.Pumpgun).Named("PumpgunTab"),
                Theme.Tab(out var assaults, default, Icons.Assault).Named("AssaultTab")
            )
            .Grow();
        var tabs = Ui.Row(Spacing.Small, classTabs, classHeader).Named("WeaponTabs").As(out tabsRow);
        // The arrow and the lock float at the same edge of the button. Both are handed to
        // WeaponInventory, since which one is to be seen isn't settled here.
        var shop = Theme
            .PrimaryButton(out var gunshop, TextKey("charpage.weapon.gunshop"))
            .Named("GunshopButton")
            .Containing(
                Ui.Icon(out var enter, 40, Icons.Next).Floating().Size(40).At(Anchor.Right, -Spacing.Medium, 0),
                Theme.ShakingLock(out var shopLock, 56).Floating().At(Anchor.Right, -Spacing.Small, 0)
            );
        // Of the three only the grid grows, so it takes the height that the tabs and the shop
        // button leave.
        var column = Ui.Column(Spacing.Medium, tabs, grid.Grow(), shop);
        return column
            .Named("WeaponInventory")
            .With(
                new WeaponInventory
                {
                    weaponScroller = scroller,
                    gunshopButton = gunshop,
                    enterIcon = enter,
                    shakingLock = shopLock,
                    class1Tab = pistols,
                    class2Tab = pumpguns,
                    class3Tab = assaults,
                    class2OnlyTab = pumpgunOnly,
                    class3OnlyTab = assaultOnly,
                    classTabs = classTabs,
                    classHeader = classHeader,
                },
                out inventory
            );
    }

    private static UiNode Share(out Label amount, Sprite icon, string key) =>
        Ui.Row(
            Spacing.Small,
            Ui.Icon(icon, 32).Tinted(Theme.MutedColor),
            Theme.Note(TextKey(key)).Grow(),
            Theme.Number(out amount).FontSize(Theme.SubheadingSize)
        );

    /// <summary>
    /// Each class but Pumpgun gets the assault text, so a header for a further class needs a case
    /// of its own here. The node's name comes from the enum value, for example PumpgunOnly.
    /// </summary>
    private static UiNode OnlyHeader(GameWire.CharClass clazz) =>
        Theme
            .Subheading(
                clazz switch
                {
                    GameWire.CharClass.Pumpgun => TextKey("characterclasses.pumpgun"),
                    _ => TextKey("characterclasses.assault"),
                }
            )
            .Named($"{clazz}Only")
            .Inactive();

    /// <summary>
    /// The shade over an unavailable weapon ignores pointers, so a tap still reaches the card below
    /// it. The badge sticks out by 10 at the top right corner, into the room that the grid's cell
    /// size leaves around the card.
    /// </summary>
    private static UiNode Cell() =>
        Ui.Node(
                "WeaponCell",
                Ui.Node(
                        "Card",
                        WeaponFrameLayout.Cell(out var frame).At(Anchor.Center),
                        Ui.Box(Colors.FullBlack.WithAlpha(0.55f), Theme.SmallCornerRadius)
                            .Named("Unavailable")
                            .IgnorePointers()
                            .Out(out Graphic unavailable),
                        Theme.Badge(out var badge, "!").Floating().At(Anchor.TopRight, 10, 10)
                    )
                    .Size(WeaponFrameLayout.CellSize.X, WeaponFrameLayout.CellSize.Y)
                    .At(Anchor.Bottom)
            )
            .With(
                new WeaponInventoryMenuItem
                {
                    wf = frame,
                    unavailableOverlay = unavailable,
                    uiFlag = badge,
                }
            );
}
