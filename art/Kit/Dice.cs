namespace Brask.Art.Kit;

/// <summary>Variation that is the same on every run and leaves the game's shared generator alone.</summary>
public sealed class Dice(int seed)
{
    private readonly Random _random = new(seed);

    public Dice(Vector3 place)
        : this((int)(place.X * 100) * 73856093 ^ (int)(place.Y * 100) * 19349663 ^ (int)(place.Z * 100) * 83492791) { }

    public float Between(float low, float high) => float.Lerp(low, high, _random.NextSingle());

    /// <summary>A number no further than <paramref name="reach"/> from zero.</summary>
    public float Spread(float reach) => Between(-reach, reach);

    public bool Chance(float probability) => _random.NextSingle() < probability;

    public T Pick<T>(params ReadOnlySpan<T> choices) => choices[_random.Next(choices.Length)];
}
