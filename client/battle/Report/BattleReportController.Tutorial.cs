/*
 * Decides which lesson the report has to deal with and carries it out. Once the models are there,
 * MaybeCompleteTutorialSteps reports the healing step as done when nobody can be healed any more,
 * or shows the message for a first loss or a first training. The step properties also hold back
 * the continue button and the shop. Two flags keep a dialog or a request from being started twice.
 */
using Brask.Core.Notifications;
using Brask.Core.Services;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using static Generated.Quarrin.Services.Tutorial.StepType;

namespace Brask.Views.BattleReport;

// The lessons in looking after a crew. One is taught at a time: healing, then losing, then training.
public sealed partial class BattleReportController
{
    private bool _isShowingTutorialDialog;
    private bool _isSendingContextFirstHealableRequest;

    private bool HasHealableChars => _battleChars.Any(fighter => _chars?.GetChar(fighter.CharId)?.IsHealable == true);
    private bool IsHealStepActive => IsActive(ContextFirstHealable);
    /// <summary>
    /// Each step waits for those before it: with healing and loss both active, only
    /// IsHealStepActive is true.
    /// </summary>
    private bool IsFirstLossStepActive => !IsHealStepActive && IsActive(ContextFirstLoss);
    private bool IsTrainStepActive => !IsHealStepActive && !IsFirstLossStepActive && IsActive(ContextFirstTrainable);

    private bool IsActive(TutorialWire.StepType step) => _tutorial?.IsStepActive(step) == true;

    private void MaybeCompleteTutorialSteps()
    {
        if (_isShowingTutorialDialog)
        {
            return;
        }
        // While someone can still be healed nothing is done here, as the later steps count as
        // inactive until healing is completed.
        if (IsHealStepActive && !HasHealableChars && !_isSendingContextFirstHealableRequest)
        {
            CompleteHealStep();
        }
        else if (IsFirstLossStepActive)
        {
            ShowFirstLoss();
        }
        else if (IsTrainStepActive)
        {
            ShowFirstTrainable();
        }
    }

    private void CompleteHealStep()
    {
        // A model arriving before the answer would otherwise send the request again.
        _isSendingContextFirstHealableRequest = true;
        ServiceRegistry
            .Tutorial.MarkStepCompleted(ContextFirstHealable)
            .Finally(() => _isSendingContextFirstHealableRequest = false)
            .Done();
    }

    private void ShowFirstLoss()
    {
        _isShowingTutorialDialog = true;
        UserNotification
            .ShowTutorialMessage(
                Localizer.Get("tutorial.steps.firstloss.punchline"),
                Localizer.Get("tutorial.steps.firstloss.message"),
                () => ServiceRegistry.Tutorial.MarkStepCompleted(ContextFirstLoss)
            )
            .Then(() =>
            {
                _isShowingTutorialDialog = false;
                if (_tutorial?.IsStepCompleted(ContextFirstLoss) == true)
                {
                    // Looks again at once, since the training step may have been waiting behind
                    // this one.
                    MaybeCompleteTutorialSteps();
                }
                else
                {
                    // This model is out of date, and would bring the same message up again.
                    _tutorial = null;
                }
            })
            .Done();
    }

    // The step is completed in the district, once the training has been started.
    private void ShowFirstTrainable()
    {
        // Stays set until the report is hidden, so that a model arriving on the way out opens no
        // further message.
        _isShowingTutorialDialog = true;
        UserNotification
            .ShowTutorialMessage(
                Localizer.Get("tutorial.steps.firsttrainable.battlereport.punchline"),
                Localizer.Get("tutorial.steps.firsttrainable.battlereport.message", ("username", _profile?.Name)),
                buttonCaption: Localizer.Get("dialog.goto")
            )
            .Then(() =>
                AbortToDistrict(() => ViewUtility.Hide<BattleReportView>().Then(() => _isShowingTutorialDialog = false))
            )
            .Done();
    }
}
