using Brask.Art.Kit;

namespace Brask.Art.Characters.Tailoring;

/// <summary>
/// The surface of a trunk, limb or head, as a grid of facets that is never drawn itself. Skin and every layer over it
/// are cut from the same facets, so they bend and swell together and none pokes through another.
/// </summary>
internal sealed class Hull
{
    private const float LeastFold = 3;
    private const float CreaseCosine = 0.8f;

    private readonly Vector3[,] _points;
    private readonly Vector3[,] _swells;
    private readonly Vector3[,] _normals;

    private Hull(float[] angles, float[] levels, Func<Spot, Vector3> pointAt, Func<Spot, Vector3> swellAt)
    {
        Angles = angles;
        Levels = levels;
        _points = Grid((column, row) => pointAt((angles[column], levels[row])));
        _swells = Grid((column, row) => swellAt((angles[column], levels[row])));
        _normals = Grid(CornerNormal);
    }

    /// <summary>Where the facets meet, from -180 to 180.</summary>
    public float[] Angles { get; }
    public float[] Levels { get; }

    /// <summary>A hull through rising rings, with facets that meet at these angles on each side.</summary>
    public static Hull Through(float[] anglesOfOneSide, params Ring[] rings)
    {
        Ring RingOf(Spot spot) => Array.Find(rings, ring => ring.Y == spot.Level);

        return new(
            [.. anglesOfOneSide.Union(anglesOfOneSide.Select(angle => -angle)).Order()],
            [.. rings.Select(ring => ring.Y)],
            spot => RingOf(spot).PointAt(spot.Degrees),
            spot => RingOf(spot).PointAt(spot.Degrees, RingOf(spot).Swell) - RingOf(spot).PointAt(spot.Degrees)
        );
    }

    /// <summary>Moves the corners of the facets. Their spots stay what they were.</summary>
    public Hull Reshaped(Func<Spot, Vector3, Vector3> move) =>
        new(Angles, Levels, spot => move(spot, Point(spot)), Swell);

    public Hull Grown(Func<Spot, float> lift) => Reshaped((spot, _) => Point(spot, lift(spot)));

    public Hull Swelling(Func<Spot, Vector3> more) =>
        new(Angles, Levels, spot => Point(spot), spot => Swell(spot) + more(spot));

    public Vector3 Point(Spot spot, float lift = 0) => Sample(_points, spot) + Normal(spot) * lift;

    public Vector3 Normal(Spot spot) => Sample(_normals, spot);

    public Vector3 Swell(Spot spot) => Sample(_swells, spot);

    public Vector3 FacetNormal(int column, int row) =>
        Vector3
            .Cross(
                _points[column + 1, row + 1] - _points[column, row],
                _points[column, row + 1] - _points[column + 1, row]
            )
            .Normalized();

    /// <summary>Whether a piece that lay flat across the facet's fold would sink into the layer below.</summary>
    public bool IsFolded(int column, int row) =>
        MathF.Abs(
            Vector3.Dot(
                _points[column + 1, row]
                    - _points[column, row]
                    + _points[column, row + 1]
                    - _points[column + 1, row + 1],
                FacetNormal(column, row)
            )
        ) > LeastFold;

    /// <summary>A facet's normal at a level, eased into the facets above and below unless a crease lies between.</summary>
    public Vector3 ColumnNormal(int column, int row, float level)
    {
        var own = FacetNormal(column, row);
        Vector3 Towards(int other) =>
            other >= 0
            && other < Levels.Length - 1
            && FacetNormal(column, other) is var next
            && Vector3.Dot(own, next) > CreaseCosine
                ? (own + next) / 2
                : own;

        return Vector3.Lerp(
            Towards(row - 1),
            Towards(row + 1),
            (level - Levels[row]) / (Levels[row + 1] - Levels[row])
        );
    }

    /// <summary>The spot on the front half that lies at an x.</summary>
    public Spot Facing(float x, float level)
    {
        const int Halvings = 14;
        var (low, high) = (-90f, 90f);
        for (var step = 0; step < Halvings; step++)
        {
            var middle = (low + high) / 2;
            (low, high) = Sample(_points, (middle, level)).X < x ? (middle, high) : (low, middle);
        }
        return ((low + high) / 2, level);
    }

    private static (int Index, float Share) Locate(float[] marks, float value)
    {
        var index = 0;
        while (index < marks.Length - 2 && value > marks[index + 1])
        {
            index++;
        }
        return (index, (value - marks[index]) / (marks[index + 1] - marks[index]));
    }

    private Vector3 Sample(Vector3[,] grid, Spot spot)
    {
        var (column, across) = Locate(Angles, spot.Degrees);
        var (row, up) = Locate(Levels, spot.Level);
        var (near, far, outwards) =
            Angles[column] < 0 ? (column + 1, column, 1 - across) : (column, column + 1, across);

        // A facet is two flat triangles, with the fold running upwards and away from the front.
        var corner = outwards > up ? grid[far, row] : grid[near, row + 1];
        return grid[near, row] * (1 - MathF.Max(outwards, up))
            + corner * MathF.Abs(outwards - up)
            + grid[far, row + 1] * MathF.Min(outwards, up);
    }

    private Vector3 CornerNormal(int column, int row)
    {
        var columns = Angles.Length - 1;
        var isPole = Vector3.Distance(_points[0, row], _points[columns / 2, row]) < 0.01f;
        var (first, last) = isPole ? (0, columns - 1) : (column - 1, column);
        var sum = Vector3.Zero;
        for (var beside = first; beside <= last; beside++)
        {
            for (var band = Math.Max(0, row - 1); band <= Math.Min(row, Levels.Length - 2); band++)
            {
                sum += FacetNormal((beside + columns) % columns, band);
            }
        }
        return sum.Normalized();
    }

    private Vector3[,] Grid(Func<int, int, Vector3> valueAt)
    {
        var grid = new Vector3[Angles.Length, Levels.Length];
        for (var column = 0; column < Angles.Length; column++)
        {
            for (var row = 0; row < Levels.Length; row++)
            {
                grid[column, row] = valueAt(column, row);
            }
        }
        return grid;
    }
}
