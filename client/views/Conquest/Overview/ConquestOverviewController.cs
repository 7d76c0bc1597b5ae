/*
 * Chooses which of three lists is visible and loads its data from the conquest service. The
 * account, group and conquest models arrive as separate events, and Funnel opens the current list
 * once all three are present. Tabs and Funnel both go through OpenList, which selects the tab,
 * shows the matching node and starts the request. The club ranking is merged from the player's
 * surroundings and the top, while the member ranking is filtered and sorted here before it is
 * shown.
 */
using Brask.Core.Events;
using Brask.Core.Services;
using Brask.Core.Services.Auth;
using Brask.Core.Services.Conquest;
using Brask.Core.Services.Group;
using Brask.Shared.CustomUi;
using Brask.Views.Ranking;
using Generated.Quarrin.Services.Conquest;
using Rank = Generated.Quarrin.Services.Group.GroupRankType;

namespace Brask.Views.Conquest.Overview;

/// <summary>The three lists under the war widget: the season's clubs, the group's members, and its wars.</summary>
public sealed class ConquestOverviewController
    : EventListener,
        AuthServiceModel.IAccountServerModelChanged,
        GroupServiceModel.IGroupModelChanged,
        ConquestServiceModel.IConquestModelChanged
{
    public const int RankingListSurroundings = RankingWindow.RankingListSurroundings;
    public const int RankingListLimit = RankingWindow.RankingListTopCount;

    public required Tab mcRankingTab;
    public required Tab memberRankingTab;
    public required Tab battlesTab;
    public required Node mcRankingListGo;
    public required Node memberRankingListGo;
    public required Node battleListGo;
    public required ConquestMcRankingList mcRankingList;
    public required ConquestMemberRankingList memberRankingList;
    public required ConquestBattleList battleList;

    /// <summary>
    /// The three models outlive a showing, so on a later one the first model event is enough to
    /// load the list.
    /// </summary>
    private AuthWire.AccountServerModel? _accountModel;
    private GroupModel? _groupModel;
    private ConquestModel? _conquestModel;
    private bool _wasFunneledOnce;
    private OverviewList _currentList;

    protected override void OnCreated()
    {
        mcRankingTab.SetSelectedCallback(() => OpenList(OverviewList.McRanking));
        memberRankingTab.SetSelectedCallback(() => OpenList(OverviewList.MemberRanking));
        battlesTab.SetSelectedCallback(() => OpenList(OverviewList.Battles));
    }

    /// <summary>
    /// The reset comes before the base call, so that a model arriving during that call meets the
    /// cleared flag and can trigger the load.
    /// </summary>
    protected override void OnEnabled()
    {
        (_wasFunneledOnce, _currentList) = (false, OverviewList.McRanking);
        base.OnEnabled();
    }

    public void OnAuthAccountServerModelChanged(AuthWire.AccountServerModel account)
    {
        _accountModel = account;
        Funnel();
    }

    public void OnGroupModelChanged(GroupModel group)
    {
        _groupModel = group;
        Funnel();
    }

    public void OnConquestModelChanged(ConquestModel conquest)
    {
        _conquestModel = conquest;
        Funnel();
    }

    // The lists load once per showing, when everything they need has come.
    private void Funnel()
    {
        if (_wasFunneledOnce || _accountModel is null || _groupModel is not { } group || _conquestModel is null)
        {
            return;
        }
        // Set even for an empty group, so a group joined during the same showing does not load a
        // list by itself; a tab still does.
        _wasFunneledOnce = true;
        if (!group.IsEmpty)
        {
            // This may be a tab chosen before the models came: its first load found no group to
            // work with, and this call repeats it.
            OpenList(_currentList);
        }
    }

    public void OpenList(OverviewList list)
    {
        // Selecting a tab calls back here, and the list is loaded then.
        var tab = list switch
        {
            OverviewList.McRanking => mcRankingTab,
            OverviewList.MemberRanking => memberRankingTab,
            OverviewList.Battles => battlesTab,
            _ => throw new InvalidOperationException("no such list: " + list),
        };
        if (!tab.IsSelected)
        {
            tab.Select();
            return;
        }
        mcRankingListGo.SetActive(list == OverviewList.McRanking);
        memberRankingListGo.SetActive(list == OverviewList.MemberRanking);
        battleListGo.SetActive(list == OverviewList.Battles);
        // Only picks the request; nothing is sent until the function is run. Each request fills
        // its own list, so a late answer lands in a hidden list and not in the open one.
        Func<Promise> load = list switch
        {
            OverviewList.Battles => () =>
                ServiceRegistry.Conquest.GetMyWarReports().Then(result => battleList.SetData(result.WarReports)),
            OverviewList.MemberRanking => LoadMemberRanking,
            OverviewList.McRanking => () =>
                ServiceRegistry.Conquest.GetMySeasonRanking(RankingListSurroundings).Then(OnMyRankingUpdated),
            _ => throw new InvalidOperationException("no such list: " + list),
        };
        // Assigned before the call below, whose condition compares against it and turns false once
        // another list is opened or the node is hidden.
        _currentList = list;
        RankingWindow.AskAgainWhenLimited(load, () => Node.IsActiveInHierarchy && _currentList == list);
    }

    // A window that starts at first place needs no top in front of it; a group without a place is shown an empty list.
    private Promise OnMyRankingUpdated(GetMySeasonRankingResult result) =>
        RankingWindow.Merge(
            result.Ranks,
            entry => entry.Rank,
            limit =>
                ServiceRegistry
                    .Conquest.GetSeasonRanking(limit, 0)
                    .Map<IReadOnlyList<SeasonRankingEntry>>(top => [.. top.Ranks]),
            ShowGroupRanking
        );

    private void ShowGroupRanking(SeasonRankingEntry[] entries)
    {
        if (_groupModel is not { } group)
        {
            return;
        }
        // Once the season is over, the groups that never fought drop out.
        if (_conquestModel is { IsEventOnCooldown: true } or { IsEventInactive: true })
        {
            entries = [.. entries.Where(entry => entry.Lost != 0 || entry.Won != 0 || entry.Points != 0)];
        }
        // Searched after the filter, so the index fits the rows shown. A group that is not found
        // gives -1, which becomes 0, the top of the list.
        var own = Array.FindIndex(entries, entry => entry.GroupProfile is { } card && card.GroupId == group.GroupId);
        mcRankingList.SetData(group, entries, Math.Max(0, own));
    }

    private Promise LoadMemberRanking()
    {
        if (_groupModel is not { } group || _accountModel is not { } account)
        {
            return Promise.Resolved();
        }
        return ServiceRegistry
            .Conquest.GetMyMemberRanking(group)
            .Then(result =>
            {
                // Membership goes by the group id in the entry's profile, so an entry without a
                // profile counts as a former member.
                bool IsMember(MemberRankingEntry entry) => entry.Profile?.GroupId == group.GroupId;
                var rankOf = group.Members.ToDictionary(member => member.AccountId, member => member.Rank);
                // Former members stay only if they scored, and come after all current ones: a
                // member with 0 points stands above a former one with 120. Equal points are
                // ordered by club rank, then by account id, which keeps the order the same between
                // loads. A member missing from the group model gets the default rank instead of an
                // exception.
                var entries = result
                    .MemberRanks.Where(entry => entry.Points > 0 || IsMember(entry))
                    .OrderByDescending(IsMember)
                    .ThenByDescending(entry => entry.Points)
                    .ThenByDescending(entry => IsMember(entry) ? rankOf.GetValueOrDefault(entry.AccountId) : (Rank)(-1))
                    .ThenByDescending(entry => entry.AccountId, StringComparer.Ordinal)
                    .ToArray();
                // Uses the account and group captured before the request, even if the models have
                // changed since.
                memberRankingList.SetData(account, entries);
            });
    }
}
