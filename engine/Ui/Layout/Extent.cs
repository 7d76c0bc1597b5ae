namespace Brask.Engine;

/// <summary>The room that something needs along one axis, and the room it would like.</summary>
public readonly record struct Extent(float Min, float Preferred)
{
    public static Extent Exactly(float size) => new(size, size);

    public static Extent Max(Extent first, Extent second) =>
        new(Math.Max(first.Min, second.Min), Math.Max(first.Preferred, second.Preferred));

    public static Extent operator +(Extent extent, float size) => new(extent.Min + size, extent.Preferred + size);
}
