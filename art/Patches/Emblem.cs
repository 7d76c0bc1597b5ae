namespace Brask.Art.Patches;

/// <summary>
/// A bold motif of inked shapes with a pale border all round, so that it reads on any cloth. It is drawn in SVG path
/// data, from -50 to 50 with y down. Like a sketch, its modifiers give a new frame that draws into the same emblem.
/// </summary>
public sealed record Emblem
{
    private const float Extent = 112;
    private const float InkWidth = 2;
    private const float ContourWidth = 4.6f;
    private const float BorderWidth = 8.5f;

    // Hides the hairline where two mirrored halves meet.
    private const float SeamWidth = 0.7f;

    private List<Stitch> Stitches { get; } = [];
    private Vector2 Origin { get; init; }
    private float Degrees { get; init; }
    private float Zoom { get; init; } = 1;
    private bool IsMirrored { get; init; }

    /// <summary>Draws the emblem so that it fills a square of this size.</summary>
    public void Draw(Painter painter, Vector2 center, float size) =>
        painter.Placed(
            center,
            0,
            new(size / Extent),
            () =>
            {
                Surround(painter, Threads.Cream, BorderWidth);
                Surround(painter, Threads.Ink, ContourWidth);
                Stitches.ForEach(stitch => Sew(painter, stitch));
            }
        );

    public Sprite ToSprite(int size) =>
        Sprite.Painted(size, size, painter => Draw(painter, painter.Bounds.Center, size));

    internal Emblem At(float x, float y, float degrees = 0, float zoom = 1) =>
        this with
        {
            Origin = new(x, y),
            Degrees = degrees,
            Zoom = zoom,
        };

    /// <summary>Draws on both sides. An open path from the middle line back to it makes one symmetrical shape.</summary>
    internal Emblem Mirrored() => this with { IsMirrored = true };

    /// <summary>Back to the emblem's own frame, unmirrored.</summary>
    internal Emblem Whole() => At(0, 0) with { IsMirrored = false };

    /// <summary>A filled shape with an inked edge.</summary>
    internal Emblem Shape(Color color, string path) => Add(new(this, path, color, Width: 0, IsInked: true));

    /// <summary>A filled shape without an edge: markings, shading.</summary>
    internal Emblem Spot(Color color, string path) => Add(new(this, path, color, Width: 0, IsInked: false));

    /// <summary>A thick line with inked edges: a coil, a handle.</summary>
    internal Emblem Band(Color color, float width, string path) => Add(new(this, path, color, width, IsInked: true));

    internal Emblem Line(string path, float width = 1.6f, Color? color = null) =>
        Add(new(this, path, color ?? Threads.Ink, width, IsInked: false));

    internal static string Circle(float x, float y, float radius) =>
        FormattableString.Invariant(
            $"M{x - radius} {y}a{radius} {radius} 0 1 0 {2 * radius} 0a{radius} {radius} 0 1 0 {-2 * radius} 0Z"
        );

    private static void Sew(Painter painter, Stitch stitch)
    {
        var (frame, path, color, width, isInked) = stitch;
        var figure = Figure.Parse(path);
        void Stroke(Figure line, Color thread, float thickness) =>
            frame.OnEachSide(painter, () => painter.Stroke(line, thread, thickness));

        if (width == 0)
        {
            frame.OnEachSide(painter, () => painter.Fill(figure, color));
            Stroke(Figure.Parse(path).Close(), color, SeamWidth);
        }
        if (isInked)
        {
            Stroke(figure, Threads.Ink, width + (width > 0 ? 2 : 1) * InkWidth / MathF.Sqrt(frame.Zoom));
        }
        if (width > 0)
        {
            Stroke(figure, color, width);
        }
    }

    private void Surround(Painter painter, Color color, float width)
    {
        foreach (var stitch in Stitches.Where(stitch => stitch.IsInked))
        {
            var thickness = stitch.Width + (stitch.Width > 0 ? InkWidth : 0) + width / stitch.Frame.Zoom;
            stitch.Frame.OnEachSide(painter, () => painter.Stroke(Figure.Parse(stitch.Path), color, thickness));
        }
    }

    private void OnEachSide(Painter painter, Action draw)
    {
        painter.Placed(Origin, Degrees, new(Zoom), draw);
        if (IsMirrored)
        {
            painter.Placed(new(-Origin.X, Origin.Y), -Degrees, new(-Zoom, Zoom), draw);
        }
    }

    private Emblem Add(Stitch stitch)
    {
        Stitches.Add(stitch);
        return this;
    }

    private sealed record Stitch(Emblem Frame, string Path, Color Color, float Width, bool IsInked);
}
