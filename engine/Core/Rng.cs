namespace Brask.Engine;

/// <summary>The shared, seedable random generator of the current stage.</summary>
public static class Rng
{
    /// <summary>A number from 0 to 1.</summary>
    public static float Value => Stage.Current.Random.NextSingle();

    /// <summary>A point inside the circle of radius 1, evenly spread.</summary>
    public static Vector2 InsideCircle
    {
        get
        {
            var (sine, cosine) = MathF.SinCos(Value * MathF.Tau);
            return new Vector2(cosine, sine) * MathF.Sqrt(Value);
        }
    }

    /// <summary>A whole number from the minimum up to, but not including, the maximum.</summary>
    public static int Range(int minimum, int maximum) =>
        maximum <= minimum ? minimum : Stage.Current.Random.Next(minimum, maximum);

    public static float Range(float minimum, float maximum) => minimum + (maximum - minimum) * Value;

    /// <summary>Starts the draws anew, so that the same seed is followed by the same numbers.</summary>
    public static void Seed(int seed) => Stage.Current.Random = new Random(seed);
}
