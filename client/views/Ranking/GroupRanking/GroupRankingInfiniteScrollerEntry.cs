/*
 * Renders one leaderboard row for a group: its rank, name, number of wars and share of wars won.
 * Render sets the texts, colours and click callback anew on each call, so nothing from a group
 * drawn before remains.
 */
using Brask.Core.Extensions;
using Brask.Core.Utilities;
using Brask.Shared;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.Scroller.VariableSizeScroller;

namespace Brask.Views.Ranking.GroupRanking;

public sealed class GroupRankingInfiniteScrollerEntry
    : VariableSizeInfiniteScroller<GroupRankingInfiniteScroller.Data>.Entry
{
    public required Node myRankBg;
    public required Label rankText;
    public required Label nameText;
    public required Label warCountText;
    public required Label winRateText;
    public required ModularButton groupProfileButton;

    public override void Render(GroupRankingInfiniteScroller.Data data)
    {
        var deleted = data.GroupProfile.IsDeleted();
        // The first colour goes to the texts, and the pair to the button. The own group is tested
        // first, so its row keeps its colours even if the group is deleted.
        var colors =
            data.IsMyGroup ? (Colors.MyProfile, Colors.RankingDefault)
            : deleted ? (Colors.MemberLeft, Colors.MemberLeft)
            : (Colors.RankingDefault, Colors.MemberLeft);
        var wars = data.Won + data.Lost;

        myRankBg.SetActive(data.IsMyGroup);
        rankText.Text = RankingRows.RankText(data.Rank);
        nameText.Text = data.GroupProfile.Name;
        warCountText.Text = wars.ToString("N0");
        rankText.Color = nameText.Color = warCountText.Color = colors.Item1;
        groupProfileButton.Paint(colors);
        // A group that is gone has no page to open.
        groupProfileButton.SetCallback(deleted ? null : () => data.ProfileClickCallback(data.GroupProfile));

        // Without wars the division below has no meaning, so the cell is emptied. With 3 won and 1
        // lost the rate is 0.75, shown in the positive colour.
        if (wars == 0)
        {
            (winRateText.Text, winRateText.Color) = ("", colors.Item1);
            return;
        }
        var rate = (float)data.Won / wars;
        winRateText.Text = Utils.PercentNum(rate);
        winRateText.Color = WinRateColor(rate);
    }

    /// <summary>Here a rate within a thousandth of one half counts as even, unlike on a club's own page.</summary>
    public static Color WinRateColor(float rate) =>
        Math.Abs(rate - 0.5f) < 0.001f ? Colors.StandardOrange
        : rate < 0.5f ? Colors.DefaultNegative
        : Colors.DefaultPositive;
}
