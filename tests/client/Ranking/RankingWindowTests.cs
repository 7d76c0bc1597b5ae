/*
 * Checks how a ranking board puts its top places before a window of ranks, and how it repeats a
 * request that was limited. The Merge helper here runs RankingWindow.Merge on plain numbers and
 * returns what was shown and which limits were asked for. The retry tests move time with
 * Stage.StepFor and listen to the static Promise.Unhandled event, so they take their handler off
 * in a finally block to keep it from later tests.
 */
using Brask.Client.Tests.Framework;
using Brask.Core.Services.Exceptions;
using Brask.Core.Services.Network;
using Brask.Views.Ranking;

namespace Brask.Client.Tests.Ranking;

public sealed class RankingWindowTests : FrameworkTest
{
    private static int[] Ranks(int first, int count) => [.. Enumerable.Range(first, count)];

    // Ranks stand for the entries; the top comes at once, as from a cache.
    private static (int[]? Shown, List<int> Asked) Merge(int[] window)
    {
        // Stays null unless the callback runs before Merge returns, which the already resolved
        // promise allows.
        int[]? shown = null;
        List<int> asked = [];
        RankingWindow.Merge(
            window,
            rank => rank,
            limit =>
            {
                asked.Add(limit);
                return Promise.Resolved<IReadOnlyList<int>>(Ranks(0, limit));
            },
            entries => shown = entries
        );
        return (shown, asked);
    }

    /// <summary>
    /// A window from rank 0 needs no top. One from 3 asks for the three missing ranks, and one from
    /// 120 asks for 50, leaving a gap from 50 to 119.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(120, 50)]
    public void TheTopComesBeforeAWindowThatDoesNotStartAtFirstPlace(int first, int limit)
    {
        var (shown, asked) = Merge(Ranks(first, 51));

        Assert.Equal(limit == 0 ? [] : [limit], asked);
        Assert.Equal([.. Ranks(0, limit), .. Ranks(first, 51)], shown!);
        // Within the top there is neither a gap nor a repeat.
        Assert.Equal(shown!.Length, shown.Distinct().Count());
    }

    [Fact]
    public void AnEmptyBoardShowsAnEmptyListAndAsksForNothingMore()
    {
        var (shown, asked) = Merge([]);

        Assert.Empty(shown!);
        Assert.Empty(asked);
    }

    /// <summary>
    /// While wanted, the first call times out, the second is limited and the third succeeds. When
    /// unwanted, the first failure is the end.
    /// </summary>
    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 1)]
    public void A_board_the_limiter_turns_away_asks_again_while_it_is_wanted(bool isWanted, int asked)
    {
        List<string> unhandled = [];
        Action<Exception> report = failure => unhandled.Add(failure.Message);
        Promise.Unhandled += report;
        try
        {
            var times = 0;
            RankingWindow.AskAgainWhenLimited(
                // The gateway lets a request that the limiter turned away end by its time-out.
                () =>
                    ++times < 3
                        ? Promise.Rejected(times == 1 ? new TimeoutException() : new RateLimitedException())
                        : Promise.Resolved(),
                () => isWanted
            );
            // Two delays are enough for the third call; the time beyond them would reveal a
            // fourth.
            Stage.StepFor(3 * RankingWindow.RetryAfterLimitSeconds + 0.5f);

            Assert.Equal(asked, times);
            Assert.Empty(unhandled);
        }
        finally
        {
            Promise.Unhandled -= report;
        }
    }

    [Fact]
    public void Any_other_refusal_ends_the_board_unhandled()
    {
        List<Exception> unhandled = [];
        Promise.Unhandled += unhandled.Add;
        try
        {
            var times = 0;
            RankingWindow.AskAgainWhenLimited(
                () =>
                {
                    times++;
                    return Promise.Rejected(new OfflineException());
                },
                () => true
            );
            // Long enough for a retry to show itself if one were made.
            Stage.StepFor(2 * RankingWindow.RetryAfterLimitSeconds);

            Assert.Equal(1, times);
            Assert.IsType<OfflineException>(Assert.Single(unhandled));
        }
        finally
        {
            Promise.Unhandled -= unhandled.Add;
        }
    }
}
