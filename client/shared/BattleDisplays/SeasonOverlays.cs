using Brask.Core.Notifications;
using Brask.Core.Notifications.Dialog;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared.PageableContent;
using Brask.Views.ActivityHub;

namespace Brask.Shared.BattleDisplays;

/// <summary>How a season screen opens its pages in its pager, and which seen mark closing them sends.</summary>
public static class SeasonOverlays
{
    /// <summary>
    /// Opens what is due over a season screen, unless its pager is open already: the ended season's pages while its hall
    /// of fame is unseen or its prize unclaimed, and only then the running season's pages, once.
    /// </summary>
    public static void ShowDue(
        PagingController pager,
        bool hasSeenHof,
        bool hasHofReward,
        bool hasUnseenSeason,
        Action showHallOfFame,
        Action showSeasonStart
    )
    {
        if (pager.Node.IsActive)
        {
            return;
        }
        if (!hasSeenHof || hasHofReward)
        {
            showHallOfFame();
        }
        else if (hasUnseenSeason)
        {
            showSeasonStart();
        }
    }

    /// <summary>A new season runs while the player's progress is still the last one's: the player is offered the hub.</summary>
    public static void OfferNewSeason<TView>()
        where TView : AView =>
        UserNotification
            .ShowDialog(new DialogModel(Localizer.Get("shared.newseasonstarting"), null))
            .Then(confirmed =>
            {
                if (confirmed)
                {
                    ViewUtility.ShowThenHide<ActivityHubView, TView>().Done();
                }
            })
            .Done();

    /// <summary>The ended season's hall of fame, unless seen, and its reward, unless claimed. Closing marks the hall seen.</summary>
    public static void ShowHallOfFame(
        PagingController pager,
        bool hasSeenHof,
        bool hasReward,
        UiNode hofPage,
        UiNode rewardPage,
        Func<Promise> markHofSeen
    )
    {
        if (!hasSeenHof)
        {
            pager.SetOnDisableCallback(() => markHofSeen().Done());
        }
        pager.SetColor(Colors.HallOfFameDisplay);
        List<UiNode> pages = [];
        if (!hasSeenHof)
        {
            pages.Add(hofPage);
        }
        if (hasReward)
        {
            pages.Add(rewardPage);
        }
        pager.Init(pages);
        pager.Node.SetActive(true);
    }

    /// <summary>The running season's pages, once. Closing them marks the season seen.</summary>
    public static void ShowSeasonStart(
        PagingController pager,
        IReadOnlyList<UiNode> pages,
        Func<Promise> markSeasonSeen
    )
    {
        pager.SetColor(Colors.SeasonStartDisplay);
        pager.Init(pages);
        pager.SetOnDisableCallback(() => markSeasonSeen().Done());
        pager.Node.SetActive(true);
    }
}
