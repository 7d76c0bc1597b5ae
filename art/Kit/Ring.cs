namespace Brask.Art.Kit;

/// <summary>One cross-section of a loft: an ellipse at height <paramref name="Y"/> around (X, Z).</summary>
public readonly record struct Ring(float Y, float RadiusX, float RadiusZ, float X = 0, float Z = 0)
{
    public Ring(float y, float radius)
        : this(y, radius, radius) { }

    /// <summary>The paint from this ring on, until another ring changes it.</summary>
    public Paint? Paint { get; init; }

    /// <summary>The bones this ring follows, in place of the sketch's.</summary>
    public BoneWeights? Bones { get; init; }

    /// <summary>How many metres the radii grow at the blend shape's full weight.</summary>
    public float Swell { get; init; }

    /// <summary>From an ellipse at 0 to a rectangle at 1.</summary>
    public float Squareness { get; init; }

    /// <summary>Degrees by which the ring is tipped about x; positive lowers its +z edge.</summary>
    public float Tilt { get; init; }

    /// <summary>Where the ring lies in the picture, from bottom (0) to top (1); by default rings are spread by distance.</summary>
    public float? V { get; init; }

    internal Vector3 Center => new(X, Y, Z);

    /// <summary>The point at an angle from +z towards +x, with the radii grown by <paramref name="growth"/>.</summary>
    internal Vector3 PointAt(float degrees, float growth = 0)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        var reach = float.Lerp(1, 1 / MathF.Max(MathF.Abs(sin), MathF.Abs(cos)), Squareness);
        var offset = new Vector3(sin * (RadiusX + growth), 0, cos * (RadiusZ + growth)) * reach;
        return Center + Vector3.Transform(offset, Matrix4x4.CreateRotationX(float.DegreesToRadians(Tilt)));
    }
}
