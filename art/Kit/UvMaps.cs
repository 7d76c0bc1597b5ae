namespace Brask.Art.Kit;

/// <summary>Ways to project a picture onto a model, for <see cref="Sketch.Mapped(UvMap)"/>.</summary>
public static class UvMaps
{
    /// <summary>The picture covers an area in x and y, and reads unmirrored from the front and from behind.</summary>
    public static UvMap FrontAndBack(Rect area) =>
        (position, normal) => Share(area, new(position.X, position.Y), isFlipped: normal.Z >= 0);

    /// <summary>The picture covers an area in z and y, and reads unmirrored from the left and from the right.</summary>
    public static UvMap LeftAndRight(Rect area) =>
        (position, normal) => Share(area, new(position.Z, position.Y), isFlipped: normal.X < 0);

    private static Vector2 Share(Rect area, Vector2 point, bool isFlipped)
    {
        var share = (point - area.Min) / area.Size;
        return isFlipped ? share with { X = 1 - share.X } : share;
    }
}
