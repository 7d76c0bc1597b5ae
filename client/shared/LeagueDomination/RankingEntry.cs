using Brask.Shared.CustomUi.Scroller;
using Brask.Views.Ranking;

namespace Brask.Shared.LeagueDomination;

/// <summary>A row of a ranking strip, and the strip's floating row of the player.</summary>
public sealed class RankingEntry : InfiniteScroller<SeasonRankData>.Entry
{
    public required Label rankText;
    public required Label nameText;
    public required Shine shiny;

    public float ShinyDuration => shiny.Duration;

    /// <summary>The labels that take the shadow while the row is lifted.</summary>
    public IReadOnlyList<Label> Texts => [rankText, nameText];

    public override void Render(SeasonRankData data)
    {
        rankText.Node.SetActive(!data.isHidden);
        nameText.Node.SetActive(!data.isHidden);
        RefreshRank(data.rank);
        nameText.Text = data.Name;
        rankText.Color = nameText.Color = data.NameColor;
        if (data.highlightFlag)
        {
            shiny.Play();
        }
    }

    public void RefreshRank(int rank) => rankText.Text = RankingRows.RankText(rank);
}
