namespace Brask.Art.Patches;

/// <summary>The forms that cloth patches come in. Left in black and white, they take a group's two colours.</summary>
internal static class Needlework
{
    private const float EdgeWidth = 3;

    /// <summary>A rectangular strip with a word on it.</summary>
    public static SewnPatch Tab(Rect area, string text, Color cloth, Color thread) =>
        new(
            area,
            painter =>
            {
                painter.Cloth(Figure.Box(new Rect(-area.Size / 2, area.Size).Inflated(-EdgeWidth), 3), cloth, thread);
                painter.Text(
                    text,
                    default,
                    Stitching(area.Height * 0.66f, thread) with
                    {
                        MaxWidth = area.Width - 6 * EdgeWidth,
                    }
                );
            }
        );

    public static Lettering Stitching(float size, Color thread) => new(Font.Heading, size, thread) { Spacing = 0.04f };

    /// <summary>Fills a shape and sews a raised edge round it.</summary>
    public static void Cloth(this Painter painter, Figure shape, Color cloth, Color thread, float edge = EdgeWidth)
    {
        painter.Stroke(shape, cloth, 2 * edge);
        painter.Fill(shape, cloth);
        painter.Stroke(shape, thread, edge);
    }

    /// <summary>A curved banner along a circle. Degrees run clockwise from the right.</summary>
    public static Figure Rocker(Vector2 center, float radius, float width, float fromDegrees, float sweepDegrees)
    {
        const int Steps = 32;
        IEnumerable<Vector2> Edge(float reach) =>
            Enumerable
                .Range(0, Steps + 1)
                .Select(step => center + reach * Direction(fromDegrees + sweepDegrees * step / Steps));

        return Figure.Polygon([.. Edge(radius + width / 2), .. Edge(radius - width / 2).Reverse()]);
    }

    public static Figure Star(Vector2 center, float radius, int points = 5, float waist = 0.42f) =>
        Figure.Polygon([
            .. Enumerable
                .Range(0, 2 * points)
                .Select(corner =>
                    center + Direction(180f * corner / points - 90) * radius * (corner % 2 == 0 ? 1 : waist)
                ),
        ]);

    public static Vector2 Direction(float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new(cos, sin);
    }
}
