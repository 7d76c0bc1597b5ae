using Brask.Shared.PageableContent;

namespace Brask.Shared.BattleDisplays;

/// <summary>How a season screen opens its pages in its pager, and which seen mark closing them sends.</summary>
public static class SeasonOverlays
{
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
