/*
 * Paints pieces of a desert landscape, from sky bands to silhouettes, onto one Painter in picture
 * coordinates, where y grows downwards. Each method paints over what is already there, so the
 * caller must go from back to front. The pieces that vary take their numbers from one seeded
 * random sequence through Between. An added, removed or reordered call to such a piece therefore
 * also changes the random pieces after it, even with the same seed.
 */
namespace Brask.Art;

/// <summary>The parts that the key pictures are painted from, back to front. The same seed gives the same landscape.</summary>
internal sealed class DesertPainter(Painter painter, int seed)
{
    public const int Width = 1920;
    public const int Height = 1080;

    /// <summary>
    /// Shared by all the pieces of one picture. Its state moves on with each number drawn, so a
    /// picture can be repeated only by starting again with a new DesertPainter.
    /// </summary>
    private readonly Random _random = new(seed);

    public Painter Painter => painter;

    /// <summary>Fills a band of the picture with colours that run down it.</summary>
    public void Band(float top, float bottom, params Color[] colors) =>
        painter.Fill(new Rect(0, top, Width, bottom - top), Brush.Linear(new(0, top), new(0, bottom), colors));

    public void Stars(int count, float lowest, float brightness)
    {
        for (var star = 0; star < count; star++)
        {
            var place = new Vector2(Between(0, Width), Between(0, lowest));
            // Stars fade out towards the horizon. With brightness 0.8 and lowest 360, a star at y
            // 180 gets 0.8 * (0.3 to 1) * 0.5, an alpha between 0.12 and 0.4; at y 360 it would be
            // invisible.
            var alpha = brightness * Between(0.3f, 1) * (1 - place.Y / lowest);
            painter.Fill(Figure.Circle(place, Between(1, 2.6f)), Color.White.WithAlpha(alpha));
        }
    }

    /// <summary>
    /// The stops keep the colour and lower just its alpha, so the light melts into what is behind
    /// it. The given alpha counts as the strongest value: 0.35 in the centre becomes 0.105 at the
    /// middle stop.
    /// </summary>
    public void Glow(Vector2 center, float radius, Color color) =>
        painter.Fill(
            Figure.Circle(center, radius),
            Brush.Radial(center, radius, color, color.WithAlpha(color.A * 0.3f), color.WithAlpha(0))
        );

    public void Sun(Vector2 center, float radius, Color top, Color bottom)
    {
        // The halo comes first so that the disc covers its bright centre. It takes the bottom
        // colour and reaches 3.2 radii, 864 pixels for a radius of 270.
        Glow(center, radius * 3.2f, bottom.WithAlpha(0.7f));
        var reach = new Vector2(0, radius);
        painter.Fill(Figure.Circle(center, radius), Brush.Linear(center - reach, center + reach, top, bottom));
    }

    /// <summary>Long, thin clouds, lit from below.</summary>
    public void Clouds(int count, float top, float bottom, Color color)
    {
        for (var cloud = 0; cloud < count; cloud++)
        {
            var (x, y) = (Between(0, Width), Between(top, bottom));
            var (reach, rise) = (Between(140, 380), Between(10, 26));
            painter.Fill(
                Figure.Polygon(
                    new(x - reach, y),
                    new(x - reach * 0.35f, y - rise * 0.6f),
                    new(x + reach * 0.1f, y - rise),
                    new(x + reach, y),
                    new(x + reach * 0.2f, y + rise * 0.35f)
                ),
                Brush.Linear(new(x, y - rise), new(x, y), color.WithAlpha(color.A * 0.4f), color)
            );
        }
    }

    /// <summary>A jagged skyline across the picture, filled down to its foot.</summary>
    public void Ridge(float level, float roughness, Color top, Color foot)
    {
        // The outline starts at the bottom right and bottom left corners, runs along the peaks
        // from left to right and closes down the right side. The shape thus covers everything
        // below the skyline to the picture's lower edge, and later pieces must paint the ground
        // over it.
        List<Vector2> outline = [new(Width, Height), new(0, Height)];
        for (var x = 0f; x < Width; x += Between(50, 150))
        {
            outline.Add(new(x, level - Between(0, roughness)));
        }

        outline.Add(new(Width, level));
        painter.Fill(
            Figure.Polygon([.. outline]),
            Brush.Linear(new(0, level - roughness), new(0, level + 120), top, foot)
        );
    }

