namespace Brask.Art.Kit;

/// <summary>Variation that is the same on every run and leaves the game's shared generator alone.</summary>
public sealed class Dice(int seed)
{
    private readonly Random _random = new(seed);

    public Dice(Vector3 place)
        : this(SeedOf(place)) { }

    public float Between(float low, float high) => float.Lerp(low, high, _random.NextSingle());

    /// <summary>A number no further than <paramref name="reach"/> from zero.</summary>
    public float Spread(float reach) => Between(-reach, reach);

    public bool Chance(float probability) => _random.NextSingle() < probability;

    public T Pick<T>(params ReadOnlySpan<T> choices) => choices[_random.Next(choices.Length)];

    /// <summary>Not <see cref="HashCode"/>, which differs from run to run.</summary>
    private static int SeedOf(Vector3 place)
    {
        const uint Scrambler = 0x9E3779B1;
        var seed = Scrambler;
        for (var axis = 0; axis < 3; axis++)
        {
            var centimetres = (int)MathF.Round(place[axis] * 100);
            seed = BitOperations.RotateLeft((seed + (uint)centimetres) * Scrambler, 15);
        }
        return (int)seed;
    }
}
