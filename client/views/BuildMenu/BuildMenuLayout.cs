/*
 * Builds the node tree of the build menu: a header with tabs above a scrolling row of three
 * sections, in a panel that slides in. Build calls Section for each group of building types, and
 * Section makes a Card for each type and collects its BuildMenuItem in one shared list. That list
 * goes to BuildMenuController together with the pairs of tab and section. Widgets made deep inside
 * the nested calls come out through out variables, which are then handed to the components that
 * drive them.
 */
using Brask.Art;
using Brask.Core.Utilities;
using Brask.Shared;
using Brask.Shared.Buildings;
using Brask.Views.HomeDistrict.TransferWares;
using static Generated.Quarrin.Services.Home.BuildingType;

namespace Brask.Views.BuildMenu;

internal static class BuildMenuLayout
{
    /// <summary>
    /// Used both for docking the panel and for the distance of its slide, so the two change
    /// together.
    /// </summary>
    private const float Height = 488;
    private static readonly Vector2 CardSize = new(272, 352);

    public static Node Build()
    {
        // The Section calls append to this list, so its order is strategic, business, style. They
        // must all run before it is copied into the controller below.
        List<BuildMenuItem> items = [];
        var strategic = Section(
            items,
            Main,
            Training,
            Container,
            Bank,
            MaterialStorage,
            Pawnshop,
            Camper,
            Contractor,
            Gunshop,
            Doc
        );
        var business = Section(
            items,
            Workshop,
            BoxClub,
            Bar,
            BettingShop,
            StripClub,
            GentlemenClub,
            Factory,
            MilitaryDepot,
            Hospital
        );
        var style = Section(
            items,
            TattooStudio,
            HomeWire.BuildingType.Customizer,
            HomeWire.BuildingType.ClothesShop,
            HomeWire.BuildingType.BarberShop
        );
        // The tabs come out as variables because the controller needs each one paired with its
        // section.
        var header = Ui.Row(
            Spacing.Large,
            Theme
                .Tabs(
                    Theme.Tab(out var strategicTab, TextKey("buildmenu.strategic"), Icons.Flag),
                    Theme.Tab(out var businessTab, TextKey("buildmenu.business"), Icons.MoneyFlat),
                    Theme.Tab(out var decorationTab, TextKey("buildmenu.decoration"), Icons.Paint)
                )
                .Width(848),
            Ui.Spacer(),
            Theme
                .ConfirmButton(out _, TextKey("buildmenu.transferall"), Icons.Bag, ButtonSize.Small)
                .Named("TransferAll")
                .With(new TransferAllWaresButton()),
            Theme.CloseButton(out var close)
        );
        var panel = Theme
            .Panel(
                "BuildMenu",
                Ui.Column(
                    Spacing.Medium,
                    header,
                    Ui.Scroll(out var scroll, Axis.Horizontal, Ui.Row(Spacing.Huge, strategic, business, style))
                )
            )
            .Padding(Spacing.Large)
            .Dock(Side.Bottom, Height)
            .Inset(left: Spacing.Margin, right: Spacing.Margin, bottom: Spacing.Margin);

        // Half the panel's height, -488 / 2 = -244 on the y axis, shared by both slides.
        var below = new Vector2(0, -Height / 2);
        // Two slides are nested: the inner animator belongs to BuildMenuDucking and the outer one
        // to the view. Each moves its own node, so ducking and the view's own animation don't
        // fight over one position.
        var ducking = Theme.SlidingIn(out var ducker, below, panel).With(new BuildMenuDucking { animator = ducker });
        // The controller gets the grid of the style section alone; Section gives each grid the
        // same card size, spacing and single row.
        return Ui.Canvas("BuildMenuView", Theme.SlidingIn(out var animator, below, ducking))
            .With(
                new BuildMenuView { viewAnimator = animator },
                new BuildMenuController
                {
                    gridLayoutGroup = style.Get<GridLayout>(),
                    closeButton = close,
                    scrollRect = scroll,
                    sections = [(strategicTab, strategic), (businessTab, business), (decorationTab, style)],
                    buildMenuItems = [.. items],
                }
            );
    }

