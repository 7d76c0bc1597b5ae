/*
 * Keeps the close functions of the open side screens in the order they opened, fed by the scene
 * helper's opened and closed events. Every change runs Refresh, which turns the full-screen
 * buttons' taps on or off, while the back key reads the end of the list.
 */
using Brask.Core.Utilities;
using static Brask.Views.HomeDistrict.HomeDistrictSceneHelper;

namespace Brask.Views.HomeDistrict.Hud;

/// <summary>
/// While side screens are open, keeps taps from the buttons that would open a full screen and leave them behind,
/// and lets the back key close the latest.
/// </summary>
internal sealed class SideScreenGuard : Component
{
    public required GroupFader[] fullScreenButtons;

    /// <summary>
    /// With chat opened and then ranking, this holds CloseChat, CloseRanking, and the back key
    /// calls CloseRanking. The entry leaves only when the closed event arrives, not when the key is
    /// pressed.
    /// </summary>
    private readonly List<Func<Promise>> _closers = [];

    protected override void OnCreated()
    {
        OnBuildMenuOpened += () => Opened(CloseBuildMenu);
        OnBuildMenuClosed += () => Closed(CloseBuildMenu);
        OnBuildingDetailsOpened += () => Opened(CloseBuildingDetails);
        OnBuildingDetailsClosed += () => Closed(CloseBuildingDetails);
        OnStoreFrontOpened += () => Opened(CloseStoreFront);
        OnStoreFrontClosed += () => Closed(CloseStoreFront);
        OnChatOpened += () => Opened(CloseChat);
        OnChatClosed += () => Closed(CloseChat);
        OnRankingOpened += () => Opened(CloseRanking);
        OnRankingClosed += () => Closed(CloseRanking);
        OnAchievementOpened += () => Opened(CloseAchievement);
        OnAchievementClosed += () => Closed(CloseAchievement);
        // The count check must stay, since taking the last entry of an empty list throws.
        AndroidBackButtonListener.SetContextCallback(
            AndroidBackButtonContext.SideScreenClose,
            () => IsRunning && _closers.Count > 0,
            () => _closers[^1]().Done()
        );
    }

    private void Opened(Func<Promise> close)
    {
        _closers.Add(close);
        Refresh();
    }

    private void Closed(Func<Promise> close)
    {
        // Delegates are equal when they call the same method on the same target, so the one made
        // here matches the one added on opening, and repeated entries go together.
        _closers.RemoveAll(close.Equals);
        Refresh();
    }

    private void Refresh()
    {
        foreach (var button in fullScreenButtons)
        {
            // True lets the button take taps, so it is set when no side screen is open.
            button.BlocksPointers = _closers.Count == 0;
        }
    }
}
