/*
 * Builds the ranking side screen as one node tree and wires its parts together. The tabs, the
 * lists and the panel come first, because each of these steps hands out the controls that the
 * components attached at the end need. Both lists sit in one well, and the content component
 * receives them together with the tabs.
 */
using Brask.Art;
using Brask.Shared;
using Brask.Views.Ranking.GroupRanking;
using Brask.Views.Ranking.PlayerRanking;

namespace Brask.Views.Ranking;

internal static class RankingLayout
{
    public static Node Build()
    {
        var tabs = Theme.Tabs(
            Theme.Tab(out var district, TextKey("ranking.tab.district"), Icons.Home).Named("DistrictTab"),
            Theme.Tab(out var crew, TextKey("ranking.tab.crew"), Icons.Character).Named("CrewTab"),
            Theme.Tab(out var conquest, TextKey("ranking.tab.conquest"), Icons.Conquest).Named("ConquestTab")
        );
        var lists = Theme
            .Well(
                PlayerRankingLayout.Build(out var players).As(out var playerList),
                GroupRankingLayout.Build(out var groups).As(out var groupList)
            )
            .Grow();
        var panel = Theme.SidePanel(out _, out var close, TextKey("ranking.title"), tabs, lists);
        // Three tabs work with two lists, so the content gets each list as a node and also the
        // scroller that its builder hands out.
        var content = new RankingContent
        {
            districtTab = district,
            crewTab = crew,
            conquestTab = conquest,
            playerRanking = playerList,
            groupRanking = groupList,
            playerRankingScroller = players,
            groupRankingScroller = groups,
        };
        return Theme
            .SideScreen(out var animator, panel)
            .With(content, new RankingController { closeButton = close }, new RankingView { viewAnimator = animator });
    }
}
