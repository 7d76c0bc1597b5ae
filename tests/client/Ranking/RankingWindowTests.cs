using Brask.Views.Ranking;

namespace Brask.Client.Tests.Ranking;

public sealed class RankingWindowTests
{
    private static int[] Ranks(int first, int count) => [.. Enumerable.Range(first, count)];

    // Ranks stand for the entries; the top comes at once, as from a cache.
    private static (int[]? Shown, List<int> Asked) Merge(int[] window)
    {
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
}
