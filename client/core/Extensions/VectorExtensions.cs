/*
 * Reads and writes one coordinate of a vector, or of a node's anchored position, chosen by an axis
 * argument, so that layout code needs no branch for each direction.
 */
namespace Brask.Core.Extensions;

/// <summary>For code that works the same way along either axis.</summary>
public static class VectorExtensions
{
    public static float GetAxisValue(this Vector2 vector, Axis axis) =>
        axis switch
        {
            Axis.Horizontal => vector.X,
            Axis.Vertical => vector.Y,
            _ => throw new ArgumentOutOfRangeException(nameof(axis), axis, null),
        };

    /// <summary>
    /// Returns a changed copy; the vector passed in keeps its value, so the result must be
    /// assigned.
    /// </summary>
    public static Vector2 SetAxisValue(this Vector2 vector, float value, Axis axis) =>
        axis switch
        {
            Axis.Horizontal => vector with { X = value },
            Axis.Vertical => vector with { Y = value },
            _ => throw new ArgumentOutOfRangeException(nameof(axis), axis, null),
        };

    public static float GetPosition(this UiNode rect, Axis axis) => rect.AnchoredPosition.GetAxisValue(axis);

    /// <summary>
    /// Writes the whole position back with the other coordinate kept. An axis other than Horizontal
    /// is taken as Vertical.
    /// </summary>
    public static void SetPosition(this UiNode rect, float value, Axis axis) =>
        rect.AnchoredPosition = rect.AnchoredPosition.SetAxisValue(
            value,
            axis == Axis.Horizontal ? axis : Axis.Vertical
        );
}
