using Brask.Core.Events;
using Brask.Core.Services;
using Brask.Core.Services.Auth;
using Brask.Core.Services.Happening;
using Brask.Core.ViewManagement;
using Brask.Shared.CustomUi;
using Brask.Shared.ProfilePage;
using Brask.Shared.Transitions;
using Brask.Views.Fame.Ranking;
using Brask.Views.Ranking;
using Brask.Views.Ranking.PlayerRanking;
using Generated.Customizations.RankingEntries;
using static Brask.Views.Ranking.RankingWindow;

namespace Brask.Views.Happening;

/// <summary>The happening's leaderboard, which slides in over the screen for a season that shows one.</summary>
public sealed class HappeningRankingController
    : EventListener,
        AuthServiceModel.IAccountServerModelChanged,
        HappeningServiceModel.IHappeningModelChanged
{
    public required ModularButton rankingButton;
    public required ModularButton closeButton;
    public required PlayerRankingInfiniteScroller rankingScroller;
    public required FameRankingTransitions transitions;

    private bool _isOpen;
    private AuthWire.AccountServerModel? _account;
    private Routine? _transitionRoutine;

    // Counts the times the view was hidden, so that an answer for a showing that has ended is dropped.
    private int _showing;

    public bool IsOpen => _isOpen;

    public void OnAuthAccountServerModelChanged(AuthWire.AccountServerModel account)
    {
        _account = account;
        MaybeRefreshRanking();
    }

    public void OnHappeningModelChanged(HappeningModel happening)
    {
        rankingButton.Node.SetActive(happening.ShowRanking);
        if (_isOpen && !happening.ShowRanking)
        {
            CloseRanking();
        }
    }

    public void OpenRanking()
    {
        rankingButton.SetEnabled(false);
        closeButton.Node.SetActive(true);
        Slide(transitions.OpenRankingContent());
        _isOpen = true;
        MaybeRefreshRanking();
    }

    public void CloseRanking()
    {
        rankingButton.SetEnabled(true);
        closeButton.Node.SetActive(false);
        Slide(transitions.CloseRankingContent());
        _isOpen = false;
    }

    public void MaybeRefreshRanking()
    {
        if (!_isOpen || _account is null)
        {
            return;
        }

        var showing = _showing;
        ServiceRegistry
            .Happening.GetMyRanking(RankingListSurroundings)
            .Then(window =>
                Merge(
                    window.Ranks,
                    entry => entry.Rank,
                    limit =>
                        ServiceRegistry
                            .Happening.GetRanking(limit, 0)
                            .Map(top => (IReadOnlyList<HappeningWire.RankingEntry>)top.Ranks),
                    entries =>
                    {
                        if (showing == _showing)
                        {
                            UpdatePlayerRankingScroller(entries);
                        }
                    }
                )
            )
            .Done();
    }

    /// <summary>Centres the player's own row; a list without it, or without any row, starts at the top.</summary>
    public void UpdatePlayerRankingScroller(IReadOnlyList<IPlayerRanking> rankingEntries)
    {
        rankingScroller.Fill(rankingEntries, _account!.AccountId, PlayerProfileClickedCallback, aim: true);
        rankingScroller.Node.SetActive(true);
    }

    public void PlayerProfileClickedCallback(ProfileWire.Profile profile) =>
        ProfilePageHelper
            .ShowPlayerProfile<HappeningView>(profile, () => ViewUtility.Show<HappeningView>().Then(OpenRanking))
            .Done();

    protected override void OnCreated()
    {
        closeButton.Node.SetActive(false);
        rankingButton.SetCallback(OpenRanking);
        rankingButton.SetDisabledCallback(CloseRanking);
        closeButton.SetCallback(CloseRanking);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        _showing++;
        _account = null;
        _transitionRoutine?.Stop();
        _transitionRoutine = null;
        transitions.CloseRankingContent().End();
        rankingButton.SetEnabled(true);
        closeButton.Node.SetActive(false);
        _isOpen = false;
    }

    private void Slide(ATransition transition)
    {
        _transitionRoutine?.Stop();
        _transitionRoutine = StartRoutine(transition.Play());
    }
}
