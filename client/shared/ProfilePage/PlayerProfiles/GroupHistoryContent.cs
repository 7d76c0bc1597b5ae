/*
 * Fills the list of a player's past clubs and switches the side panel back from that list to the
 * statistics. Render only loads the rows and opens nothing; ProfileContent opens the history with
 * its own button, and the close button set here leads back.
 */
using Brask.Core.Extensions;
using Brask.Core.Services.Group;
using Brask.Shared.CustomUi;

namespace Brask.Shared.ProfilePage.PlayerProfiles;

/// <summary>The club history, which takes the statistics' place while it is open.</summary>
public sealed class GroupHistoryContent : UiComponent
{
    public required GroupHistoryScroller groupHistoryScroller;
    public required ModularButton closeGroupHistoryButton;
    public required Node statisticsContent;
    public required Node groupHistoryContent;

    public void Render(
        ProfileWire.Profile profile,
        GroupWire.GroupProfile? groupProfile,
        GroupWire.GetGroupHistoryResult history
    )
    {
        // Cleared before the count is checked, so an empty answer leaves no rows of the player
        // before.
        groupHistoryScroller.SetEmpty();
        if (history.HistoryLogs.Count == 0)
        {
            ShowStatistics();
            return;
        }
        // A log without a club gets the deleted-club profile, one without a join date counts from
        // 1 January 1970, and one without a leaving date keeps null.
        GroupHistoryScroller.Data[] entries =
        [
            .. history.HistoryLogs.Select(log => new GroupHistoryScroller.Data(
                profile,
                groupProfile,
                log.GroupProfile ?? Group.DeletedGroupProfile,
                log.Rank,
                log.DtJoined is { } joined ? (DateTime)joined : DateTime.UnixEpoch,
                log.DtLeft is { } left ? (DateTime)left : null
            )),
        ];
        groupHistoryScroller.SetData(entries, 0, 0);
    }

    protected override void OnCreated() => closeGroupHistoryButton.SetCallback(ShowStatistics);

    public void ShowStatistics()
    {
        statisticsContent.SetActive(true);
        groupHistoryContent.SetActive(false);
    }
}
