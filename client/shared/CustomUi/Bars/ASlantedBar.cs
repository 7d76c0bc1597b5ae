namespace Brask.Shared.CustomUi;

/// <summary>A bar whose ends are cut by a turned mask that shares its diagonal.</summary>
public abstract class ASlantedBar : AProgressBar
{
    public const float ZRotation = -30;

    /// <summary>The mask, turned by <see cref="ZRotation"/>.</summary>
    public required Graphic background;

    /// <summary>The mask's child, turned upright again. It holds the track and the fill.</summary>
    public required UiNode upright;
    public required Graphic progress;

    /// <summary>How far the slanted edge runs sideways for each unit of height.</summary>
    protected static float Lean { get; } = MathF.Tan(float.DegreesToRadians(-ZRotation));

    public override Color FillColor
    {
        get => progress.Color;
        set => progress.Color = value;
    }

    protected override void OnAttached() => OnResized();

    // An inactive node is not told when it is resized.
    protected override void OnEnabled() => OnResized();

    protected override void OnResized()
    {
        var size = Node.Size;
        var angle = MathF.Atan2(size.Y, size.X) - float.DegreesToRadians(ZRotation);
        background.Node.SizeDelta = size.Length() * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        upright.SizeDelta = size;
    }
}
