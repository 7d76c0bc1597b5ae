namespace Brask.Shared.LeagueDomination;

/// <summary>How a ranking strip loads the ranks between two places of a season's ranking.</summary>
public static class StripWindow
{
    /// <summary>
    /// One place is the player's own neighbourhood; a window of more than <paramref name="maxRanksLoad"/> ranks loads only
    /// its two ends, the first page followed by the last; anything else is one page.
    /// </summary>
    public static Promise<IReadOnlyList<T>> Load<T>(
        int fromRank,
        int toRank,
        int maxRanksLoad,
        Func<Promise<IReadOnlyList<T>>> around,
        Func<int, int, Promise<IReadOnlyList<T>>> page
    )
    {
        if (fromRank == toRank)
        {
            return around();
        }
        var count = Math.Abs(fromRank - toRank) + 1;
        if (count <= maxRanksLoad)
        {
            return page(count, fromRank);
        }
        var half = maxRanksLoad / 2;
        var head = page(half, fromRank);
        var tail = page(half, toRank - half);
        return head.Then(first => tail.Map<IReadOnlyList<T>>(second => [.. first, .. second]));
    }
}
