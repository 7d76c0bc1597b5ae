/*
 * Shows and hides the areas of the HUD and keeps the dealer button small while side screens are
 * open. FollowSideScreens subscribes when the controller is created; after that an opened side
 * screen runs MakeRoom and a closed one runs TakeRoomBack. The areas count their shows and hides,
 * so a hide made here has to be paired with one show, and the dealer button keeps a count of its
 * own in _dealerCovers. The button's motion is a single routine that MoveDealerButton replaces,
 * and RestoreDealerButton puts the button right when the HUD is enabled again.
 */
using static Brask.Views.HomeDistrict.HomeDistrictSceneHelper;

namespace Brask.Views.HomeDistrict;

// How the HUD makes room for side screens and for the camera's tours.
public sealed partial class HomeDistrictUiController
{
    private const float DealerExpandDelay = 0.3f;

    public required HomeDistrictTransitions transitions;
    public required HomeDistrictViewUI top;
    public required HomeDistrictViewUI profileArea;
    public required HomeDistrictViewUI groupButtonArea;
    public required HomeDistrictViewUI battleAndCharArea;
    public required HomeDistrictViewUI buildAndChatArea;

    /// <summary>
    /// The size last asked for, not the one on screen: it is set before the motion starts and holds
    /// even if the motion is cut short.
    /// </summary>
    private bool _isDealerExpanded = true;

    /// <summary>The side screens open over the dealer button; it grows back only when the last has closed.</summary>
    private int _dealerCovers;
    private Routine? _dealerMotion;

    /// <summary>
    /// OnTutorialModelChanged passes the tutorial on through this list, so an area left out would
    /// not react to its unlock step.
    /// </summary>
    private HomeDistrictViewUI[] Areas => [battleAndCharArea, buildAndChatArea, groupButtonArea, top, profileArea];

    public Promise ShowTop() => top.SetVisible(true);

    public Promise HideTop() => top.SetVisible(false);

    public Promise ShowTopLeft() => Promise.All(profileArea.SetVisible(true), groupButtonArea.SetVisible(true));

    public Promise HideTopLeft() => Promise.All(profileArea.SetVisible(false), groupButtonArea.SetVisible(false));

    public Promise ShowBottomRight() =>
        Promise.All(battleAndCharArea.SetVisible(true), buildAndChatArea.SetVisible(true));

    public Promise HideBottomRight() =>
        Promise.All(battleAndCharArea.SetVisible(false), buildAndChatArea.SetVisible(false));

    public Promise ShowAllExceptTop() => Promise.All(ShowTopLeft(), ShowBottomRight());

    public Promise HideAllExceptTop() => Promise.All(HideTopLeft(), HideBottomRight());

    /// <summary>
    /// Adds one to the counter of each area. Going from 0 to 1 plays the show clip; going from 1 to
    /// 2 moves nothing, and that area's promise is already resolved.
    /// </summary>
    public Promise ShowEverything() => Promise.All(ShowTop(), ShowAllExceptTop());

    public Promise HideEverything() => Promise.All(HideTop(), HideAllExceptTop());

    /// <summary>Without clips, and without touching the areas' counters.</summary>
    public void ShowEverythingImmediate() => Array.ForEach(Areas, area => area.Node.SetActive(true));

    /// <inheritdoc cref="ShowEverythingImmediate"/>
    public void HideEverythingImmediate() => Array.ForEach(Areas, area => area.Node.SetActive(false));

    private void FollowSideScreens()
    {
        OnBuildingDetailsOpened += MakeRoom;
        OnStoreFrontOpened += MakeRoom;
        OnChatOpened += MakeRoom;
        OnRankingOpened += MakeRoom;
        OnAchievementOpened += MakeRoom;
        OnBuildingDetailsClosed += TakeRoomBack;
        OnStoreFrontClosed += TakeRoomBack;
        OnChatClosed += TakeRoomBack;
        OnRankingClosed += TakeRoomBack;
        OnAchievementClosed += TakeRoomBack;
        OnRankingOpened += () => rankingButton.SetEnabled(false);
        OnRankingClosed += () => rankingButton.SetEnabled(true);
        OnAchievementOpened += () => achievementsButton.SetEnabled(false);
        OnAchievementClosed += () => achievementsButton.SetEnabled(true);
        // The build menu takes the bottom areas away but leaves the dealer button at its size, so
        // it does not go through MakeRoom.
        OnBuildMenuOpened += () => HideBottomRight().Done();
        OnBuildMenuClosed += () => ShowBottomRight().Done();
    }

    private void MakeRoom()
    {
        _dealerCovers++;
        ShrinkDealerButton();
        HideBottomRight().Done();
    }

    // Like the areas, the dealer button counts: the chat still open under a closed ranking would cover it.
    private void TakeRoomBack()
    {
        // With the ranking open over the chat the count is 2; closing the ranking leaves 1 and the
        // button stays small, closing the chat gives 0 and it grows. The lower bound keeps a close
        // without an open from making the count negative.
        _dealerCovers = Math.Max(0, _dealerCovers - 1);
        if (_dealerCovers == 0)
        {
            ExpandDealerButton();
        }
        ShowBottomRight().Done();
    }

    private void ShrinkDealerButton()
    {
        _isDealerExpanded = false;
        MoveDealerButton(transitions.ShrinkShop().Play());
    }

    private void ExpandDealerButton()
    {
        _isDealerExpanded = true;
        // The button is back at full size after about half a second: 0.3 of waiting, then the 0.2
        // of the shrink played backwards. A screen opened during the wait stops this routine
        // before anything has moved.
        MoveDealerButton(ExpandAfterDelay());

        IEnumerator<Wait> ExpandAfterDelay()
        {
            yield return Wait.Seconds(DealerExpandDelay);
            yield return Wait.For(transitions.ShrinkShop().PlayReverse());
        }
    }

    private void RestoreDealerButton()
    {
        if (_isDealerExpanded)
        {
            // The district may have been left before the button had grown back.
            transitions.ShrinkShop().Begin();
        }
        else
        {
            ExpandDealerButton();
        }
    }

    private void MoveDealerButton(IEnumerator<Wait> motion)
    {
        // The old motion stops first, or two routines would set the same scale and alpha in turn.
        // While the HUD is not running the new motion is dropped, and RestoreDealerButton catches
        // up from _isDealerExpanded.
        _dealerMotion?.Stop();
        _dealerMotion = IsRunning ? StartRoutine(motion) : null;
    }
}
