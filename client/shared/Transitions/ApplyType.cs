namespace Brask.Shared.Transitions;

/// <summary>What a <see cref="VectorTransition"/> changes. From <see cref="Size"/> on, the target must be a rect.</summary>
public enum ApplyType
{
    /// <summary>The anchored position of a rect, or the local position of any other node.</summary>
    Position,
    Rotation,
    Scale,
    Size,

    /// <summary>The anchored position, in multiples of the rect's own size.</summary>
    PositionRelativeToRectSize,

    /// <summary>The distance of the right edge from the right anchor, in x.</summary>
    RectRight,
    Pivot,
}