    private static UiNode Section(List<BuildMenuItem> items, params HomeWire.BuildingType[] types)
    {
        // ConvertAll builds the whole array at once and in order, so the cards exist before their
        // items are read and are not built a second time for the grid.
        var cards = Array.ConvertAll(types, Card);
        // Reads the item back from its card, which works because Card attaches it before
        // returning.
        items.AddRange(cards.Select(card => card.Get<BuildMenuItem>()));
        // One row makes a section grow sideways with its cards, in line with the horizontal
        // scroll.
        return Ui.Grid(CardSize, Spacing.Medium, cards).Set((GridLayout grid) => grid.RowCount = 1);
    }

    private static UiNode Card(HomeWire.BuildingType type)
    {
        // The gauge slot starts out empty. BuildMenuItem.SetData passes it to the building's
        // definition, which supplies the plugin that goes there.
        var picture = BuildingPictureLayout
            .Build(out var preview, out var icon, 48)
            .Containing(
                Ui.Node("GaugeSlot").As(out var gauge),
                Theme.LevelBadge(out var level).At(Anchor.TopRight, -Spacing.Small, -Spacing.Small)
            );
        // All three marks share the centre of the button, so they rely on
        // BuildMenuItem.RefreshUpgradeUI to switch them on and off.
        var marks = Ui.Stack(
            Ui.Icon(out var arrow, 40, Icons.Upgrade).At(Anchor.Center),
            Ui.Icon(out var skip, 40, Icons.Skip).At(Anchor.Center),
            Ui.Icon(out var check, 40, Icons.Check).At(Anchor.Center)
        );
        var prices = Ui.Column(
                0,
                Small(out var duration),
                Ui.Row(Spacing.Small, Small(out var first), Small(out var second))
            )
            .Align(Anchor.Left);
        // The button ignores pointers, so it only displays the state; the tap is handled by the
        // BuildMenuItem on the card.
        var offer = Ui.Row(
            Spacing.Tiny,
            prices.Grow(),
            Theme.RaisedButton(out var button, Colors.BuildingUpgrade, marks).Size(60).IgnorePointers()
        );
        // The offer and the maximum level text are stacked in one place of fixed height.
        // BuildMenuItem shows the text exactly when it hides the button, and the card keeps its
        // layout either way.
        var card = Theme
            .Card(
                Ui.Column(
                    Spacing.Tiny,
                    picture.Grow(),
                    Theme.Subheading(out var name).Centered(),
                    Theme.Bar(out var progress, Theme.AccentColor, 8),
                    Ui.Stack(
                            offer,
                            Theme
                                .Subheading(out var maxLevel, TextKey("buildmenu.maxlevel"))
                                .Centered()
                                .Tinted(Theme.AccentColor)
                        )
                        .Padding(Spacing.Tiny, 0)
                        .Height(80)
                )
            )
            .Named($"{type}Entry")
            .Padding(Spacing.Small);
        // The definition is looked up once here, and the item's gauge, data and click all go by
        // it. Attach returns the component, which baseInfo needs, whereas With returns the node,
        // which the grid needs.
        return card.With(
            new BuildMenuItem
            {
                def = AssetBundleUtils.GetBuildingDefByType(type),
                baseInfo = card.Attach(
                    new BuildingBaseInfo
                    {
                        typeIcon = icon,
                        previewImage = preview,
                        buildingName = name,
                        level = level,
                    }
                ),
                vProgressPluginContainer = gauge,
                upgradeProgress = progress,
                durationText = duration,
                firstCostText = first,
                secondCostText = second,
                button = button,
                maxLevelHint = maxLevel,
                checkmark = check,
                skip = skip,
                arrow = arrow,
            }
        );
    }

    private static UiNode Small(out Label label) => Theme.Number(out label).FontSize(Theme.NoteSize);
}
