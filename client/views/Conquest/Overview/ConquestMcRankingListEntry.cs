/*
 * Draws one club of the season ranking in a scroller row. Init ties the row to its list, and
 * Render then fills it for an index and keeps the entry, which the tap callback and the President
 * property both read. The list supplies the player's own group, by which the row decides whether
 * to mark itself.
 */
using Brask.Core.Extensions;
using Brask.Core.ViewManagement;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.Scroller;
using Brask.Shared.Groups;
using Brask.Shared.ProfilePage;
using Brask.Views.Ranking;
using Generated.Quarrin.Services.Conquest;
using GroupService = Brask.Core.Services.Group.Group;

namespace Brask.Views.Conquest.Overview;

/// <summary>One club of the season: place, name, president, wars won and lost, and season points.</summary>
public sealed class ConquestMcRankingListEntry : InfiniteScroller<SeasonRankingEntry>.Entry
{
    public required Label mcRank;
    public required Label mcName;
    public required Label mcPresident;
    public required Label fightsWon;
    public required Label fightsLost;
    public required Label mcScore;
    public required Image background;
    public required ModularButton profileButton;
    public required ModularButton groupProfileButton;

    private SeasonRankingEntry? _entry;
    private ConquestMcRankingList? _list;

    // A group that has no president any more still has a row, with no name under it.
    private ProfileWire.Profile? President => _entry?.GroupProfile?.PresidentOrDefault()?.Profile;

    /// <summary>
    /// The profile is passed as a function, so a tap looks up the entry rendered last, not the one
    /// present at creation.
    /// </summary>
    protected override void OnCreated() =>
        GroupRankingRow.OpenOnTap<ConquestView>(() => _entry?.GroupProfile, profileButton, groupProfileButton);

    /// <summary>
    /// Any other kind of scroller throws here, because Render needs the list's Group.
    /// </summary>
    public override void Init(InfiniteScroller scroller) =>
        _list = scroller as ConquestMcRankingList ?? throw new InvalidOperationException("nope");

    public override void Render(SeasonRankingEntry[] details, int index)
    {
        // The field has to be assigned before President is read below, or the row would show the
        // previous entry's president.
        var entry = _entry = details[index];
        var group = entry.GroupProfile;
        mcRank.Text = RankingRows.RankText(entry.Rank);
        mcName.Text = group?.Name ?? GroupService.DeletedGroupProfile.Name;
        mcPresident.Text = group is null || President is not { } president ? "" : president.GetSpecialName(group);
        fightsLost.Text = entry.Lost.ToString("N0");
        fightsWon.Text = entry.Won.ToString("N0");
        mcScore.Text = entry.Points.ToString("N0");
        // Without the null check, a deleted club could not be told from the player's own when the
        // list has no group, as both ids would be null.
        var isPlayer = group is not null && group.GroupId == _list!.Group?.GroupId;
        background.Color = GroupRankingRow.Background(isPlayer, index);
        GroupRankingRow.Paint(
            isPlayer,
            group is null,
            President,
            profileButton,
            groupProfileButton,
            mcRank,
            mcName,
            fightsWon,
            fightsLost,
            mcScore
        );
    }
}
