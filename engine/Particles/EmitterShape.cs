namespace Brask.Engine;

/// <summary>Where particles appear, in the emitter's own space, and in which direction they leave.</summary>
public sealed class EmitterShape
{
    private readonly Func<Random, Ray> _draw;

    private EmitterShape(Func<Random, Ray> draw) => _draw = draw;

    /// <summary>From one point, at most the given angle off the axis, which is up unless another is given.</summary>
    public static EmitterShape Cone(float degrees, Vector3? axis = null) => Box(Vector3.Zero, degrees, axis);

    /// <summary>From anywhere in a box around the origin, in the directions of a <see cref="Cone"/>.</summary>
    public static EmitterShape Box(Vector3 size, float degrees = 0, Vector3? axis = null)
    {
        var aim = Rotations.Between(Vector3.UnitY, axis ?? Vector3.UnitY);
        return new(random =>
        {
            var place = new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) - new Vector3(0.5f);
            return new Ray(place * size, aim.Rotate(DirectionWithin(degrees, random)));
        });
    }

    /// <summary>From anywhere in a ball, outwards.</summary>
    public static EmitterShape Ball(float radius = 0) =>
        new(random =>
        {
            var direction = DirectionWithin(180, random);
            return new Ray(direction * radius * MathF.Cbrt(random.NextSingle()), direction);
        });

    /// <summary>From the rim of a circle on the ground, outwards and rising at the given angle.</summary>
    public static EmitterShape Ring(float radius, float riseDegrees = 0) =>
        new(random =>
        {
            var (sine, cosine) = MathF.SinCos(random.NextSingle() * MathF.Tau);
            var (rise, run) = MathF.SinCos(riseDegrees * Maths.DegreesToRadians);
            var outwards = new Vector3(cosine, 0, sine);
            return new Ray(outwards * radius, outwards * run + Vector3.UnitY * rise);
        });

    /// <summary>From the rim of a circle in the plane of the screen, outwards.</summary>
    public static EmitterShape Halo(float radius = 0) =>
        new(random =>
        {
            var (sine, cosine) = MathF.SinCos(random.NextSingle() * MathF.Tau);
            var outwards = new Vector3(cosine, sine, 0);
            return new Ray(outwards * radius, outwards);
        });

    internal Ray Draw(Random random) => _draw(random);

    private static Vector3 DirectionWithin(float degrees, Random random)
    {
        var height = float.Lerp(1, MathF.Cos(degrees * Maths.DegreesToRadians), random.NextSingle());
        var width = MathF.Sqrt(MathF.Max(1 - height * height, 0));
        var (sine, cosine) = MathF.SinCos(random.NextSingle() * MathF.Tau);
        return new Vector3(cosine * width, height, sine * width);
    }
}
