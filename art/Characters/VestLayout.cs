namespace Brask.Art.Characters;

/// <summary>
/// Where patches land on a vest. The front and the back each have a canvas of their own, which reads unmirrored for
/// whoever looks at that side. Areas are in the canvas's pixels from its top left, as a painter counts, and lie on
/// every vest of both genders.
/// </summary>
public static class VestLayout
{
    public const int CanvasSize = 512;

    /// <summary>The front panel on the viewer's left. The vest hangs open between the two.</summary>
    public static readonly Rect LeftPanel = new(84, 150, 104, 290);

    public static readonly Rect RightPanel = new(324, 150, 104, 290);

    public static readonly Rect Back = new(86, 60, 340, 400);

    /// <summary>What the canvases cover in the model, in x and y.</summary>
    internal static Rect Projection(GameWire.Gender gender) =>
        gender == GameWire.Gender.Female ? new(-0.2f, 0.99f, 0.4f, 0.45f) : new(-0.25f, 0.96f, 0.5f, 0.5f);
}
