namespace Brask.Art.Characters.Anatomy;

/// <summary>The area of a picture that wraps a part of the body, and the size of that part in millimetres.</summary>
internal sealed record Chart(Rect Area, float Girth, float Bottom, float Top)
{
    /// <summary>Paints in millimetres: x runs round from the front towards the right side, and y is the level.</summary>
    public void Paint(Painter painter, Action draw)
    {
        var size = Area.Size * painter.Bounds.Size;
        var corner = new Vector2(Area.Left, 1 - Area.Top) * painter.Bounds.Size;
        var scale = -size / new Vector2(Girth, Top - Bottom);
        painter.Clipped(
            Figure.Box(new Rect(corner, size).Inflated(2)),
            () => painter.Placed(corner + new Vector2(size.X / 2, -Top * scale.Y), 0, scale, draw)
        );
    }
}
