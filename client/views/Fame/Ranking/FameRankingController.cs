using Brask.Core.Events;
using Brask.Core.Services;
using Brask.Core.Services.Auth;
using Brask.Core.ViewManagement;
using Brask.Shared.CustomUi;
using Brask.Shared.ProfilePage;
using Brask.Shared.Transitions;
using Brask.Views.Ranking;
using Brask.Views.Ranking.PlayerRanking;
using Generated.Customizations.RankingEntries;
using static Brask.Views.Ranking.RankingWindow;

namespace Brask.Views.Fame.Ranking;

/// <summary>The fame leaderboard, which slides in over the fame track.</summary>
public sealed class FameRankingController : EventListener, AuthServiceModel.IAccountServerModelChanged
{
    public const int RankingListLimit = RankingListTopCount;

    public required ModularButton rankingButton;
    public required ModularButton closeButton;
    public required PlayerRankingInfiniteScroller rankingScroller;
    public required FameRankingTransitions transitions;

    private bool _isOpen;
    private AuthWire.AccountServerModel? _account;
    private Routine? _transitionRoutine;
    private bool _isRankingScrollerDataSet;

    // Counts the times the view was hidden, so that an answer for a showing that has ended is dropped.
    private int _showing;

    public bool IsOpen => _isOpen;

    public void OnAuthAccountServerModelChanged(AuthWire.AccountServerModel account)
    {
        _account = account;
        MaybeRefreshRanking();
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
            .Profile.GetMyFameRanking(RankingListSurroundings)
            .Then(window =>
                Merge(
                    window.Ranks,
                    entry => entry.Rank,
                    limit =>
                        ServiceRegistry
                            .Profile.GetFameRanking(limit, 0)
                            .Map(top => (IReadOnlyList<ProfileWire.FameRankingEntry>)top.Ranks),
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

    public void UpdatePlayerRankingScroller(IReadOnlyList<IPlayerRanking> entries)
    {
        var aimed = rankingScroller.Fill(
            entries,
            _account!.AccountId,
            PlayerProfileClickedCallback,
            aim: !_isRankingScrollerDataSet
        );
        if (aimed)
        {
            rankingScroller.Node.SetActive(true);
            _isRankingScrollerDataSet = true;
        }
    }

    public void PlayerProfileClickedCallback(ProfileWire.Profile profile) =>
        ProfilePageHelper
            .ShowPlayerProfile<FameView>(profile, () => ViewUtility.Show<FameView>().Then(OpenRanking))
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
        _isRankingScrollerDataSet = false;
        _isOpen = false;
    }

    private void Slide(ATransition transition)
    {
        _transitionRoutine?.Stop();
        _transitionRoutine = StartRoutine(transition.Play());
    }
}
