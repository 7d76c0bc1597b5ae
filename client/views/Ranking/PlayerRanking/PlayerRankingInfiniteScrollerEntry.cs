/*
 * Renders one player's row: rank, name, points and a button to the profile. The own row is marked
 * by its background alone, while the text colours follow the profile.
 */
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.Scroller.VariableSizeScroller;
using Brask.Shared.Profiles;

namespace Brask.Views.Ranking.PlayerRanking;

public sealed class PlayerRankingInfiniteScrollerEntry
    : VariableSizeInfiniteScroller<PlayerRankingInfiniteScroller.Data>.Entry
{
    public required Node myRankBg;
    public required Label rankText;
    public required Label nameText;
    public required Label scoreText;
    public required ModularButton profileButton;

    public override void Render(PlayerRankingInfiniteScroller.Data data)
    {
        var (ranking, profile) = (data.PlayerRanking, data.PlayerRanking.Profile);
        myRankBg.SetActive(data.IsMyProfile);
        rankText.Text = RankingRows.RankText(ranking.Rank);
        nameText.Text = profile?.Name ?? "";
        scoreText.Text = ranking.Points.ToString("N0");

        var colors = ProfileHelper.GetListColors(profile);
        rankText.Color = nameText.Color = scoreText.Color = colors.Name;
        profileButton.Paint(colors);
        // An entry may lack a profile: its name is then blank, and the null callback replaces that
        // of a player drawn before.
        profileButton.SetCallback(profile is null ? null : () => data.PlayerProfileClickedCallback(profile));
    }
}
