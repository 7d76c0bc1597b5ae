namespace Brask.Core.Utilities;

public static class BiasedRandomSelector
{
    /// <summary>Picks an item with a chance in proportion to its bias; the first if none has any.</summary>
    public static T SelectRandom<T>(IEnumerable<T> items)
        where T : IBiasedItem
    {
        var candidates = items as T[] ?? [.. items];
        var fallback = candidates.First();
        var total = candidates.Sum(item => item.Bias);
        foreach (var item in candidates)
        {
            if (Rng.Range(0, total) < item.Bias)
            {
                return item;
            }
            total -= item.Bias;
        }
        return fallback;
    }
}
