namespace Brask.Engine;

/// <summary>One of the two directions of a rect. The value is the index of the matching vector component.</summary>
public enum Axis
{
    Horizontal = 0,
    Vertical = 1,
}
