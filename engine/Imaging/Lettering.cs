namespace Brask.Engine;

/// <summary>How a <see cref="Painter"/> writes a line of text.</summary>
public sealed record Lettering(Font Font, float Size, Brush Brush)
{
    /// <summary>Which part of the line sits at the given point: 0 its start, 0.5 its middle, 1 its end.</summary>
    public float Anchor { get; init; } = 0.5f;

    /// <summary>A longer line is set smaller until it fits.</summary>
    public float MaxWidth { get; init; } = float.PositiveInfinity;

    /// <summary>Extra room between letters, as a share of the size.</summary>
    public float Spacing { get; init; }

    /// <summary>Above 0, only the outline of the letters is drawn, this wide.</summary>
    public float StrokeWidth { get; init; }
}
