/*
 * Locks or opens the hunt by a single tutorial step. Each tutorial model redraws the lock and,
 * depending on the step, makes a tap open the hunt's view or run DoUnlock, which plays the
 * animation and then reports the step as completed.
 */
using Brask.Core.Events;
using Brask.Core.Services;
using Brask.Core.Services.Tutorial;
using Brask.Shared.CustomUi;
using Brask.Views.HuntOverview;

namespace Brask.Views.ActivityHub;

public sealed class HuntCard : EventListener, TutorialServiceModel.ITutorialModelChanged
{
    public const TutorialWire.StepType HuntUnlock = TutorialWire.StepType.ContextHuntUnlock;

    public required ModularButton missionButton;
    public required ShakingLock shakingLock;
    public required Node lockOverlay;

    private TutorialModel? _tutorial;

    public void OnTutorialModelChanged(TutorialModel tutorial)
    {
        _tutorial = tutorial;
        var isUnlocked = tutorial.IsStepCompleted(HuntUnlock);
        lockOverlay.SetActive(!isUnlocked);
        shakingLock.Node.SetActive(!isUnlocked);
        shakingLock.SetShaking(tutorial.IsStepActive(HuntUnlock));
        // Takes back the disabling in DoUnlock, also after a failed report.
        missionButton.SetEnabled(true);
        if (isUnlocked)
        {
            missionButton.SetCallback(ActivityHubController.Open<HuntOverviewView>);
        }
        else if (tutorial.IsStepActive(HuntUnlock))
        {
            missionButton.SetCallback(() =>
            {
                StartRoutine(DoUnlock());
            });
        }
    }

    private IEnumerator<Wait> DoUnlock()
    {
        // Keeps a second tap from starting the routine again.
        missionButton.SetEnabled(false);
        yield return Wait.For(shakingLock.DoUnlock());
        // On failure the last model is drawn again, which brings back the lock, its shaking and
        // the button.
        ServiceRegistry.Tutorial.MarkStepCompleted(HuntUnlock).Catch(_ => OnTutorialModelChanged(_tutorial!)).Done();
    }
}
