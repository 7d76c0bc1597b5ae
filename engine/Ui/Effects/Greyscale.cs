namespace Brask.Engine;

/// <summary>Drains the colour from a graphic.</summary>
public sealed class Greyscale : GraphicEffect
{
    /// <summary>From 0, untouched, to 1, fully grey.</summary>
    public float Amount { get; set; } = 1;
}