    /// <summary>A table mountain on its scree, with the side towards the middle of the picture lit.</summary>
    public void Mesa(float x, float foot, float width, float height, Color shade, Color light)
    {
        // Mirrors the whole shape: at x 520 the lit side points right, at x 1430 left.
        var towardsLight = x < Width / 2f ? 1 : -1;
        // Across counts half widths from the axis, positive towards the light, and up counts
        // heights above the foot. For x 520 and width 70, At(1, 0) lies at x 555.
        Vector2 At(float across, float up) => new(x + towardsLight * across * width / 2, foot - up * height);
        // The scree spreads with the height: skirt comes to half the width plus 0.65 heights, in
        // half widths. Step is the random place where the flat top drops a little on the shaded
        // side.
        var (skirt, step) = (1 + height / width * 1.3f, Between(-0.5f, 0.1f));
        Vector2[] litEdge = [At(0.8f, 1), At(0.9f, 0.9f), At(1, 0.45f), At(skirt * 0.8f, 0.18f), At(skirt * 1.2f, 0)];
        Vector2[] shadedEdge =
        [
            At(-skirt * 1.2f, 0),
            At(-1, 0.42f),
            At(-0.92f, 0.86f),
            At(step - 0.1f, 0.88f),
            At(step, 0.99f),
        ];
        // The shaded edge climbs from foot to top and the lit edge descends from top to foot, so
        // joined in this order they form one closed outline. The lit face then reuses the lit edge
        // and returns upwards further in.
        painter.Fill(Figure.Polygon([.. shadedEdge, .. litEdge]), shade);
        painter.Fill(Figure.Polygon([.. litEdge, At(0.9f, 0), At(0.55f, 0.42f), At(0.6f, 0.8f), At(0.45f, 1)]), light);
        for (var across = -0.7f; across < 0.3f; across += Between(0.25f, 0.45f))
        {
            var gully = Figure.Polygon(
                At(across, Between(0.7f, 0.86f)),
                At(across + 0.12f, 0.44f),
                At(across - 0.04f, 0.36f)
            );
            painter.Fill(gully, light.WithAlpha(0.35f));
        }
    }

    public void Saguaro(float x, float foot, float height, Color color)
    {
        var thickness = height * 0.12f;
        Limb(thickness, new(x, foot), new(x, foot - height));
        foreach (var side in (int[])[-1, 1])
        {
            // The joint is at most 0.58 and the arm rises another 0.28 of the height, so its tip
            // stays below the top of the trunk.
            var (elbow, joint) = (x + side * height * 0.22f, foot - height * Between(0.35f, 0.58f));
            var bend = thickness * 0.7f;
            Limb(
                thickness * 0.8f,
                new(x, joint),
                new(elbow - side * bend, joint),
                new(elbow, joint - bend),
                new(elbow, joint - height * 0.28f)
            );
        }

        void Limb(float width, params Vector2[] points)
        {
            // The circle rounds off the last point, so callers must list the tip last.
            painter.Stroke(Figure.Line(points), color, width);
            painter.Fill(Figure.Circle(points[^1], width / 2), color);
        }
    }

    /// <summary>Stones and tufts of grass, larger towards the front.</summary>
    public void Scrub(int count, float top, float bottom, Color color)
    {
        for (var piece = 0; piece < count; piece++)
        {
            var foot = new Vector2(Between(0, Width), Between(top, bottom));
            // Depth is measured to the picture's lower edge, not to bottom. Halfway between top
            // and that edge the base size is 21, which chance turns into 12.6 to 25.2.
            var size = Between(0.6f, 1.2f) * Maths.Lerp(8, 34, Maths.InverseLerp(top, Height, foot.Y));
            // Stones and tufts alternate. The points are relative to the foot, with negative y
            // upwards, and are scaled by size below.
            Vector2[] outline =
                piece % 2 == 0
                    ? [new(-1, 0), new(-0.6f, -0.5f), new(0.2f, -0.7f), new(1, 0)]
                    :
                    [
                        new(-0.3f, 0),
                        new(-1, -0.9f),
                        new(-0.2f, -0.4f),
                        new(0, -1.4f),
                        new(0.2f, -0.4f),
                        new(0.9f, -1),
                        new(0.3f, 0),
                    ];
            painter.Fill(Figure.Polygon([.. outline.Select(point => foot + point * size)]), color);
        }
    }

    public void Pole(float x, float foot, float height, Color color)
    {
        painter.Fill(new Rect(x - height * 0.013f, foot - height, height * 0.026f, height), color);
        foreach (var share in (float[])[0.94f, 0.84f])
        {
            painter.Fill(new Rect(x - height * 0.14f, foot - height * share, height * 0.28f, height * 0.018f), color);
        }
    }

    /// <summary>One of the embedded silhouettes, standing on a point, with a rim of light along its top.</summary>
    public void Silhouette(string name, Vector2 foot, Vector2 size, Color color, Color rim)
    {
        var drawing = SvgFiles.Read($"KeyArt/{name}");
        // The foot is the middle of the lower edge, while Rect needs the upper left corner.
        var corner = foot - new Vector2(size.X / 2, size.Y);
        // The rim is the same drawing shifted up by 1/110 of its height, about 2.5 pixels for 280.
        // It must come before the body, which covers all but that thin strip.
        painter.Svg(drawing, new Rect(corner - new Vector2(0, size.Y / 110), size), rim);
        painter.Svg(drawing, new Rect(corner, size), color);
    }

    private float Between(float low, float high) => low + _random.NextSingle() * (high - low);
}
