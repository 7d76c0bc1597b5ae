namespace Brask.Engine;

/// <summary>Paints a black-and-white picture in two colours, and keeps its alpha.</summary>
public sealed class TwoColorTint : GraphicEffect
{
    /// <summary>What white becomes.</summary>
    public Color Foreground { get; set; } = Color.White;

    /// <summary>What black becomes.</summary>
    public Color Background { get; set; } = Color.Black;
}
