/*
 * Builds the disassembly screen: filters on the left, the weapon grid beside them, and a large
 * button over the bottom right corner. The parts are made first and caught in out variables, then
 * set into the top bar's screen, and at the end handed to a WeaponDisassembleController. Entry
 * makes the single cell that the grid repeats.
 */
using Brask.Art;
using Brask.Core.Services.Character;
using Brask.Shared;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.Scroller;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.Frames.WeaponFrames;

namespace Brask.Views.WeaponDisassemble;

internal static class WeaponDisassembleLayout
{
    /// <summary>
    /// Used for the grid and for its width, which must agree for the cells to fit.
    /// </summary>
    private const int Columns = 5;
    private const float FilterWidth = 320;
    private const float ButtonWidth = 400;

    public static UiNode Build()
    {
        // The frame's size plus one medium gap on each axis, so the grid's width is simply five
        // times cell.X, gaps included.
        var cell = WeaponFrameLayout.CellSize + new Vector2(Spacing.Medium, Spacing.Medium);
        // The scroller is taken back out by its type, as the controller needs it to set the data.
        var grid = Lists
            .Grid(
                new WeaponDisassembleScroller(),
                Columns,
                cell,
                () => new WeaponDisassembleEntryRow(),
                Entry,
                Spacing.Medium
            )
            .Out(out WeaponDisassembleScroller scroller);
        var filters = Ui.Column(
                Spacing.Medium,
                // Too long for one line of this column, where a section's heading would shrink it out of reading.
                Theme.Subheading(TextKey("weapondisassemble.hint")).Tinted(Theme.AccentColor).Wrapping(),
                Filter(out var pistol, "PistolFilter", GameWire.CharClass.Pistol, Icons.Pistol),
                Filter(out var pumpgun, "PumpgunFilter", GameWire.CharClass.Pumpgun, Icons.Pumpgun),
                Filter(out var assault, "AssaultFilter", GameWire.CharClass.Assault, Icons.Assault)
            )
            .Width(FilterWidth);
        // Lies in the same node as the list, centred over it. It starts hidden, and the controller
        // shows it when the filter leaves no entry.
        var empty = Theme
            .Body(TextKey("weapondisassemble.empty"))
            .Centered()
            .Wrapping()
            .Named("Empty")
            .Width(720)
            .At(Anchor.Center)
            .Inactive();
        // The caption is left at its default because the controller writes either the price or the
        // plain wording into it.
        var button = Theme
            .PrimaryButton(out var disassemble, default, size: ButtonSize.Large)
            .Out(out Label caption)
            .Named("DisassembleButton")
            .Width(ButtonWidth)
            .At(Anchor.BottomRight);
        // The grid keeps its cells together, in the middle of a wide screen, rather than spread them over it.
        var rack = Ui.Row(0, Ui.Spacer(), grid.Width(Columns * cell.X), Ui.Spacer()).Grow();
        var list = Ui.Node("Weapons", Ui.Column(0, rack), empty).Grow();
        // The scraps display is taken out of the finished screen, so TopBarParts.Scraps has to
        // stay among the parts. The button comes after the row in Bench and floats over the list;
        // the scroller's extra height keeps the last row clear of it.
        return TopBarLayout
            .Screen(
                nameof(WeaponDisassembleView),
                out var topBar,
                TopBarParts.Navigation | TopBarParts.Scraps | TopBarParts.Coins,
                TextKey("weapondisassemble.title"),
                Ui.Node("Bench", Ui.Row(Spacing.ExtraLarge, filters, list), button)
            )
            .Out(out WeaponScrapsDisplay scraps)
            .With(
                new WeaponDisassembleController
                {
                    topBar = topBar,
                    scrapDisplay = scraps,
                    pistolFilter = pistol,
                    pumpgunFilter = pumpgun,
                    assaultFilter = assault,
                    disassembleButton = disassemble,
                    disassembleText = caption,
                    disassembleTx = button,
                    sellScroller = scroller,
                    emptyHint = empty,
                }
            )
            .With(new WeaponDisassembleView());
    }

    /// <summary>
    /// The label comes from the weapon class itself; the name serves only to identify the node. The
    /// callbacks are set later, in the controller's OnCreated.
    /// </summary>
    private static UiNode Filter(out ModularButton button, string name, GameWire.CharClass weaponClass, Sprite icon) =>
        Theme.ToggleButton(out button, weaponClass.Localize(), icon).Named(name);

    /// <summary>
    /// Called by the grid for its cells, so each gets its own price and component. The price starts
    /// inactive, and WeaponDisassembleEntry swaps it with the damage when the weapon is picked.
    /// </summary>
    private static UiNode Entry()
    {
        // In the damage's place in the card's foot, so that the name keeps what room is left.
        var price = Theme.Number(out var priceTag).FontSize(Theme.NoteSize).Named("PriceTag").Inactive();
        // The frame gives out the damage label, whose node is what gets hidden; for the price, the
        // label and its plate are passed separately, one for the text and one to switch on and
        // off.
        return Ui.Stack(WeaponFrameLayout.Cell(out var frame, out var damage, price))
            .Named("Spare")
            .With(
                new WeaponDisassembleEntry
                {
                    wf = frame,
                    dmgText = damage.Node,
                    selectionPriceTag = priceTag,
                    priceTagPlate = price,
                }
            );
    }
}
