/*
 * Switches between two lists: the ranking of one faction and the ladder of all factions. The first
 * domination model after enabling selects the group's own faction; later ones only refresh the
 * ladder. SetDomination is the centre: it records the chosen faction, repaints the ladder and
 * requests the ranking, whose answer ends in UpdateCurrentRankList. A tap on a ladder row comes
 * back through RefreshRankingTab, so _currentlySelectedFaction links both lists.
 */
using Brask.Core.Events;
using Brask.Core.Services;
using Brask.Core.Services.Domination;
using Brask.Core.Services.Group;
using Brask.Core.System;
using Brask.Core.Utilities;
using Brask.Shared;
using Brask.Shared.CustomUi;
using Brask.Views.Ranking;
using Generated.Quarrin.Services.Domination;
using RankingTabColors = Brask.Shared.LeagueDomination.RankingTabColors;

namespace Brask.Views.Domination.Season;

/// <summary>The ranking of one faction's groups, by default the group's own, and the season's ladder of factions.</summary>
public sealed class DominationSeasonContent
    : EventListener,
        DominationServiceModel.IDominationModelChanged,
        GroupServiceModel.IGroupModelChanged
{
    public const int RankingListSurroundings = RankingWindow.RankingListSurroundings;
    public const int RankingListLimit = RankingWindow.RankingListTopCount;

    public required Tab rankingTab;
    public required Tab seasonTab;
    public required ModularButton closeButton;
    public required Node currentRankListGo;
    public required DominationRankingList currentRankList;
    public required Node seasonDominationListGo;
    public required DominationSeasonList seasonDominationList;

    private DominationModel? _domination;
    private GroupModel? _groupModel;
    private int _currentlySelectedFaction;
    private bool _isWaitingForModel;

    protected override void OnCreated()
    {
        rankingTab.SetSelectedCallback(() => SetListVisible(SeasonDominationContentState.CurrentRanking));
        seasonTab.SetSelectedCallback(() => SetListVisible(SeasonDominationContentState.SeasonLeague));
    }

    protected override void OnEnabled()
    {
        (_domination, _groupModel, _isWaitingForModel) = (null, null, true);
        // The fields are cleared before this call, so a model delivered during it is kept rather
        // than wiped.
        base.OnEnabled();
        // Shown in place of the opponents, it is closed by the back key before the screen is left.
        BaseDisplayFrame.TakeBackKey(closeButton);
    }

    public void OnDominationModelChanged(DominationModel domination)
    {
        _domination = domination;
        RefreshSeasonList();
        if (!_isWaitingForModel)
        {
            return;
        }
        // Only the first model after enabling chooses a faction; without this flag each update
        // would throw the player back from a faction they had picked.
        _isWaitingForModel = false;
        SetDomination(domination.CurrentLeagueIndex);
        // The ladder is shown in reverse, so the index is mirrored: with 5 factions, index 3
        // stands in row 1. The jump comes after SetDomination because that fills the ladder again.
        var row = domination.Leagues.Count - 1 - domination.CurrentLeagueIndex;
        seasonDominationList.JumpToClamped(row, 0.5f);
    }

    public void OnGroupModelChanged(GroupModel group)
    {
        _groupModel = group;
        RefreshSeasonList();
    }

    public void SetContent(SeasonDominationContentState state)
    {
        SetListVisible(state);
        (state == SeasonDominationContentState.SeasonLeague ? seasonTab : rankingTab).Select();
    }

    public void SetListVisible(SeasonDominationContentState state)
    {
        currentRankListGo.SetActive(state == SeasonDominationContentState.CurrentRanking);
        seasonDominationListGo.SetActive(state == SeasonDominationContentState.SeasonLeague);
    }

    public void SetCloseButtonActive(bool isActive) => closeButton.Node.SetActive(isActive);

    public void SetCloseButtonCallback(Action action) => closeButton.SetCallback(action);

    /// <summary>
    /// Handed to the ladder as its callback; it takes a faction index, not a ladder row.
    /// </summary>
    public void RefreshRankingTab(int leagueIndex)
    {
        SetDomination(leagueIndex);
        rankingTab.Select();
    }

    /// <summary>Shows one faction's ranking: the group's own around the group, any other from its top.</summary>
    public void SetDomination(int leagueIndex)
    {
        // Set first, because RefreshSeasonList and the condition passed to AskAgainWhenLimited
        // both read it.
        _currentlySelectedFaction = leagueIndex;
        RefreshSeasonList();
        rankingTab.button.SetText(_domination?.FactionName(leagueIndex) ?? "");
        // Without a model the comparison is with null and gives false, so the faction counts as
        // foreign.
        var isOwn = leagueIndex == _domination?.CurrentLeagueIndex;
        RankingTabColors.Mark(rankingTab, isOwn);
        RankingWindow.AskAgainWhenLimited(
            () =>
                isOwn
                    ? ServiceRegistry.Domination.GetMyRanking(RankingListSurroundings).Then(OnMyRankingUpdated)
                    : ServiceRegistry
                        .Domination.GetRanking(leagueIndex, RankingListLimit, 0)
                        .Then(result => UpdateCurrentRankList([.. result.Ranks])),
            () => Node.IsActiveInHierarchy && _currentlySelectedFaction == leagueIndex
        );
    }

    // A window that starts at first place needs no top in front of it; an empty one is shown empty.
    private Promise OnMyRankingUpdated(GetMyRankingResult result)
    {
        // Copied because the request for the top can run later, when another faction may be
        // selected; reading the field there would mix two factions.
        var league = _currentlySelectedFaction;
        return RankingWindow.Merge(
            result.Ranks,
            entry => entry.Rank,
            limit =>
                ServiceRegistry
                    .Domination.GetRanking(league, limit, 0)
                    .Map<IReadOnlyList<RankingEntry>>(top => [.. top.Ranks]),
            UpdateCurrentRankList
        );
    }

    private void UpdateCurrentRankList(RankingEntry[] entries)
    {
        var groupId = _groupModel?.GroupId ?? "";
        var own = Array.FindIndex(entries, entry => entry.GroupId == groupId);
        if (own < 0 && entries.Length > 0)
        {
            Log.Warning(
                "groupId = "
                    + groupId
                    + " not in "
                    + string.Join(", ", entries.Select(entry => entry.GroupId).Order(StringComparer.Ordinal))
            );
        }
        // FindIndex gives -1 when the group has no row, and Math.Max turns that into row 0, so the
        // list opens at its top.
        currentRankList.SetData(groupId, entries, Math.Max(0, own));
    }

    private void RefreshSeasonList()
    {
        // The models may arrive in either order. Both callbacks end here, and the ladder is filled
        // by whichever completes the pair.
        if (_domination is null || _groupModel is not { IsEmpty: false })
        {
            return;
        }
        seasonDominationList.RefreshData(
            _domination,
            _currentlySelectedFaction,
            RefreshRankingTab,
            [.. _domination.Leagues.Reverse()]
        );
    }
}
