/*
 * Fills a screen with two tabs: the ranking of one selected league and the ladder of the season's
 * leagues. The league model and the account model arrive separately, and MaybeShowOwnLeague waits
 * for both before it opens the player's league through SetLeague. SetLeague records the selection,
 * redraws the ladder and asks the service for the ranking, whose answer ends in
 * UpdateCurrentRankList. A tap on a ladder row comes back through RefreshRankingTab, the callback
 * that RefreshSeasonList hands to the list.
 */
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Services;
using Brask.Core.Services.Auth;
using Brask.Core.Services.League;
using Brask.Shared;
using Brask.Shared.CustomUi;
using Brask.Views.Ranking;
using Generated.Quarrin.Services.League;
using RankingTabColors = Brask.Shared.LeagueDomination.RankingTabColors;

namespace Brask.Views.League.Season;

/// <summary>The ranking of one league, by default the player's own, and the season's ladder of leagues.</summary>
public sealed class LeagueSeasonContent
    : EventListener,
        LeagueServiceModel.ILeagueModelChanged,
        AuthServiceModel.IAccountServerModelChanged
{
    public const int RankingListSurroundings = RankingWindow.RankingListSurroundings;
    public const int RankingListLimit = RankingWindow.RankingListTopCount;

    public required Tab rankingTab;
    public required Tab seasonTab;
    public required ModularButton closeButton;
    public required Node currentRankListGo;
    public required LeagueRankingList currentRankList;
    public required Node seasonLeagueListGo;
    public required LeagueSeasonList seasonLeagueList;

    private string? _accountId;
    private LeagueModel? _league;
    /// <summary>
    /// Written by SetLeague alone and not reset in OnEnabled, so until both models are in it still
    /// holds the selection of the last showing.
    /// </summary>
    private int _currentlySelectedLeague;
    /// <summary>
    /// True from OnEnabled until both models are known. Once it is false, a new league model
    /// redraws the ladder but leaves the selected league alone.
    /// </summary>
    private bool _isWaitingForModels;

    protected override void OnCreated()
    {
        rankingTab.SetSelectedCallback(() => SetListVisible(SeasonContentState.CurrentRanking));
        seasonTab.SetSelectedCallback(() => SetListVisible(SeasonContentState.SeasonLeague));
    }

    protected override void OnEnabled()
    {
        // Cleared before base.OnEnabled, so that a model delivered from that call on is kept and
        // not wiped again.
        _accountId = null;
        _league = null;
        _isWaitingForModels = true;
        base.OnEnabled();
        // Shown in place of the opponents, it is closed by the back key before the screen is left.
        BaseDisplayFrame.TakeBackKey(closeButton);
        // If both models came during base.OnEnabled, the waiting flag is already down and this
        // call does nothing.
        MaybeShowOwnLeague();
    }

    public void OnLeagueModelChanged(LeagueModel league)
    {
        _league = league;
        RefreshSeasonList();
        MaybeShowOwnLeague();
    }

    public void OnAuthAccountServerModelChanged(AuthWire.AccountServerModel account)
    {
        _accountId = account.AccountId;
        MaybeShowOwnLeague();
    }

    // Each showing starts on the player's own league, once both the league and the account are known.
    private void MaybeShowOwnLeague()
    {
        if (!_isWaitingForModels || _league is not { } league || _accountId is null)
        {
            return;
        }
        _isWaitingForModels = false;
        SetLeague(league.CurrentLeagueIndex);

        // The ladder lists the leagues from the highest down, so the player's row is counted from the end.
        var leagues = league.CurrentSeason.Leagues;
        if (leagues.Count > 0)
        {
            // With 10 leagues and the player in league 7, wanted is 10 - 1 - 7 = 2. Position 2 of
            // the model's ascending list is also row 2 of the reversed ladder, and that row holds
            // league 7.
            var wanted = leagues.Count - 1 - league.CurrentLeagueIndex;
            var position = leagues.ToList().FindIndex(step => step.LeagueIndex == wanted);
            // FindIndex gives -1 when no league has the wanted index; the ladder then starts at
            // its first row.
            seasonLeagueList.JumpToClamped(Math.Max(0, position), 0.5f);
        }
    }

    public void SetContent(SeasonContentState state)
    {
        SetListVisible(state);
        switch (state)
        {
            case SeasonContentState.SeasonLeague:
                seasonTab.Select();
                break;
            case SeasonContentState.CurrentRanking:
                rankingTab.Select();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(state));
        }
    }

    public void SetListVisible(SeasonContentState state)
    {
        currentRankListGo.SetActive(state == SeasonContentState.CurrentRanking);
        seasonLeagueListGo.SetActive(state == SeasonContentState.SeasonLeague);
    }

    public void SetCloseButtonActive(bool isActive) => closeButton.Node.SetActive(isActive);

    public void SetCloseButtonCallback(Action action) => closeButton.SetCallback(action);

    public void RefreshRankingTab(int leagueIndex)
    {
        SetLeague(leagueIndex);
        rankingTab.Select();
    }

    /// <summary>Shows one league's ranking: the player's own around the player, any other from its top.</summary>
    public void SetLeague(int leagueIndex)
    {
        // Set before RefreshSeasonList, which passes it on to mark the selected row, and before
        // the request, whose repeat test compares against it.
        _currentlySelectedLeague = leagueIndex;
        RefreshSeasonList();
        rankingTab.button.SetText(leagueIndex.Localize());

        // Without a league model the comparison is with null and gives false, so the league is
        // treated as a foreign one and asked for from its top.
        var isOwn = leagueIndex == _league?.CurrentLeagueIndex;
        RankingTabColors.Mark(rankingTab, isOwn);

        // The second function is true only while the screen is active and the same league is
        // selected, so a repeat for a league that the player has left can be dropped.
        RankingWindow.AskAgainWhenLimited(
            () =>
                isOwn
                    ? ServiceRegistry.League.GetMyRanking(RankingListSurroundings).Then(OnMyRankingUpdated)
                    : ServiceRegistry
                        .League.GetRanking(leagueIndex, RankingListLimit, 0)
                        .Then(result => UpdateCurrentRankList([.. result.Ranks])),
            () => Node.IsActiveInHierarchy && _currentlySelectedLeague == leagueIndex
        );
    }

    // A window that starts at first place needs no top in front of it; an empty one is shown empty.
    private Promise OnMyRankingUpdated(GetMyRankingResult result)
    {
        // Held in a local so that the request for the top uses the league selected when this
        // answer came, even if the selection changes before Merge asks for it.
        var league = _currentlySelectedLeague;
        return RankingWindow.Merge(
            result.Ranks,
            entry => entry.Rank,
            limit =>
                ServiceRegistry
                    .League.GetRanking(league, limit, 0)
                    .Map<IReadOnlyList<RankingEntry>>(top => [.. top.Ranks]),
            UpdateCurrentRankList
        );
    }

    /// <summary>
    /// Asks for the groups first, since the rows need them together with the entries. An entry
    /// without a profile asks with an empty group id, and a ranking without the player is focused
    /// on its first row.
    /// </summary>
    private Promise UpdateCurrentRankList(RankingEntry[] entries) =>
        ServiceRegistry
            .Group.GetGroupProfiles(entries.Select(entry => entry.Profile?.GroupId ?? ""))
            .Then(groups =>
            {
                var own = Array.FindIndex(entries, entry => entry.Profile?.AccountId == _accountId);
                currentRankList.SetData(_accountId ?? "", groups, entries, Math.Max(0, own));
            });

    private void RefreshSeasonList()
    {
        if (_league is null)
        {
            return;
        }
        // Reverse yields a new sequence and leaves the model's own order untouched, on which the
        // row calculation in MaybeShowOwnLeague depends.
        seasonLeagueList.SetData(
            _league,
            _currentlySelectedLeague,
            RefreshRankingTab,
            [.. _league.CurrentSeason.Leagues.Reverse()]
        );
    }
}
