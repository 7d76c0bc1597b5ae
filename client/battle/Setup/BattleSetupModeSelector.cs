/*
 * Guards the manual button with a lock and passes the player's choice to the callbacks set from
 * outside. While the unlock step is active, a tap on the lock breaks it; at other times it shakes
 * the automatic button instead. The first manual choice after that explains the mode, marks the
 * step completed and then calls the callback.
 */
using Brask.Core.Events;
using Brask.Core.Notifications;
using Brask.Core.Services;
using Brask.Core.Services.Character;
using Brask.Core.Services.Tutorial;
using Brask.Core.System;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared.CustomUi;

namespace Brask.Views.BattleSetup;

/// <summary>The two ways to a line-up. The manual one wears a padlock until the player has broken it open.</summary>
public sealed class BattleSetupModeSelector
    : EventListener,
        TutorialServiceModel.ITutorialModelChanged,
        CharacterServiceModel.ICharCollectionModelChanged
{
    private const float TutorialMessageDelay = 1.5f;
    private const TutorialWire.StepType UnlockStep = TutorialWire.StepType.ContextManualSetupUnlock;

    public required ModularButton autoButton;
    public required ModularButton manualButton;
    public required ShakingLock manualButtonLock;
    public required ModularButton manualButtonLockOverlay;
    public required BattleSetupTransitions transitions;

    /// <summary>
    /// True from the breaking of the lock until the manual choice has run its course. It keeps the
    /// lock hidden while the tutorial step is still incomplete.
    /// </summary>
    private bool _didUnlockPro;
    private TutorialModel? _tutorial;
    /// <summary>
    /// Kept apart from the button, whose own callback is OnManualButton, so that the explanation
    /// can come first.
    /// </summary>
    private Action? _manualSetupCallback;

    public void SetAutoSetupCallback(Action action) => autoButton.SetCallback(action);

    public void SetManualSetupCallback(Action action) => _manualSetupCallback = action;

    public void OnTutorialModelChanged(TutorialModel tutorial)
    {
        _tutorial = tutorial;
        var isLocked = !tutorial.IsStepCompleted(UnlockStep) && !_didUnlockPro;
        manualButtonLock.Node.SetActive(isLocked);
        manualButtonLockOverlay.Node.SetActive(isLocked);
        manualButtonLock.SetShaking(isLocked && tutorial.IsStepActive(UnlockStep));
    }

    /// <summary>
    /// An empty crew disables the button just as an unfit one does.
    /// </summary>
    public void OnCharCollectionModelChanged(CharCollectionModel collection) =>
        autoButton.SetEnabled(collection.Chars.Any(member => member.CanFight()));

    protected override void OnCreated()
    {
        manualButtonLock.SetCallback(LockCallback);
        manualButtonLockOverlay.SetCallback(LockCallback);
        manualButton.SetCallback(OnManualButton);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        _tutorial = null;
    }

    private void LockCallback()
    {
        if (_didUnlockPro)
        {
            return;
        }
        // Before the tutorial model arrives the comparison is not true, so the tap is refused.
        if (_tutorial?.IsStepActive(UnlockStep) == true)
        {
            transitions.PlayManualModeUnlock();
            _didUnlockPro = true;
        }
        else
        {
            transitions.PlayAutoButtonDenyShake();
        }
    }

    /// <summary>
    /// Without a fresh unlock the callback follows directly. The flag is cleared even if the
    /// explanation fails.
    /// </summary>
    private void OnManualButton() =>
        (_didUnlockPro ? ExplainManualSetup() : Promise.Resolved())
            .Then(() => _manualSetupCallback?.Invoke())
            .Finally(() => _didUnlockPro = false)
            .Done();

    /// <summary>
    /// Input rests during the delay, and has to resume before the message, which the player must be
    /// able to answer.
    /// </summary>
    private static Promise ExplainManualSetup() =>
        ViewUtility
            .PauseInput()
            .Then(() => App.PromiseTimer.WaitFor(TutorialMessageDelay))
            .Finally(ViewUtility.ResumeInput)
            .Then(() =>
                UserNotification.ShowTutorialMessage(
                    Localizer.Get("tutorial.steps.manualunlock.punchline"),
                    Localizer.Get("tutorial.steps.manualunlock.message"),
                    () => ServiceRegistry.Tutorial.MarkStepCompleted(UnlockStep)
                )
            );
}
