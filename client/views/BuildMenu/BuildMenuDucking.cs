using Brask.Core.ViewManagement;
using Brask.Views.HomeDistrict;

namespace Brask.Views.BuildMenu;

/// <summary>Lowers the open menu out of sight while a building's panel is up, since it would hide the close-up.</summary>
internal sealed class BuildMenuDucking : UiComponent
{
    /// <summary>Long enough for the menu to close unseen when it is closed together with the panel.</summary>
    private const float ReturnDelay = 0.45f;

    public required SimpleAnimation animator;

    private Routine? _returning;
    private bool _isDown;

    protected override void OnEnabled()
    {
        HomeDistrictSceneHelper.OnBuildingDetailsOpened += Duck;
        HomeDistrictSceneHelper.OnStoreFrontOpened += Duck;
        HomeDistrictSceneHelper.OnBuildingDetailsClosed += Return;
        HomeDistrictSceneHelper.OnStoreFrontClosed += Return;
        Rise();
        animator.SkipToEnd();
    }

    protected override void OnDisabled()
    {
        HomeDistrictSceneHelper.OnBuildingDetailsOpened -= Duck;
        HomeDistrictSceneHelper.OnStoreFrontOpened -= Duck;
        HomeDistrictSceneHelper.OnBuildingDetailsClosed -= Return;
        HomeDistrictSceneHelper.OnStoreFrontClosed -= Return;
    }

    private void Duck()
    {
        _returning?.Stop();
        if (!_isDown)
        {
            _isDown = true;
            animator.Play(AView.HideClip).Done();
        }
    }

    private void Rise()
    {
        _isDown = false;
        animator.Play(AView.ShowClip).Done();
    }

    private void Return()
    {
        _returning = StartRoutine(RiseAfterDelay());

        IEnumerator<Wait> RiseAfterDelay()
        {
            yield return Wait.Seconds(ReturnDelay);
            Rise();
        }
    }
}
