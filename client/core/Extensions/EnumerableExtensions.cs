// LINQ has a MaxBy, a MinBy and a Shuffle too. From the root namespace these win over them everywhere in the client,
// where a `using` would make each call ambiguous and a forgotten one would shuffle with an unseeded generator.
namespace Brask;

public static class EnumerableExtensions
{
    public static void ForEach<T>(this IEnumerable<T> source, Action<T> action)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(action);
        foreach (var element in source)
        {
            action(element);
        }
    }

    /// <summary>The elements in random order, drawn as they are read: taking only the first costs a single draw.</summary>
    public static IEnumerable<T> Shuffle<T>(this IEnumerable<T> source) => source.Shuffle(Rng.Range(0, int.MaxValue));

    public static IEnumerable<T> Shuffle<T>(this IEnumerable<T> source, int seed) =>
        DoShuffle(source, new Random(seed));

    /// <summary>The first element with the largest key. Throws for an empty sequence.</summary>
    public static T MaxBy<T, TKey>(this IEnumerable<T> source, Func<T, TKey> selector) =>
        source.MaxBy(selector, Comparer<TKey>.Default);

    public static T MaxBy<T, TKey>(this IEnumerable<T> source, Func<T, TKey> selector, IComparer<TKey> comparer)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(selector);
        ArgumentNullException.ThrowIfNull(comparer);

        using var elements = source.GetEnumerator();
        if (!elements.MoveNext())
        {
            throw new InvalidOperationException("Sequence contains no elements");
        }

        var best = elements.Current;
        var bestKey = selector(best);
        while (elements.MoveNext())
        {
            var key = selector(elements.Current);
            if (comparer.Compare(key, bestKey) > 0)
            {
                (best, bestKey) = (elements.Current, key);
            }
        }
        return best;
    }

    /// <summary>The first element with the smallest key. Throws for an empty sequence.</summary>
    public static T MinBy<T, TKey>(this IEnumerable<T> source, Func<T, TKey> selector) =>
        source.MinBy(selector, Comparer<TKey>.Default);

    public static T MinBy<T, TKey>(this IEnumerable<T> source, Func<T, TKey> selector, IComparer<TKey> comparer) =>
        // A missing comparer stays missing, so that MaxBy reports it in its turn.
        source.MaxBy(selector, comparer?.Reverse()!);

    public static IComparer<T> Reverse<T>(this IComparer<T> comparer) => new ReverseComparer<T>(comparer);

    /// <summary>The position of the first element that passes, or -1.</summary>
    public static int FindIndex<T>(this IEnumerable<T> source, Func<T, bool> predicate)
    {
        ArgumentNullException.ThrowIfNull(source);
        var index = 0;
        foreach (var element in source)
        {
            if (predicate(element))
            {
                return index;
            }
            index++;
        }
        return -1;
    }

    public static int IndexOf<T>(this IEnumerable<T> source, T value) =>
        source.IndexOf(value, EqualityComparer<T>.Default);

    public static int IndexOf<T>(this IEnumerable<T> source, T value, IEqualityComparer<T> comparer)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(comparer);
        return source.FindIndex(element => comparer.Equals(element, value));
    }

    public static bool IsOrdered<T>(this IEnumerable<T> source) => DoIsOrdered(source, order => order > 0);

    public static bool IsStrictlyOrdered<T>(this IEnumerable<T> source) => DoIsOrdered(source, order => order >= 0);

    public static bool IsOrderedDesc<T>(this IEnumerable<T> source) => DoIsOrdered(source, order => order < 0);

    public static bool IsStrictlyOrderedDesc<T>(this IEnumerable<T> source) => DoIsOrdered(source, order => order <= 0);

    private static IEnumerable<T> DoShuffle<T>(IEnumerable<T> source, Random random)
    {
        var elements = source.ToArray();
        for (var index = 0; index < elements.Length; index++)
        {
            if (index < elements.Length - 1)
            {
                var drawn = random.Next(index, elements.Length);
                (elements[index], elements[drawn]) = (elements[drawn], elements[index]);
            }
            yield return elements[index];
        }
    }

    private static bool DoIsOrdered<T>(IEnumerable<T> source, Func<int, bool> isOutOfOrder)
    {
        ArgumentNullException.ThrowIfNull(source);
        using var elements = source.GetEnumerator();
        if (!elements.MoveNext())
        {
            return true;
        }

        for (var previous = elements.Current; elements.MoveNext(); previous = elements.Current)
        {
            if (isOutOfOrder(Comparer<T>.Default.Compare(previous, elements.Current)))
            {
                return false;
            }
        }
        return true;
    }

    private sealed class ReverseComparer<T>(IComparer<T> comparer) : IComparer<T>
    {
        public int Compare(T? x, T? y) => comparer.Compare(y, x);
    }
}
