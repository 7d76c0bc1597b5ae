namespace Brask.Engine;

/// <summary>A distance from each edge of a rect.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical) { }

    public Vector2 BottomLeft => new(Left, Bottom);

    public Vector2 TopRight => new(Right, Top);

    /// <summary>The room that the insets take on each axis.</summary>
    public Vector2 Total => BottomLeft + TopRight;
}
