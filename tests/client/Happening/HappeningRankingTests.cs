/*
 * Tests the ranking panel of the happening page through its real layout. The constructor shows the
 * layout and takes the controller from it; the tests feed it season models, account data and
 * ranking rows as its callbacks would receive them. They then read the state of the panel, its two
 * buttons and the rows in sight.
 */
using Brask.Client.Tests.Widgets;
using Brask.Core.Services.Happening;
using Brask.Views.Happening;
using Brask.Views.Ranking.PlayerRanking;
using Generated.Quarrin.Services.Happening;

namespace Brask.Client.Tests.Happening;

public sealed class HappeningRankingTests : WidgetTest
{
    private readonly HappeningRankingController _ranking;

    public HappeningRankingTests() =>
        _ranking = Show((UiNode)HappeningLayout.Build()).Get<HappeningRankingController>();

    private static HappeningModel Season(bool showRanking) =>
        new(
            new(),
            new()
            {
                CurrentSeason = new() { SeasonId = "s1", ShowRanking = showRanking },
            },
            new()
        );

    [Fact]
    public void A_season_without_a_ranking_hides_the_button_and_closes_an_open_panel()
    {
        // The panel is opened under a season that has a ranking, and the check after it proves
        // that it was open, so that the later closing is really caused by the second model.
        _ranking.OnHappeningModelChanged(Season(true));
        _ranking.OpenRanking();
        Assert.True(_ranking.IsOpen && !_ranking.rankingButton.IsEnabled && _ranking.closeButton.Node.IsActive);

        _ranking.OnHappeningModelChanged(Season(false));

        Assert.False(_ranking.IsOpen);
        Assert.False(_ranking.rankingButton.Node.IsActive);
        Assert.False(_ranking.closeButton.Node.IsActive);
    }

    [Fact]
    public void A_second_tap_on_the_ranking_button_closes_the_panel()
    {
        _ranking.OnHappeningModelChanged(Season(true));
        _ranking.OpenRanking();

        // The first test shows that the button is not enabled while the panel is open, yet a tap
        // on its node must still reach the controller and close the panel.
        Tap((UiNode)_ranking.rankingButton.Node);

        Assert.False(_ranking.IsOpen);
        Assert.True(_ranking.rankingButton.IsEnabled);
    }

    [Theory]
    [InlineData(0, null)]
    [InlineData(60, null)]
    [InlineData(60, 45)]
    public void The_list_centres_the_own_row_or_else_starts_at_the_top(int count, int? own)
    {
        // The controller has to know the player's account before the rows arrive, because the own
        // row is found by its account id.
        _ranking.OnAuthAccountServerModelChanged(new AuthWire.AccountServerModel { AccountId = "me" });
        RankingEntry[] rows =
        [
            .. Enumerable
                .Range(0, count)
                .Select(rank => new RankingEntry
                {
                    Rank = rank,
                    AccountId = rank == own ? "me" : $"r{rank}",
                    Points = 1000 - rank,
                    Profile = new() { AccountId = rank == own ? "me" : $"r{rank}", Name = $"Rider {rank}" },
                }),
        ];

        _ranking.UpdatePlayerRankingScroller(rows);
        // A step of zero length lets the scroller place its rows before they are read.
        Stage.Step(0);

        // Only rows that are active in the hierarchy count as shown.
        var shown = _ranking
            .rankingScroller.Node.FindAllBelow<PlayerRankingInfiniteScrollerEntry>()
            .Where(row => row.Node.IsActiveInHierarchy)
            .Select(row => row.rankText.Text)
            .ToList();
        Assert.True(_ranking.rankingScroller.Node.IsActive);
        // Ranks count from zero and are shown from one, so the own rank 45 must appear as 46.
        // Without an own row the list has to show 1, and with no rows that text must be missing.
        Assert.Equal(count > 0, shown.Contains(own is { } mine ? $"{mine + 1}" : "1"));
    }
}
