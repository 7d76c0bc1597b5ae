using Brask.Art.Kit;

namespace Brask.Art.Characters.Tailoring;

/// <summary>Draws pieces that lie on a hull, in millimetres. Like a sketch it never changes: modifiers give a new one.</summary>
internal sealed record Drape(Sketch Sketch, Hull Hull)
{
    /// <summary>A thinner edge would cost its triangles without being seen.</summary>
    private const float ThinnestRim = 8;
    private const float RimShade = 0.72f;
    private const float LiningShade = 0.55f;

    /// <summary>From upright facets at 0 to a smooth surface at 1.</summary>
    public float Smoothness { get; init; }

    /// <summary>How much the facets' shades differ from one column to the next: strands, ribs, fur.</summary>
    public float Streaks { get; init; }

    /// <summary>Whether pieces can be seen from inside too.</summary>
    public bool IsLined { get; init; }

    private float Lift { get; init; }
    private float Thickness { get; init; }

    public Drape Paint(Paint paint) => this with { Sketch = Sketch.Paint(paint) };

    public Drape Shade(float factor) => Paint(Sketch.CurrentPaint.Shade(factor));

    public Drape On(Hull hull) => this with { Hull = hull };

    /// <summary>Pieces float this much higher, like print.</summary>
    public Drape Above(float lift = 2) => this with { Sketch = Sketch.Shadowless(), Lift = Lift + lift, Thickness = 0 };

    /// <summary>Pieces stand this much higher, on a rim that reaches down to here, or as far as it is told.</summary>
    public Drape Raised(float lift, float? rim = null) =>
        this with
        {
            Sketch = Lift > 0 && lift != 0 ? Sketch.Shadowless() : Sketch,
            Lift = Lift + lift,
            Thickness = rim ?? lift + 1,
        };

    public Drape[] BothSides() => [this, this with { Sketch = Sketch.Mirrored() }];

    public Vector3 Point(Spot spot) => Hull.Point(spot, Lift);

    /// <summary>A frame for buttons and buckles, whose +z points out of the hull.</summary>
    public Sketch At(Spot spot)
    {
        var normal = Hull.Normal(spot).Normalized();
        var swell = SwellInModel(spot);
        return Sketch
            .Shadowless()
            .Swelling(_ => swell)
            .At(Point(spot))
            .Turn(float.RadiansToDegrees(MathF.Atan2(normal.X, normal.Z)))
            .Pitch(-float.RadiansToDegrees(MathF.Asin(Math.Clamp(normal.Y, -1, 1))));
    }

    /// <summary>All the way round, between two levels.</summary>
    public Drape Band(float bottom, float top) => Patch(-180, 180, bottom, top);

    public Drape Patch(float fromDegrees, float toDegrees, float bottom, float top) =>
        Cover((fromDegrees, bottom), (toDegrees, bottom), (toDegrees, top), (fromDegrees, top));

    /// <summary>A piece and its mirror image.</summary>
    public Drape CoverBoth(params Spot[] outline)
    {
        Array.ForEach(BothSides(), side => side.Cover(outline));
        return this;
    }

    public Drape Cover(params Spot[] outline)
    {
        var pattern = new Pattern(outline);
        for (var column = 0; column < Hull.Angles.Length - 1; column++)
        {
            for (var row = 0; row < Hull.Levels.Length - 1; row++)
            {
                CoverFacet(pattern, column, row);
            }
        }

        if (Thickness >= ThinnestRim)
        {
            var rim = Shade(RimShade).Sketch.Shadowless();
            foreach (var (from, to) in pattern.OpenEdges(Hull))
            {
                rim.Emit(CornerAt(from), CornerAt(to), CornerAt(to, Thickness), CornerAt(from, Thickness));
            }
        }
        return this;
    }

    /// <summary>A ribbon of about one width along a path.</summary>
    public Drape Strap(float width, params Spot[] path)
    {
        Vector2 Aside(int index)
        {
            var (spot, hull) = (path[index], Hull);
            var stretch =
                new Vector2(
                    Vector3.Distance(
                        hull.Point((spot.Degrees - 1, spot.Level)),
                        hull.Point((spot.Degrees + 1, spot.Level))
                    ),
                    Vector3.Distance(
                        hull.Point((spot.Degrees, spot.Level - 1)),
                        hull.Point((spot.Degrees, spot.Level + 1))
                    )
                ) / 2;
            var heading = path[Math.Min(index + 1, path.Length - 1)].Vector - path[Math.Max(index - 1, 0)].Vector;
            heading = Vector2.Normalize(heading * stretch);
            return new Vector2(-heading.Y, heading.X) * width / 2 / stretch;
        }

        IEnumerable<Spot> Edge(int side) => path.Select((spot, index) => (Spot)(spot.Vector + Aside(index) * side));

        return Cover([.. Edge(1), .. Edge(-1).Reverse()]);
    }

    /// <summary>A round cord that is pinned to the hull at each spot.</summary>
    public Drape Cord(float radius, params Spot[] path)
    {
        Sketch
            .Swelling(position =>
                SwellInModel(path.MinBy(spot => Vector3.Distance(Sketch.Locate(Point(spot)), position)))
            )
            .Tube(radius, [.. path.Select(Point)], sides: 4);
        return this;
    }

    private void CoverFacet(Pattern pattern, int column, int row)
    {
        var facet = Rect.FromCorners(
            new(Hull.Angles[column], Hull.Levels[row]),
            new(Hull.Angles[column + 1], Hull.Levels[row + 1])
        );
        if (!facet.Overlaps(pattern.Bounds))
        {
            return;
        }

        var sketch = Shade(1 - Streaks * (column * 2 % 3) / 2).Sketch;
        foreach (var piece in pattern.PiecesIn(facet, Hull.IsFolded(column, row)))
        {
            if (IsLined)
            {
                Shade(LiningShade).Sketch.Emit([.. piece.Select(point => CornerAt(point, Thickness))]);
            }
            piece.Reverse();
            sketch.Emit([
                .. piece.Select(point =>
                    CornerAt(point) with
                    {
                        Normal = Vector3.Lerp(Hull.ColumnNormal(column, row, point.Y), Hull.Normal(point), Smoothness),
                    }
                ),
            ]);
        }
    }

    private Corner CornerAt(Spot spot, float sunk = 0) =>
        new(
            Hull.Point(spot, Lift - sunk),
            new(0.5f - spot.Degrees / 360, (spot.Level - Hull.Levels[0]) / (Hull.Levels[^1] - Hull.Levels[0])),
            Swell: Hull.Swell(spot)
        );

    private Vector3 SwellInModel(Spot spot) => Sketch.Locate(Hull.Swell(spot)) - Sketch.Locate();
}
