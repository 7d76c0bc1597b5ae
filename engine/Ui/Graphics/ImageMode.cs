namespace Brask.Engine;

/// <summary>How an image spreads its sprite over its rect.</summary>
public enum ImageMode
{
    Plain,

    /// <summary>The sprite's border keeps its size and only the middle stretches.</summary>
    Sliced,

    /// <summary>Only a share of the sprite shows.</summary>
    Filled,
}
