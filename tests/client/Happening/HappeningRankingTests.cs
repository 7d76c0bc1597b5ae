using Brask.Client.Tests.Widgets;
using Brask.Core.Services.Happening;
using Brask.Views.Happening;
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

        Tap((UiNode)_ranking.rankingButton.Node);

        Assert.False(_ranking.IsOpen);
        Assert.True(_ranking.rankingButton.IsEnabled);
    }
}
