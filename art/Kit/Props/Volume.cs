namespace Brask.Art.Kit;

/// <summary>One box of a building, in its site's paint. A roof method raises the walls; the others dress them.</summary>
public sealed record Volume(Sketch Site, float Width, float Height, float Depth)
{
    public const float Storey = 3;

    private const float Eaves = 0.4f;
    private const float WindowSpacing = 2.1f;

    public Sketch Front => Site.At(0, 0, -Depth / 2);
    public Sketch Right => Site.At(Width / 2, 0, 0).Turn(-90);
    public Sketch Left => Site.At(-Width / 2, 0, 0).Turn(90);
    public Sketch Top => Site.Up(Height);

    public Bounds Bounds =>
        Bounds
            .Empty.Including(Site.Locate(new(-Width / 2, 0, -Depth / 2)))
            .Including(Site.Locate(new(Width / 2, Height + Rise, Depth / 2)));

    private float Rise { get; init; }

    /// <summary>The front and the side that is turned towards the middle of the view.</summary>
    private (Sketch Wall, float Width)[] SeenWalls => [(Front, Width), (ShowsLeft ? Left : Right, Depth)];

    private bool ShowsLeft { get; init; }

    /// <summary>Dresses the left wall in place of the right one.</summary>
    public Volume SeenFromLeft() => this with { ShowsLeft = true };

    public Volume Flat()
    {
        Site.House(Width, Height, Depth);
        return this;
    }

    /// <summary>Under a thin slab that juts out all round.</summary>
    public Volume Slabbed(Paint roof, float overhang = Eaves)
    {
        RaiseWalls();
        Top.Paint(roof).Up(0.14f).Box(Width + 2 * overhang, 0.28f, Depth + 2 * overhang);
        Top.Paint(Paints.RoofFelt.Mix(roof, 0.25f)).Up(0.28f + Facades.Layer).Floor(Width - 0.3f, Depth - 0.3f);
        return this;
    }

    /// <summary>The gable looks to the front.</summary>
    public Volume Gabled(Paint roof, float rise)
    {
        RaiseWalls();
        Top.Extrude(Depth, new(-Width / 2, 0), new(0, rise), new(Width / 2, 0));
        Top.Paint(roof).Rafters(Width, rise, Depth + 2 * Eaves);
        return this with { Rise = rise };
    }

    /// <summary>The ridge runs along the front.</summary>
    public Volume Ridged(Paint roof, float rise)
    {
        new Volume(Site.Turn(90), Depth, Height, Width).Gabled(roof, rise);
        return this with { Rise = rise };
    }

    /// <summary>Slopes on all four sides, which end <paramref name="inset"/> within the walls.</summary>
    public Volume Hipped(Paint roof, float rise, float inset)
    {
        RaiseWalls();
        var eaves = new Vector2(Width + 2 * Eaves, Depth + 2 * Eaves);
        var ridge = Vector2.Max(new(Width - 2 * inset, Depth - 2 * inset), Vector2.Zero);
        Top.Paint(Paints.Cream).Box(eaves.X, 0.2f, eaves.Y);
        const int Courses = 4;
        for (var course = 0; course < Courses; course++)
        {
            Top.Up(0.1f + rise * course / Courses)
                .Paint(roof.Shade(course % 2 == 0 ? 1 : 0.9f))
                .Taper(
                    Vector2.Lerp(eaves, ridge, (float)course / Courses),
                    Vector2.Lerp(eaves, ridge, (course + 1f) / Courses),
                    rise / Courses,
                    omit: course < Courses - 1 ? Faces.Top | Faces.Bottom : Faces.Bottom
                );
        }
        return this with { Rise = rise };
    }

    /// <summary>A round roof whose arch looks to the front.</summary>
    public Volume Vaulted(Paint roof, float rise)
    {
        const int Segments = 8;
        RaiseWalls();
        var arch = Top.Scale(1, rise / (Width / 2), 1);
        arch.Extrude(
            Depth,
            [
                .. Enumerable
                    .Range(0, Segments + 1)
                    .Select(step => float.SinCosPi((float)step / Segments))
                    .Select(angle => new Vector2(angle.CosPi, angle.SinPi) * Width / 2),
            ]
        );
        arch.Turn(90).Paint(roof).Arc(Width / 2 + 0.15f, Depth + 0.4f, 0.14f, -90, 90, Segments);
        foreach (var rib in arch.Turn(90).Paint(roof.Shade(0.75f)).Row(3, Depth / 2 + 0.15f))
        {
            rib.Arc(Width / 2 + 0.26f, 0.22f, 0.3f, -90, 90, Segments);
        }
        return this with { Rise = rise };
    }

    /// <summary>A works roof, whose lit glass looks to the right.</summary>
    public Volume Sawtoothed(Paint roof, int teeth, float rise)
    {
        RaiseWalls();
        var half = Width / teeth / 2;
        foreach (var tooth in Top.Row(teeth, 2 * half))
        {
            tooth.Extrude(Depth, new(-half, 0), new(half, rise), new(half, 0));
            tooth.Paint(roof).Beam(new(-half, 0.05f, 0), new(half + 0.15f, rise + 0.12f, 0), 0.14f, Depth + 0.4f);
            foreach (var pane in tooth.At(half + Facades.Layer, rise * 0.55f, 0).Turn(-90).Row(5, Depth / 5.4f))
            {
                pane.Paint(Paints.LitWindow).Panel(Depth / 6.4f, rise * 0.6f);
            }
        }
        return this with { Rise = rise };
    }

    public Volume Bricks() => Dress((wall, width) => wall.Brickwork(width, Height, 0.7f));

    public Volume Boards() => Dress((wall, width) => wall.Boarding(width, Height));

    public Volume Ribs() => Dress((wall, width) => wall.Ribbing(width, Height));

    /// <summary>A coloured band round the walls.</summary>
    public Volume Band(Paint paint, float y, float height = 0.25f)
    {
        Site.Paint(paint).Up(y).Box(Width + 0.14f, height, Depth + 0.14f);
        return this;
    }

    /// <summary>Windows on every floor but the front's lowest, which is left for the entrance.</summary>
    public Volume Glazed(float litShare = 0.7f)
    {
        foreach (var (index, (wall, width)) in SeenWalls.Index())
        {
            for (var floor = index == 0 ? 1 : 0; (floor + 1) * Storey <= Height + 0.3f; floor++)
            {
                wall.Up(floor * Storey + 1.65f).Windows((int)((width - 0.4f) / WindowSpacing), WindowSpacing, litShare);
            }
        }
        return this;
    }

    private Volume Dress(Action<Sketch, float> dress)
    {
        foreach (var (wall, width) in SeenWalls)
        {
            dress(wall, width);
        }
        return this;
    }

    private void RaiseWalls()
    {
        Site.Block(Width, Height, Depth);
        Site.Paint(Site.CurrentPaint.Mix(Paints.DarkWood, 0.6f)).Block(Width + 0.08f, 0.35f, Depth + 0.08f);
    }
}
