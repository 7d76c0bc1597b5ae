using Brask.Core.Services.Network;
using Brask.Core.System;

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

    /// <summary>A board turned away by the limiter asks again once it may have room: it lets one more through each half second.</summary>
    public const float RetryAfterLimitSeconds = 1;

    /// <inheritdoc cref="Merge{T}(IReadOnlyList{T}, Func{T, int}, Func{int, Promise{IReadOnlyList{T}}}, Func{T[], Promise})"/>
    public static Promise Merge<T>(
        IReadOnlyList<T> window,
        Func<T, int> rankOf,
        Func<int, Promise<IReadOnlyList<T>>> askTop,
        Action<T[]> show
    ) =>
        Merge(
            window,
            rankOf,
            askTop,
            entries =>
            {
                show(entries);
                return Promise.Resolved();
            }
        );

    /// <summary>
    /// Hands <paramref name="show"/> the window, or the top followed by the window once the top has come. The promise
    /// settles with the request for the top and with what showing asks, so that a caller sees them refused.
    /// </summary>
    /// <param name="window">The entries around the own one, best first. An empty board shows as an empty list.</param>
    /// <param name="askTop">Asks for this many entries from first place.</param>
    public static Promise Merge<T>(
        IReadOnlyList<T> window,
        Func<T, int> rankOf,
        Func<int, Promise<IReadOnlyList<T>>> askTop,
        Func<T[], Promise> show
    )
    {
        var first = window.Count == 0 ? 0 : rankOf(window[0]);
        if (first <= 0)
        {
            return show([.. window]);
        }

        // Ranks count from 0, so a window that starts within the top continues it without a gap or a repeat.
        return askTop(Math.Min(first, RankingListTopCount)).Then(top => show([.. top, .. window]));
    }

    /// <summary>
    /// Runs <paramref name="ask"/>, and runs it again a little later each time one of its requests goes unanswered,
    /// as one that the limiter turns away does, for as long as the board is still wanted. Any other failure ends it,
    /// as the request layer has reported it.
    /// </summary>
    public static void AskAgainWhenLimited(Func<Promise> ask, Func<bool> isStillWanted) =>
        ask()
            .Catch(failure =>
                failure is RateLimitedException or TimeoutException
                    ? App
                        .PromiseTimer.WaitFor(RetryAfterLimitSeconds)
                        .Then(() =>
                        {
                            if (isStillWanted())
                            {
                                AskAgainWhenLimited(ask, isStillWanted);
                            }
                        })
                    : Promise.Rejected(failure)
            )
            .Done();
}
