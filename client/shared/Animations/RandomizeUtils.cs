namespace Brask.Shared.Animations;

public static class RandomizeUtils
{
    /// <summary>The state that a number below the sum of all weights falls on.</summary>
    public static WeightedState GetRandomWeightedState(WeightedState[] states, int weight)
    {
        var remaining = weight;
        foreach (var state in states)
        {
            if (state.Weight > remaining)
            {
                return state;
            }
            remaining -= state.Weight;
        }
        throw new ArgumentOutOfRangeException(
            nameof(weight),
            $"{nameof(weight)} = {weight} is not in [0, {weight - remaining})"
        );
    }

    /// <summary>A generator of its own, whose later draws leave the shared one alone.</summary>
    internal static Random NewGenerator() => new(Rng.Range(0, int.MaxValue));
}
