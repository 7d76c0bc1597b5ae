/*
 * Builds the slot buttons, their world-space lines and the selector that drives them. Build runs
 * Column once per side; each row makes a line, a button wired to it and a SelectorDisplay that
 * ties both to a node on the bike. The buttons come back as the returned node and the lines
 * through an out parameter, so the caller has to place both. Buttons and lines start inactive, and
 * captions and callbacks are missing until the selector's SetCallback runs.
 */
using Brask.Art;
using Brask.Shared;
using Brask.Shared.CustomUi;
using Generated.Quarrin.Services.Profile;
using static Generated.Quarrin.Services.Profile.BikePartSlot;

namespace Brask.Views.Customizer.Modes.Edit;

/// <summary>
/// The slot buttons in two columns beside the bike, the rear parts on the left and the front parts on the right as
/// the overview camera sees them, and the lines from them, which are drawn in the world.
/// </summary>
internal static class SlotSelectorLayout
{
    private const float ButtonWidth = 236;
    private const float ColumnInset = 0.03f;
    private const float TopRow = 0.78f;
    private const float BottomRow = 0.26f;

    private static readonly BikePartSlot[] LeftColumn =
    [
        SlotSeat,
        SlotFilter,
        SlotFrame,
        SlotEngine,
        SlotExhaust,
        SlotTires,
    ];
    private static readonly BikePartSlot[] RightColumn =
    [
        SlotBar,
        SlotLamp,
        SlotTank,
        SlotFork,
        SlotFenders,
        SlotWheels,
    ];

    private static readonly Color LineColor = Colors.DefaultYellow;

    public static UiNode Build(
        out CustomizerSlotSelector selector,
        out Node lines,
        Camera camera,
        IReadOnlyDictionary<BikePartSlot, Node> targets
    )
    {
        var material = new Material(Surface.Plain)
        {
            IsLit = false,
            IsTwoSided = true,
            MainColor = LineColor,
        };
        List<SelectorDisplay> displays = [];
        List<Node> lineNodes = [];
        // Column is a lazy iterator that fills displays and lineNodes as it runs. ToList forces it
        // here; without that, both lists would still be empty when the next two statements copy or
        // pass them on.
        var buttons = Column(LeftColumn, 0).Concat(Column(RightColumn, 1)).ToList();
        selector = new CustomizerSlotSelector { displays = [.. displays], cam = camera };
        lines = new Node("SlotLines").Containing(lineNodes);
        return Ui.Node("SlotSelector", buttons).With(selector);

        IEnumerable<UiNode> Column(BikePartSlot[] slots, int side)
        {
            for (var row = 0; row < slots.Length; row++)
            {
                var slot = slots[row];
                var line = new Node($"{slot}Line").With(
                    new MeshRenderer { Material = material, CastsShadows = false },
                    out var renderer
                );
                var slotLine = line.Attach(new SlotLine { renderer = renderer });
                lineNodes.Add(line.Inactive());

                var button = Button(out var component, slot, slotLine);
                // In shares of the place's width: 1 is the right edge for the left column, 0 the
                // left edge for the right column, so both lines start on the inner side.
                component.lineStart = new Vector2(1 - side, 0.5f);
                // Spreads the rows evenly: with six slots, row 0 sits at 0.78, row 1 at 0.676 and
                // row 5 at 0.26. The 1f keeps the division from truncating, and a column needs at
                // least two slots, or it becomes 0 / 0.
                var y = float.Lerp(TopRow, BottomRow, row / (slots.Length - 1f));
                var x = side == 0 ? ColumnInset : 1 - ColumnInset;
                // Throws if targets has no node for the slot, so the caller must supply one for
                // every slot in both columns.
                displays.Add(new SelectorDisplay(slot, component, targets[slot]));
                // The place stays active while its button is hidden, since ShowButton measures the
                // button's parent before activating the button.
                yield return Ui.Node($"{slot}Place", button.At(side == 0 ? Anchor.Left : Anchor.Right))
                    .Area(left: x, right: x, bottom: y, top: y)
                    .Size(ButtonWidth, ButtonSize.Small.Height)
                    .Pivot(side == 0 ? Anchor.Left : Anchor.Right);
            }
        }
    }

    private static UiNode Button(out CustomizerSlotSelectorButton component, BikePartSlot slot, SlotLine line)
    {
        var node = Theme
            .SecondaryButton(out var button, default, IconOf(slot), ButtonSize.Small)
            .Named($"{slot}Button")
            .Width(ButtonWidth)
            .Out(out Label caption)
            .With(new GroupFader(), out var fader)
            .Inactive();
        component = new CustomizerSlotSelectorButton
        {
            button = button,
            lineRenderer = line,
            caption = caption,
            canvasGroup = fader,
        };
        return node.With(component);
    }

    /// <summary>
    /// A slot added to a column needs an icon here too, or Build throws.
    /// </summary>
    private static Sprite IconOf(BikePartSlot slot) =>
        slot switch
        {
            SlotBar => Icons.BikeBar,
            SlotEngine => Icons.BikeEngine,
            SlotExhaust => Icons.BikeExhaust,
            SlotFenders => Icons.BikeFenders,
            SlotFilter => Icons.BikeFilter,
            SlotFork => Icons.BikeFork,
            SlotFrame => Icons.BikeFrame,
            SlotLamp => Icons.BikeLamp,
            SlotSeat => Icons.BikeSeat,
            SlotTank => Icons.BikeTank,
            SlotTires => Icons.BikeTires,
            SlotWheels => Icons.BikeWheels,
            _ => throw new ArgumentOutOfRangeException(nameof(slot), slot, null),
        };
}
