namespace Brask.Engine;

/// <summary>Turns a picture into a backdrop: soft towards its sides, with its shades and lights in two colours.</summary>
public sealed class TwoColorBackdrop : GraphicEffect
{
    /// <summary>The blurred twin of the image's sprite, or null to leave the picture sharp.</summary>
    public Sprite? Blurred { get; set; }

    /// <summary>The colour of the shades.</summary>
    public Color Primary { get; set; } = Color.Black;

    /// <summary>The colour of the lights.</summary>
    public Color Secondary { get; set; } = Color.White;
}
