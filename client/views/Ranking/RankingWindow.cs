namespace Brask.Views.Ranking;

/// <summary>
/// A leaderboard as the player sees it: the part around his own entry, and, unless that begins at first place, the top
/// of the board before it.
/// </summary>
public static class RankingWindow
{
    /// <summary>The entries asked for around the own entry.</summary>
    public const int RankingListSurroundings = 25;

    /// <summary>The most entries shown from the top.</summary>
    public const int RankingListTopCount = 50;

    /// <summary>
    /// Hands <paramref name="show"/> the window, or the top followed by the window once the top has come. The promise
    /// settles with the request for the top, so that a caller sees it refused.
    /// </summary>
    /// <param name="window">The entries around the own one, best first. An empty board shows as an empty list.</param>
    /// <param name="askTop">Asks for this many entries from first place.</param>
    public static Promise Merge<T>(
        IReadOnlyList<T> window,
        Func<T, int> rankOf,
        Func<int, Promise<IReadOnlyList<T>>> askTop,
        Action<T[]> show
    )
    {
        var first = window.Count == 0 ? 0 : rankOf(window[0]);
        if (first <= 0)
        {
            show([.. window]);
            return Promise.Resolved();
        }

        // Ranks count from 0, so a window that starts within the top continues it without a gap or a repeat.
        return askTop(Math.Min(first, RankingListTopCount)).Then(top => show([.. top, .. window]));
    }
}
