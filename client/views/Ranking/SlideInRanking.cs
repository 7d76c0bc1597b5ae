using Brask.Core.Events;
using Brask.Core.Services.Auth;
using Brask.Core.ViewManagement;
using Brask.Shared.CustomUi;
using Brask.Shared.ProfilePage;
using Brask.Shared.Transitions;
using Brask.Views.Fame.Ranking;
using Brask.Views.Ranking.PlayerRanking;
using Generated.Customizations.RankingEntries;

namespace Brask.Views.Ranking;

/// <summary>
/// A player leaderboard that slides in over the screen <typeparamref name="TView"/> from its ranking button. A row's
/// profile leads back to the screen with the panel open again.
/// </summary>
public abstract class SlideInRanking<TView> : EventListener, AuthServiceModel.IAccountServerModelChanged
    where TView : AView
{
    public required ModularButton rankingButton;
    public required ModularButton closeButton;
    public required PlayerRankingInfiniteScroller rankingScroller;
    public required FameRankingTransitions transitions;

    private bool _isOpen;
    private Routine? _transitionRoutine;

    // Counts the times the view was hidden, so that an answer for a showing that has ended is dropped.
    private int _showing;

    public bool IsOpen => _isOpen;

    /// <summary>Whose row is the player's own. Known once the account model has come.</summary>
    protected AuthWire.AccountServerModel? Account { get; private set; }

    public void OnAuthAccountServerModelChanged(AuthWire.AccountServerModel account)
    {
        Account = account;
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
        if (!_isOpen || Account is null)
        {
            return;
        }

        var showing = _showing;
        RankingWindow.AskAgainWhenLimited(
            () =>
                FetchRows(entries =>
                {
                    if (showing == _showing)
                    {
                        UpdatePlayerRankingScroller(entries);
                    }
                }),
            () => showing == _showing && _isOpen && Account is not null
        );
    }

    public abstract void UpdatePlayerRankingScroller(IReadOnlyList<IPlayerRanking> entries);

    public void PlayerProfileClickedCallback(ProfileWire.Profile profile) =>
        ProfilePageHelper.ShowPlayerProfile<TView>(profile, () => ViewUtility.Show<TView>().Then(OpenRanking)).Done();

    /// <summary>Asks for the rows, and hands them on once they have come; settles once every request has.</summary>
    protected abstract Promise FetchRows(Action<IReadOnlyList<IPlayerRanking>> show);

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
        Account = null;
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
