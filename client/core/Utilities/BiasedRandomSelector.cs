namespace Brask.Core.Utilities;

public static class BiasedRandomSelector
{
    /// <summary>Picks an item with a chance in proportion to its bias; the first if none has any.</summary>
    public static T SelectRandom<T>(IEnumerable<T> items)
        where T : IBiasedItem => SelectRandom(new ReadOnlySpan<T>(items as T[] ?? [.. items]));

    /// <summary>As above, walking the array itself, since the district's traffic picks a route and a vehicle every few seconds.</summary>
    public static T SelectRandom<T>(ReadOnlySpan<T> candidates)
        where T : IBiasedItem
    {
        if (candidates.IsEmpty)
        {
            throw new InvalidOperationException("There is nothing to pick from.");
        }
        var total = 0f;
        foreach (var item in candidates)
        {
            total += item.Bias;
        }
        foreach (var item in candidates)
        {
            if (Rng.Range(0, total) < item.Bias)
            {
                return item;
            }
            total -= item.Bias;
        }
        return candidates[0];
    }
}
