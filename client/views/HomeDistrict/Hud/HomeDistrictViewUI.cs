using Brask.Core.Services.Tutorial;
using Brask.Core.ViewManagement;

namespace Brask.Views.HomeDistrict;

/// <summary>One area of the HUD. It counts the reasons to show and to hide it, so that they may overlap.</summary>
public sealed class HomeDistrictViewUI : UiComponent
{
    public const string ShowTrigger = AView.ShowClip;
    public const string HideTrigger = AView.HideClip;

    public SimpleAnimation? animator;
    public required TutorialWire.StepType unlockStepType;

    private int _visibleCount;
    private bool _oldState;
    private TutorialModel? _tutorial;

    public bool IsVisible => _visibleCount > 0;

    public Promise SetVisible(bool visible)
    {
        _visibleCount += visible ? 1 : -1;
        return Refresh();
    }

    public Promise Refresh()
    {
        if (IsVisible == _oldState)
        {
            return Promise.Resolved();
        }

        _oldState = IsVisible;
        if (animator is null)
        {
            Node.SetActive(IsVisible);
            return Promise.Resolved();
        }

        var playing = animator.Play(IsVisible ? ShowTrigger : HideTrigger);
        if (!IsRunning)
        {
            animator.SkipToEnd();
        }

        return playing;
    }

    public void RefreshTutorialModel(TutorialModel tutorial)
    {
        var isFirst = _tutorial is null;
        var wasUnlocked = _tutorial?.IsStepCompleted(unlockStepType) ?? true;
        _tutorial = tutorial;
        if (tutorial.IsStepCompleted(unlockStepType) == wasUnlocked)
        {
            return;
        }

        SetVisible(!wasUnlocked).Done();
        if (isFirst)
        {
            // A new player must not see it leave.
            animator?.SkipToEnd();
        }
    }

    // A clip stops with its node, and would leave the area half way in.
    protected override void OnDisabled() => animator?.SkipToEnd();
}
