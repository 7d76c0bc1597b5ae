/*
 * Loads and shows one of three leaderboards, two of which share the player list. Requests go out
 * only when the account, the group model and a selected page are all known; whichever arrives last
 * starts them. Where the player has a place of his own, the ranks around it are asked for first
 * and then merged with the top of the board. The result fills a list, which is then made visible.
 * Answers carry the generation they were asked in, so selecting another page or hiding the overlay
 * drops what is still on its way.
 */
using Brask.Core.Events;
using Brask.Core.Services;
using Brask.Core.Services.Auth;
using Brask.Core.Services.Group;
using Brask.Shared.CustomUi;
using Brask.Views.HomeDistrict;
using Brask.Views.Ranking.GroupRanking;
using Brask.Views.Ranking.PlayerRanking;
using Generated.Customizations.RankingEntries;
using static Brask.Views.Ranking.RankingWindow;

namespace Brask.Views.Ranking;

/// <summary>The three leaderboards of the overlay, on tabs: district, crew and conquest.</summary>
public sealed class RankingContent
    : EventListener,
        AuthServiceModel.IAccountServerModelChanged,
        GroupServiceModel.IGroupModelChanged
{
    public enum RankingPage
    {
        District,
        Crew,
        Conquest,
    }

    public required Tab districtTab;
    public required Tab crewTab;
    public required Tab conquestTab;
    public required Node playerRanking;
    public required Node groupRanking;
    public required PlayerRankingInfiniteScroller playerRankingScroller;
    public required GroupRankingInfiniteScroller groupRankingScroller;

    /// <summary>
    /// Both models are cleared on hiding, so the overlay asks for nothing until both have been
    /// delivered again.
    /// </summary>
    private AuthWire.AccountServerModel? _account;
    private GroupModel? _groupModel;
    /// <summary>
    /// Null until the first selection and kept on hiding, so the same page is loaded again when the
    /// models return.
    /// </summary>
    private RankingPage? _currentPage;
    /// <summary>
    /// Stays false until a fill returns true; only up to then is the list aimed at the own row.
    /// </summary>
    private bool _isPlayerDataAlreadySet;
    private bool _isGroupDataAlreadySet;

    // Counts the pages selected and the times hidden, so that an answer for a page no longer shown is dropped.
    private int _generation;

    public RankingPage? CurrentPage => _currentPage;

    public void OnAuthAccountServerModelChanged(AuthWire.AccountServerModel account)
    {
        _account = account;
        FunnelAccountAndGroupModel();
    }

    public void OnGroupModelChanged(GroupModel group)
    {
        _groupModel = group;
        FunnelAccountAndGroupModel();
    }

    public void FunnelAccountAndGroupModel()
    {
        if (_account is null || _groupModel is null || _currentPage is not { } page)
        {
            return;
        }

        // Captured before the request: if District starts at 1 and the player then picks Crew, the
        // counter is 2 and District's answer no longer matches.
        var generation = _generation;
        // The refresh is wrapped in a function so that it can be asked again; the second function
        // tells whether its answer is still wanted.
        AskAgainWhenLimited(
            () =>
                Refresh(page)
                    .Then(() =>
                        Unless(
                            generation,
                            () =>
                            {
                                // The lists change places only after the answer is in, so the
                                // previous page's list stays visible while the next one loads.
                                playerRanking.SetActive(page is RankingPage.District or RankingPage.Crew);
                                groupRanking.SetActive(page is RankingPage.Conquest);
                            }
                        )
                    ),
            () => generation == _generation
        );
    }

    private Promise Refresh(RankingPage page) =>
        page switch
        {
            RankingPage.District => RefreshDistrictRanking(),
            RankingPage.Crew => RefreshCrewRanking(),
            RankingPage.Conquest => RefreshConquestRanking(),
            _ => throw new ArgumentOutOfRangeException(nameof(page), page, "no such ranking page"),
        };

    // An answer that comes after the overlay was hidden or its page changed is dropped, like the merges after it.
    public Promise RefreshDistrictRanking()
    {
        var generation = _generation;
        return ServiceRegistry
            .Home.GetMyBuildingRanking(RankingListSurroundings)
            .Then(result => Unless(generation, () => HomeRankingChanged(result)));
    }

    public Promise RefreshCrewRanking()
    {
        var generation = _generation;
        return ServiceRegistry
            .Character.GetMyCrewRanking(RankingListSurroundings)
            .Then(result => Unless(generation, () => CharacterRankingChanged(result)));
    }

    public Promise RefreshConquestRanking()
    {
        var generation = _generation;
        // A player without a group has no place of his own to centre on, so the top alone is
        // shown, without a merge.
        return _groupModel!.IsEmpty
            ? ServiceRegistry
                .Conquest.GetOverallRanking(RankingListTopCount, 0)
                .Then(result => Unless(generation, () => UpdateGroupRankingScroller(result.Ranks)))
            : ServiceRegistry
                .Conquest.GetMyOverallRanking(RankingListSurroundings)
                .Then(result => Unless(generation, () => ConquestRankingChanged(result)));
    }

    /// <summary>
    /// Starts from the ranks around the player; the function passed along lets the merge ask for
    /// the top with a limit of its choice.
    /// </summary>
    public Promise HomeRankingChanged(HomeWire.GetMyBuildingRankingResult result) =>
        MergePlayers(
            result.Ranks,
            limit =>
                ServiceRegistry
                    .Home.GetBuildingRanking(limit, 0)
                    .Map(top => (IReadOnlyList<HomeWire.BuildingRankingEntry>)top.Ranks)
        );

    public Promise CharacterRankingChanged(CharacterWire.GetMyCrewRankingResult result) =>
        MergePlayers(
            result.Ranks,
            limit =>
                ServiceRegistry
                    .Character.GetCrewRanking(limit, 0)
                    .Map(top => (IReadOnlyList<CharacterWire.CrewRankingEntry>)top.Ranks)
        );

    public Promise ConquestRankingChanged(ConquestWire.GetMyOverallRankingResult result)
    {
        var generation = _generation;
        return Merge(
            result.Ranks,
            entry => entry.Rank,
            limit =>
                ServiceRegistry
                    .Conquest.GetOverallRanking(limit, 0)
                    .Map(top => (IReadOnlyList<ConquestWire.OverallRankingEntry>)top.Ranks),
            entries => Unless(generation, () => UpdateGroupRankingScroller(entries))
        );
    }

    /// <summary>
    /// Needs the account to be set. Hiding clears it and raises the generation together, so a call
    /// that has passed the generation check still finds it.
    /// </summary>
    public void UpdatePlayerRankingScroller(IReadOnlyList<IPlayerRanking> entries)
    {
        // The flag stays true once a fill has returned true, so later refreshes of the same page
        // do not aim again and move the list under the player.
        _isPlayerDataAlreadySet |= playerRankingScroller.Fill(
            entries,
            _account!.AccountId,
            PlayerProfileClickedCallback,
            aim: !_isPlayerDataAlreadySet
        );
    }

    public void UpdateGroupRankingScroller(IReadOnlyList<ConquestWire.OverallRankingEntry> entries)
    {
        _isGroupDataAlreadySet |= groupRankingScroller.Fill(
            entries,
            _groupModel!.GroupId,
            GroupProfileClickedCallback,
            aim: !_isGroupDataAlreadySet
        );
    }

    public void PlayerProfileClickedCallback(ProfileWire.Profile profile) =>
        HomeDistrictSceneHelper.OpenPlayerProfile(profile, Reopen).Done();

    public void GroupProfileClickedCallback(GroupWire.GroupProfile groupProfile) =>
        HomeDistrictSceneHelper.OpenGroupPlayerProfile(groupProfile, Reopen).Done();

    /// <summary>Selects a tab: its page's requests go out, and its first answer is aimed at the own row.</summary>
    public void SelectPage(RankingPage page)
    {
        if (_currentPage == page)
        {
            return;
        }
        // Raised before the requests start, because FunnelAccountAndGroupModel captures this
        // value; the page is set before that call too, as it is read there.
        _generation++;
        (_isPlayerDataAlreadySet, _isGroupDataAlreadySet) = (false, false);
        _currentPage = page;
        FunnelAccountAndGroupModel();
    }

    protected override void OnCreated()
    {
        HideLists();
        districtTab.SetSelectedCallback(() => SelectPage(RankingPage.District));
        crewTab.SetSelectedCallback(() => SelectPage(RankingPage.Crew));
        conquestTab.SetSelectedCallback(() => SelectPage(RankingPage.Conquest));
        // Comes last, so that the callbacks are already in place when the first tab is selected.
        districtTab.Select();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // Without a new generation, an answer arriving after hiding would run the fills with a
        // null account or group.
        _generation++;
        (_account, _groupModel) = (null, null);
        (_isPlayerDataAlreadySet, _isGroupDataAlreadySet) = (false, false);
        HideLists();
    }

    private static void Reopen() => HomeDistrictSceneHelper.OpenRanking().Done();

    /// <summary>
    /// T is not known to be a reference type, so a list of T does not convert by itself; Cast
    /// supplies the elements for a new list of IPlayerRanking.
    /// </summary>
    private Promise MergePlayers<T>(IReadOnlyList<T> window, Func<int, Promise<IReadOnlyList<T>>> askTop)
        where T : IPlayerRanking
    {
        var generation = _generation;
        return Merge(
            window,
            entry => entry.Rank,
            askTop,
            entries => Unless(generation, () => UpdatePlayerRankingScroller([.. entries.Cast<IPlayerRanking>()]))
        );
    }

    private void Unless(int generation, Action show)
    {
        if (generation == _generation)
        {
            show();
        }
    }

    // The top of the board is asked for in the same chain, so that its refusal is retried like the window's.
    private Promise Unless(int generation, Func<Promise> ask) => generation == _generation ? ask() : Promise.Resolved();

    private void HideLists()
    {
        playerRanking.SetActive(false);
        groupRanking.SetActive(false);
    }
}
