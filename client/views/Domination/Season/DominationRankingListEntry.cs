/*
 * Draws one row of the ranking in DominationRankingList. Init ties the row to its list, and Render
 * then fills the texts from one entry, keeps that entry in _re and compares its group with the
 * list's GroupId to mark the player's own row. The tap handler and the President property read _re
 * later, so they follow whatever the row shows at that moment.
 */
using Brask.Core.Extensions;
using Brask.Core.ViewManagement;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.Scroller;
using Brask.Shared.Groups;
using Brask.Shared.ProfilePage;
using Brask.Views.Ranking;
using Generated.Quarrin.Services.Domination;
using GroupService = Brask.Core.Services.Group.Group;

namespace Brask.Views.Domination.Season;

/// <summary>One group of a faction's ranking: place, name, president, battles lost and won, and points.</summary>
public sealed class DominationRankingListEntry : InfiniteScroller<RankingEntry>.Entry
{
    public required Label mcRank;
    public required Label mcName;
    public required Label mcPresident;
    public required Label fightsLost;
    public required Label fightsWon;
    public required Label mcScore;
    public required Image background;
    public required ModularButton profileButton;
    public required ModularButton groupProfileButton;

    private RankingEntry? _re;
    private DominationRankingList? _parent;

    // A group that has no president any more still has a row, with no name under it.
    private ProfileWire.Profile? President => _re?.GroupProfile?.PresidentOrDefault()?.Profile;

    /// <summary>
    /// The lambda reads _re when it is called, so a row that has been rendered again opens the
    /// group it shows now.
    /// </summary>
    protected override void OnCreated() =>
        GroupRankingRow.OpenOnTap<DominationView>(() => _re?.GroupProfile, profileButton, groupProfileButton);

    public override void Init(InfiniteScroller scroller) =>
        _parent = scroller as DominationRankingList ?? throw new InvalidOperationException("nope");

    public override void Render(RankingEntry[] details, int index)
    {
        // _re has to be set before President is read below, since that property looks only at _re.
        var entry = _re = details[index];
        var group = entry.GroupProfile;
        mcRank.Text = RankingRows.RankText(entry.Rank);
        // A ranking entry can outlive its group: without a profile the row takes the deleted
        // group's name and leaves the president blank, but keeps its figures.
        mcName.Text = group?.Name ?? GroupService.DeletedGroupProfile.Name;
        mcPresident.Text = group is null ? "" : President?.Name ?? "";
        fightsLost.Text = entry.Lost.ToString("N0");
        fightsWon.Text = entry.Won.ToString("N0");
        mcScore.Text = entry.Points.ToString("N0");
        var isPlayer = entry.GroupId == _parent!.GroupId;
        background.Color = GroupRankingRow.Background(isPlayer, index);
        ColorPlayerStats(isPlayer, group is null);
    }

    public void ColorPlayerStats(bool isPlayer, bool isDeleted) =>
        GroupRankingRow.Paint(
            isPlayer,
            isDeleted,
            President,
            profileButton,
            groupProfileButton,
            mcScore,
            fightsWon,
            fightsLost,
            mcRank,
            mcName
        );
}
