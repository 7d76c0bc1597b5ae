namespace Brask.Art.District;

/// <summary>The plot of one building. Its front, on the -z side, borders a pavement.</summary>
/// <param name="Center">The middle of the plot, on the ground.</param>
/// <param name="MaxHeight">A taller building would hide the front of the one behind it. Masts and chimneys may pass it.</param>
public sealed record Lot(HomeWire.BuildingType Type, Vector3 Center, float Width, float MaxHeight)
{
    public const float Depth = 12;

    /// <summary>The left half of the town opens with the first ware other than money.</summary>
    public bool IsInLeftHalf => Center.X < 0;
}
