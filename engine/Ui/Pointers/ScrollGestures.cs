namespace Brask.Engine;

/// <summary>How a list that runs along one axis reads a pointer.</summary>
public static class ScrollGestures
{
    /// <summary>Whether the pointer has gone at least as far along the axis as across it since it was pressed.</summary>
    public static bool HasMovedMostlyAlong(this PointerEvent pointer, Axis axis)
    {
        var moved = Vector2.Abs(pointer.Position - pointer.PressPosition);
        return moved[(int)axis] >= Math.Max(moved.X, moved.Y);
    }

    /// <summary>Notches by which content moves right or up. Turning the wheel away goes back: up or left in the list.</summary>
    public static float WheelNotchesAlong(this PointerEvent pointer, Axis axis) =>
        axis == Axis.Vertical ? -pointer.Wheel.Y : pointer.Wheel.Y - pointer.Wheel.X;
}
