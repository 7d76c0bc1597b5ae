/*
 * Builds progress bars as trees of nodes and hands back, through an out parameter, the object that
 * moves the fill later. The leaning bars get their frame from Slanted and are driven by an
 * HProgressBar or a VProgressBar. The rounded ones and the ring lay a fill over a track in
 * GrooveColor and are driven by a Slider or a ProgressImage. No value is kept here, so a caller
 * that wants to change a bar has to hold on to that object.
 */
using Brask.Art;
using Brask.Shared.CustomUi;

namespace Brask.Shared;

public static partial class Theme
{
    /// <summary>
    /// The groove of the slider control uses this height too, so a change reaches further than the
    /// bars.
    /// </summary>
    public const float BarHeight = 16;

    /// <summary>The game's usual bar, with slanted ends. It starts empty.</summary>
    public static UiNode Bar(out HProgressBar bar, Color color, float height = BarHeight)
    {
        var fill = Ui.Box(color).Pivot(Anchor.Left).Out(out Graphic progress);
        // The tip is turned by the same angle as the mask, so the moving end of the fill runs
        // parallel to the slanted ends of the bar.
        var end = Ui.Box(color).Size(0).Rotated(ASlantedBar.ZRotation).Out(out Graphic tip);
        var node = Slanted(out var mask, out var upright, fill, end).Height(height);
        bar = node.Attach(
            new HProgressBar
            {
                background = mask,
                upright = upright,
                progress = progress,
                tip = tip,
            }
        );
        // This comes after the parts are assigned, because the nodes were made without regard to
        // any value.
        bar.Refresh(0);
        return node;
    }

    public static UiNode HealthBar(out HProgressBar bar, float height = BarHeight) => Bar(out bar, HealthColor, height);

    /// <summary>A leaning bar that fills upwards.</summary>
    public static UiNode VerticalBar(out VProgressBar bar, Color color, float height, int thickness = 16)
    {
        // The pivot at the bottom keeps the foot of the fill in place while it grows; Bar does the
        // same with its left edge.
        var fill = Ui.Box(color).Pivot(Anchor.Bottom).Out(out Graphic progress);
        var node = Slanted(out var mask, out var upright, fill).Size(thickness, height);
        bar = node.Attach(
            new VProgressBar
            {
                background = mask,
                upright = upright,
                progress = progress,
                width = thickness,
            }
        );
        bar.Refresh(0);
        return node;
    }

    /// <summary>A rounded bar for a controller that sets a slider's value.</summary>
    public static UiNode Meter(out Slider meter, Color color, float height = BarHeight) =>
        Groove(Ui.Draw(Lit(color, Shape.Round)).As(out var fill))
            .Height(height)
            .IgnorePointers()
            .With(new Slider { Fill = fill, Interactable = false }, out meter);

    /// <summary>A rounded bar for a controller that sets an image's fill.</summary>
    public static UiNode FillBar(out ProgressImage bar, Color color, float height = BarHeight) =>
        Groove(Filled(out bar, UiArt.BarFill, color, FillDirection.LeftToRight)).Height(height).Masked();

    /// <summary>A ring that fills clockwise, around whatever is put into it.</summary>
    public static UiNode Ring(out ProgressImage ring, Color color, float size) =>
        Ui.Icon(UiArt.Ring, size)
            .Named("Ring")
            .Tinted(GrooveColor)
            .Containing(Filled(out ring, UiArt.Ring, color, FillDirection.Clockwise));

    private static UiNode Groove(UiNode fill) => Ui.Box(GrooveColor, Shape.Round).Named("Bar").Containing(fill);

    /// <summary>
    /// The image starts at a fill amount of 0, so a bar or ring shows only its track until a
    /// controller sets a value.
    /// </summary>
    private static UiNode Filled(out ProgressImage bar, Sprite sprite, Color color, FillDirection direction)
    {
        var image = new Image
        {
            Sprite = sprite,
            Color = color,
            Mode = ImageMode.Filled,
            FillDirection = direction,
            FillAmount = 0,
        };
        return Ui.Draw(image).With(new ProgressImage { progressImage = image }, out bar);
    }

    /// <summary>
    /// The mask is turned by ZRotation and its child by the opposite angle, so the two cancel out:
    /// the cut edges lean while the fills and the shading inside stay level. Both nodes have size 0
    /// here and are handed out for the bar component.
    /// </summary>
    private static UiNode Slanted(out Graphic mask, out UiNode upright, params UiNode[] fills)
    {
        // The shading runs from clear to 35 percent black and comes after the fills, so it darkens
        // them as well as the groove.
        var shading = new Shape { Fill = Colors.FullBlack.WithAlpha(0), FillEnd = Colors.FullBlack.WithAlpha(0.35f) };
        upright = Ui.Box(GrooveColor)
            .Containing([.. fills, Ui.Draw(shading)])
            .Size(0)
            .Rotated(-ASlantedBar.ZRotation)
            .Clipped();
        var cut = Ui.Box(Color.White).Out(out mask).Size(0).Rotated(ASlantedBar.ZRotation).Masked(showsGraphic: false);
        return Ui.Node("Bar", cut.Containing(upright)).IgnorePointers();
    }
}
