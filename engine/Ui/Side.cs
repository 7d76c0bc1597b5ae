namespace Brask.Engine;

/// <summary>An edge of a rect.</summary>
public enum Side
{
    Left,
    Top,
    Right,
    Bottom,
}
