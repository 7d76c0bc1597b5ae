namespace Brask.Art.Characters.Tailoring;

/// <summary>A place on a hull: degrees from its front towards +x, and the level of its rings in millimetres.</summary>
internal readonly record struct Spot(float Degrees, float Level)
{
    public Vector2 Vector => new(Degrees, Level);

    public static implicit operator Spot((float Degrees, float Level) spot) => new(spot.Degrees, spot.Level);

    public static implicit operator Spot(Vector2 vector) => new(vector.X, vector.Y);

    /// <summary>An edge of teeth between two spots, whose tips lie <paramref name="drop"/> lower: a fringe, a frayed hem.</summary>
    public static IEnumerable<Spot> Zigzag(Spot from, Spot to, int teeth, float drop) =>
        Enumerable
            .Range(0, teeth * 2 + 1)
            .Select(step =>
                (Spot)(Vector2.Lerp(from.Vector, to.Vector, step / (teeth * 2f)) - new Vector2(0, step % 2 * drop))
            );
}
