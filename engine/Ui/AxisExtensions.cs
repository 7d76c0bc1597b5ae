namespace Brask.Engine;

/// <summary>Reaches the components of a vector by axis.</summary>
internal static class AxisExtensions
{
    public static Vector2 With(this Vector2 vector, Axis axis, float value) =>
        axis == Axis.Horizontal ? vector with { X = value } : vector with { Y = value };
}
