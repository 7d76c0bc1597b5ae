/*
 * Flies the district camera to the training building, waits half a second, then shows a message
 * whose callback marks the step completed. Input is off from the start of the flight until that
 * pause ends, and comes back even if the flight fails. A flight that reports false shows no
 * message, so a later Play starts over.
 */
using Brask.Core.Notifications;
using Brask.Core.Services;
using Brask.Core.System;
using Brask.Core.Utilities;
using Brask.Views.HomeDistrict;

namespace Brask.Shared.Tutorial;

/// <summary>Shows the training building once somebody has the experience to train.</summary>
public sealed class FirstTrainableContext : ADistrictStep
{
    private const float DialogDelay = 0.5f;

    /// <summary>
    /// Set on arrival rather than at the start, so an interrupted flight leaves it false and Play
    /// can run again.
    /// </summary>
    private bool _isShowing;

    protected override void Play(HomeDistrictView district)
    {
        if (_isShowing)
        {
            return;
        }
        App.SetInputActive(false);
        Promise
            .Try(() => district.AnimateToBuilding(HomeWire.BuildingType.Training, BuildingAnimationDuration))
            .Tap(PauseOnArrival)
            .Finally(() => App.SetInputActive(true))
            .Then(arrived => arrived ? ShowMessage() : Promise.Resolved())
            .Done();
    }

    /// <summary>A flight that another one has interrupted is tried again with the next view or tutorial model.</summary>
    private Promise PauseOnArrival(bool arrived)
    {
        // Or-ing keeps the flag set if an overlapping flight reports false after another has
        // arrived.
        _isShowing |= arrived;
        return arrived ? App.PromiseTimer.WaitFor(DialogDelay) : Promise.Resolved();
    }

    private Promise ShowMessage() =>
        UserNotification
            .ShowTutorialMessage(
                Localizer.Get("tutorial.steps.firsttrainable.district.punchline"),
                Localizer.Get("tutorial.steps.firsttrainable.district.message"),
                () => ServiceRegistry.Tutorial.MarkStepCompleted(TutorialWire.StepType.ContextFirstTrainable)
            )
            .Then(() =>
            {
                _isShowing = false;
            });
}
