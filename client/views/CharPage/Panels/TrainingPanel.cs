/*
 * Shows one character's level, experience and training. One main button starts, buys, finishes or
 * collects a training, and a second one buys a training outright for coins. The character and four
 * models arrive separately; FunnelAll redraws once all are present and no level-up is running.
 * ChooseState then picks the main button's meaning, and RefreshMainButton attaches the matching
 * request and has it drawn. LevelUp takes the panel out of the event registry while the bar runs
 * and puts it back at the end, which is why OnDisabled handles an interrupted run apart.
 */
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Helpers;
using Brask.Core.Notifications;
using Brask.Core.Notifications.Dialog;
using Brask.Core.Services;
using Brask.Core.Services.Character;
using Brask.Core.Services.Home;
using Brask.Core.Services.Interfaces;
using Brask.Core.Services.Payment;
using Brask.Core.Services.Tutorial;
using Brask.Core.System;
using Brask.Core.Utilities;
using Brask.Shared;
using Brask.Shared.Character;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.Resource;
using Brask.Shared.Rewards;
using Brask.Shared.Transitions;
using Brask.Shared.WaresUnlock;
using Brask.Views.PaymentShop;
using StepType = Generated.Quarrin.Services.Tutorial.StepType;

namespace Brask.Views.CharPage.Panels;

/// <summary>The shown character's level, experience and training, with the one button that moves it on.</summary>
public sealed class TrainingPanel
    : EventListener,
        CharacterServiceModel.ICharCollectionModelChanged,
        HomeServiceModel.IHomeModelChanged,
        PaymentServiceModel.IPaymentModelChanged,
        TutorialServiceModel.ITutorialModelChanged
{
    /// <summary>
    /// The time for one level's run of the bar. Going from level 3 to level 5 takes three runs, for
    /// 3, 4 and 5, and so 1.5 seconds.
    /// </summary>
    private const float LevelUpStepSeconds = 0.5f;

    public required TrainingPanelButton trainingButton;
    public required Node trainButtonContainer;
    public required Graphic levelBackground;
    public required HProgressBar xpBar;
    public required Shine xpBarLightSweep;
    public required Label xpText;
    public required HProgressBar trainingProgressBar;
    public required Node maxLevelContainer;
    public required Label maxLevelText;
    public required ModularButton instantButton;
    public required Label instantButtonText;
    public required Label instantCoins;
    public required HorizontalShake xpShake;
    public required WareDisplay wareDisplay;
    public required CoinDisplay coinDisplay;

    public IChar? _char;
    /// <summary>
    /// Called with the id of a busy character when the player confirms the dialog about too many
    /// trainings.
    /// </summary>
    public Action<int>? _switchToCharAction;
    public CharController? _charController;

    private CharCollectionModel? _chars;
    /// <summary>
    /// Told at each redraw of the main button which character is shown and whether a tap would pay
    /// to finish; FinishTraining does nothing while it reports IsTooSoon.
    /// </summary>
    private readonly PaidTapGuard _paidTapGuard = new();
    private HomeModel? _home;
    private PaymentModel? _payment;
    private TutorialModel? _tutorial;
    /// <summary>
    /// True from the start of LevelUp until its end or until the panel is disabled. While it is set
    /// FunnelAll draws nothing and the panel is out of the event registry.
    /// </summary>
    private bool _isLevelingUp;

    /// <summary>First match wins; the order is that of the button's meanings.</summary>
    public static TrainingButtonState ChooseState(
        IChar character,
        bool isTrainingPossible,
        bool hasReachedMaxConcurrentTrainings,
        int wareCoins
    ) =>
        character.IsMaxLevel ? TrainingButtonState.Hidden
        : character.IsTrainable && isTrainingPossible && !hasReachedMaxConcurrentTrainings
            ? wareCoins < 1 ? TrainingButtonState.Trainable
                : TrainingButtonState.BuyAndStart
        : character.UpgradeCompleted ? TrainingButtonState.UpgradeCompleted
        : character.IsTraining ? TrainingButtonState.Training
        : character.Xp < character.MaxXp ? TrainingButtonState.NotTrainable
        : hasReachedMaxConcurrentTrainings ? TrainingButtonState.MaxConcurrentReached
        : !isTrainingPossible ? TrainingButtonState.ShootingRange
        : TrainingButtonState.Unknown;

    /// <summary>
    /// The character is stored even during a level-up, when FunnelAll returns without drawing; a
    /// later redraw then uses it.
    /// </summary>
    public void SetChar(IChar character)
    {
        _char = character;
        FunnelAll();
    }

    /// <summary>
    /// Does not redraw. A request already under way keeps the controller it took at the tap.
    /// </summary>
    public void SetCharController(CharController? controller) => _charController = controller;

    public void SetSwitchToCharCallback(Action<int> action) => _switchToCharAction = action;

    public void OnCharCollectionModelChanged(CharCollectionModel collection)
    {
        _chars = collection;
        FunnelAll();
    }

    public void OnHomeModelChanged(HomeModel home)
    {
        _home = home;
        FunnelAll();
    }

    public void OnPaymentModelChanged(PaymentModel payment)
    {
        _payment = payment;
        FunnelAll();
    }

    public void OnTutorialModelChanged(TutorialModel tutorial)
    {
        _tutorial = tutorial;
        FunnelAll();
    }

    public void FunnelAll()
    {
        if (_char is not { } character || _chars is null || _home is not { } home || _payment is not { } payment)
        {
            return;
        }
        // The page binds on every crew model; what it brings shows once the bar has run through its levels.
        if (_tutorial is not { } tutorial || _isLevelingUp)
        {
            return;
        }

        // Switched on before every redraw, because the Hidden state switches it off in
        // RefreshMainButton. Without this, the button would stay hidden after a character at its
        // maximum level had been shown.
        trainButtonContainer.SetActive(true);
        RefreshClassAndLevel();
        RefreshXpBar();
        RefreshTrainingProgress();
        RefreshInstantButton(character, tutorial);
        RefreshMainButton(character, home, payment);
    }

    /// <summary>Runs the bar through every level that the token experience has gained.</summary>
    public IEnumerator<Wait> LevelUp(int startTotalLevel, int endTotalLevel, float startXp, float endXp)
    {
        // Keeps model events from redrawing the bar during the run. SetChar can still reach
        // FunnelAll directly, so the flag below is needed as well.
        EventRegistry.RemoveListener(this);
        _isLevelingUp = true;
        if (_char is { } character)
        {
            // Both ends are included. From level 4 with 50 experience to level 6 with 20, the bar
            // runs from 50 to the maximum of 4, from 0 to the maximum of 5 and from 0 to 20. With
            // equal levels it runs once, from startXp to endXp.
            for (var level = startTotalLevel; level <= endTotalLevel; level++)
            {
                // Levels are counted on past MaxLevel as paragon levels. With a MaxLevel of 10,
                // level 9 fills up to GetMaxXp(10), level 10 up to GetParagonMaxXp(1), and level
                // 12 up to GetParagonMaxXp(3) while it is passed on as paragon level 2.
                var isParagon = level > character.MaxLevel;
                var maxXp =
                    level < character.MaxLevel
                        ? character.GetMaxXp(level + 1)
                        : character.GetParagonMaxXp(level - character.MaxLevel + 1);
                // Only the first level starts at the old experience and only the last one stops at
                // the new; those between run from empty to full.
                var from = level == startTotalLevel ? startXp : 0;
                var to = level == endTotalLevel ? endXp : maxXp;
                var shown = isParagon ? level - character.MaxLevel : level;
                // Waits for this level's run before the next begins. The level is set first, so
                // the bar fills under the level it belongs to.
                yield return Wait.For(
                    new SequenceTransition(
                        new TriggerTransition(reverted =>
                        {
                            if (!reverted)
                            {
                                RefreshLevel(shown, isParagon);
                            }
                        }),
                        new FloatTransition(value => RefreshXpBar(value, maxXp), from, to, LevelUpStepSeconds)
                    ).Play()
                );
            }
        }

        // Cleared before the panel listens again, so that a model arriving from then on is drawn
        // and not turned away by FunnelAll.
        _isLevelingUp = false;
        EventRegistry.AddListener(this);
    }

    /// <summary>
    /// The sweep runs only while the training does; one that is finished but not yet collected has
    /// none.
    /// </summary>
    public void RefreshXpBar()
    {
        if (_char is { } character)
        {
            RefreshXpBar(character.Xp, character.MaxXp);
            xpBarLightSweep.Switch(character.IsTraining && !character.UpgradeCompleted);
        }
    }

    /// <summary>
    /// Also called by LevelUp for each value on the way, with that level's own maximum. 30 of 120
    /// fills a quarter; a maximum of 0 shows a full bar and avoids dividing by zero.
    /// </summary>
    public void RefreshXpBar(float xp, float maxXp)
    {
        xpText.Text = string.Format("{0:n0} / {1:n0}", xp, maxXp);
        xpBar.Refresh(maxXp > 0 ? xp / maxXp : 1);
    }

    public void RefreshClassAndLevel()
    {
        if (_char is { } character)
        {
            RefreshLevel(character.Level, character.IsParagon);
        }
    }

    /// <summary>
    /// A normal redraw passes the character's own values, LevelUp those of each step, so colour and
    /// container change in the very step that goes past MaxLevel.
    /// </summary>
    public void RefreshLevel(int level, bool isParagon)
    {
        levelBackground.Color = isParagon ? Colors.CharParagonLevel : Colors.CharTraining;
        maxLevelContainer.SetActive(isParagon);
        if (_char is { } character)
        {
            maxLevelText.Text = Localizer.Get("shared.level", ("level", character.MaxLevel));
        }
    }

    public void RefreshTrainingProgress()
    {
        var training = _char?.Training;
        // Running or run out alike: the bar stays full until the training is collected.
        trainingProgressBar.Node.SetActive(training is not null);
        if (training is not null)
        {
            // Progress may go beyond its range once the time has run out; 1.2 is drawn as 1.
            trainingProgressBar.Refresh(Math.Clamp(training.Progress, 0, 1));
        }
    }

    /// <summary>
    /// Starts a training whose wares are covered in full. The price is checked again at the tap,
    /// and a call while coins are needed throws instead of spending them.
    /// </summary>
    public Promise StartTraining()
    {
        if (_char is not { } character || _home is not { } home || _payment is not { } payment)
        {
            return Promise.Resolved();
        }
        if (payment.GetWaresCoins(character.TrainingCosts(home).Wares) > 0)
        {
            throw new InvalidOperationException("illegal state: cannot train if coins are needed");
        }

        // Taken before the request, so that a SetCharController call made in the meantime does not
        // send Train to another controller.
        var controller = _charController;
        return ServiceRegistry.Character.TrainChar(character.CharId).Then(() => controller?.Train());
    }

    public Promise BuyAndStartTraining()
    {
        if (_char is not { } character || _home is not { } home || _payment is not { } payment)
        {
            return Promise.Resolved();
        }

        // Worked out at the tap and used both for CoinPurchase and for the service, so that the
        // two agree.
        var coins = payment.GetWaresCoins(character.TrainingCosts(home).Wares);
        var controller = _charController;
        return CoinPurchase.Spend(
            payment,
            coins,
            () => ServiceRegistry.Character.BuyCharTraining(character.CharId, coins).Then(() => controller?.Train())
        );
    }

    /// <summary>
    /// Pays coins to skip the rest of a running training. Without a training, within the guard's
    /// time or with a price below 1 it resolves at once and sends nothing.
    /// </summary>
    public Promise FinishTraining()
    {
        if (_char is not { Training: { } training } character || _payment is not { } payment || _paidTapGuard.IsTooSoon)
        {
            return Promise.Resolved();
        }

        var neededCoins = payment.GetDurationCoins(training.Remaining);
        if (neededCoins < 1)
        {
            return Promise.Resolved();
        }
        // Checked before the input lock is taken, so this way out has no lock to give back.
        if (payment.Coins < neededCoins)
        {
            return ReactToNotEnoughCoins();
        }

        // Blocks input while the request runs, so that no second tap can be made before the
        // answer.
        var inputLock = InputLock.Take();
        return ResourceController
            .RunTransaction(transaction =>
                ServiceRegistry
                    .Character.FinishCharTraining(character.CharId, neededCoins)
                    .Then(result =>
                    {
                        // The coins leave the display only after the service has answered, so a
                        // failed request takes nothing from it.
                        transaction.SubCoins(coinDisplay, neededCoins);
                        // Released before the rewards, because the chain waits for their promise;
                        // otherwise input would stay blocked until they are done.
                        inputLock.Release();
                        return HandleRewards(new(result.MedicineUnlocked), new(result.MunitionUnlocked));
                    })
            )
            .Finally(() =>
            {
                // Covers a failed request, in which the release above is not reached. After a
                // success this is the second call, so Release has to bear being repeated.
                inputLock.Release();
                RatingsHelper.MaybeShowPopup();
            });
    }

    /// <summary>
    /// Collects a finished training. It costs nothing, so unlike FinishTraining it needs no price,
    /// no tap guard and no resource transaction.
    /// </summary>
    public Promise CompleteTraining()
    {
        if (_char is not { } character)
        {
            return Promise.Resolved();
        }

        var inputLock = InputLock.Take();
        return ServiceRegistry
            .Character.CompleteCharTraining(character.CharId)
            .Then(result =>
            {
                // Input must be free again before HandleRewards, whose promise the chain waits
                // for; the release in Finally is there for failures.
                inputLock.Release();
                return HandleRewards(new(result.MedicineUnlocked), new(result.MunitionUnlocked));
            })
            .Finally(() =>
            {
                inputLock.Release();
                RatingsHelper.MaybeShowPopup();
            });
    }

    /// <summary>
    /// Buys a training outright, at a price that the character itself states and not one derived
    /// from wares or time. Too few coins end it before any request is sent.
    /// </summary>
    public Promise InstantBuy()
    {
        if (_char is not { } character || _payment is not { } payment)
        {
            return Promise.Resolved();
        }

        var neededCoins = character.InstantTrainingCosts;
        if (payment.Coins < neededCoins)
        {
            return ReactToNotEnoughCoins();
        }

        var controller = _charController;
        return ResourceController
            .RunTransaction(transaction =>
                ServiceRegistry
                    .Character.InstantCharTraining(character.CharId, neededCoins)
                    .Then(result =>
                    {
                        transaction.SubCoins(coinDisplay, neededCoins);
                        // Train is called once the purchase has succeeded and before the rewards
                        // are handled, so it does not wait for them.
                        controller?.Train();
                        return HandleRewards(new(result.MedicineUnlocked), new(result.MunitionUnlocked));
                    })
            )
            .Finally(RatingsHelper.MaybeShowPopup);
    }

    public Promise ReactToNotEnoughCoins() => CoinPurchase.TooFewCoins();

    public Promise HandleRewards(RewardWrapper medicineReward, RewardWrapper munitionReward) =>
        WaresUnlockHandler.HandleRewards<CharPageView>(medicineReward, munitionReward, null);

    /// <summary>
    /// Tells the player why the disabled button does nothing. Missing experience comes first, so 80
    /// of 100 shakes the bar whatever else stands in the way. After that a building that is too low
    /// is reported, and the limit on trainings only when the building suffices.
    /// </summary>
    public void OnDisabledClick()
    {
        if (
            _char is not { } character
            || _chars is not { } chars
            || _home is not { } home
            || _payment is not { } payment
        )
        {
            return;
        }

        // The limit on trainings at the same time depends on the VIP status, so it is read from
        // the current payment model.
        var isVip = payment.IsVip;
        if (character.Xp < character.MaxXp)
        {
            xpShake.Play().Done();
        }
        else if (character.IsTrainingPossible(home) && !chars.HasReachedMaxConcurrentTrainings(isVip))
        {
            // Nothing stands in the way but the state of the training itself.
        }
        else if (character.IsTrainingPossible(home))
        {
            ShowMaxReachedDialog(chars, isVip);
        }
        else
        {
            UserNotification.ShowDialog(new DialogModel(Localizer.Get("training.buildinglevellow"), null)).Done();
        }
    }

    protected override void OnCreated()
    {
        // No request until the first full redraw has chosen a state.
        trainingButton.SetCallback(null);
        trainingButton.SetDisabledCallback(OnDisabledClick);
        // Set once for good: InstantBuy reads the character and its price at the tap, and redraws
        // only show or hide this button.
        instantButton.SetCallback(InstantBuy);
    }

    protected override void OnDisabled()
    {
        // A level-up cut short has left the registry already.
        if (_isLevelingUp)
        {
            // The cut-off run can no longer clear the flag itself. If it stayed set, FunnelAll
            // would draw nothing after the panel is enabled again.
            _isLevelingUp = false;
        }
        else
        {
            base.OnDisabled();
        }
        (_chars, _home, _payment, _tutorial) = (null, null, null, null);
    }

    /// <summary>
    /// Names the limit and offers to go to a character that is taking up a training.
    /// </summary>
    private void ShowMaxReachedDialog(CharCollectionModel chars, bool isVip)
    {
        var title = Localizer.Get("training.maxreached", ("num", chars.MaxConcurrentTrainings(isVip)));
        var dialog = new DialogModel(title, null).SetConfirmCaption(Localizer.Get("dialog.goto")).AddCancelButton();
        UserNotification
            .ShowDialog(dialog)
            .Done(isConfirmed =>
            {
                // Looked up when the dialog is answered, in the collection taken at the tap. The
                // first revealed member in list order wins, and a finished training that has not
                // been collected counts as busy. If there is none, confirming does nothing.
                var busy = chars.Chars.FirstOrDefault(member =>
                    member.IsRevealed && (member.IsTraining || member.UpgradeCompleted)
                );
                if (isConfirmed && busy is not null)
                {
                    _switchToCharAction?.Invoke(busy.CharId);
                }
            });
    }

    private void RefreshInstantButton(IChar character, TutorialModel tutorial)
    {
        // Offered only to an idle character below its maximum level, and not before the tutorial
        // step is completed.
        var isShown =
            !character.IsTraining
            && !character.UpgradeCompleted
            && !character.IsMaxLevel
            && tutorial.IsStepCompleted(StepType.StepSecondMissionReward);
        instantButton.Node.SetActive(isShown);
        if (isShown)
        {
            instantButton.SetEnabled(true);
            // Shows the level that the purchase leads to: a character at level 7 reads 8.
            instantButtonText.Text = string.Format("{0}", character.Level + 1);
            instantCoins.Text = Utils.ShortNum(character.InstantTrainingCosts);
        }
    }

    /// <summary>
    /// Relies on the checks in FunnelAll, its only caller, for _chars not being null.
    /// </summary>
    private void RefreshMainButton(IChar character, HomeModel home, PaymentModel payment)
    {
        var isVip = payment.IsVip;
        var wareCoins = payment.GetWaresCoins(character.TrainingCosts(home).Wares);
        // With 0 coins to pay a trainable character gives Trainable, with 40 it gives BuyAndStart.
        // If the limit is reached it gives neither, but MaxConcurrentReached once its experience
        // is full and no training is running or waiting.
        var state = ChooseState(
            character,
            character.IsTrainingPossible(home),
            _chars!.HasReachedMaxConcurrentTrainings(isVip),
            wareCoins
        );
        _paidTapGuard.Shown(character.CharId, state == TrainingButtonState.Training);
        // States that offer nothing to start or collect get null, which also removes the request
        // of the state before.
        trainingButton.SetCallback(
            state switch
            {
                TrainingButtonState.Trainable => StartTraining,
                TrainingButtonState.BuyAndStart => BuyAndStartTraining,
                TrainingButtonState.UpgradeCompleted => CompleteTraining,
                TrainingButtonState.Training => FinishTraining,
                _ => null,
            }
        );
        switch (state)
        {
            case TrainingButtonState.Hidden:
                // Undoes the switching on in FunnelAll, which must therefore run before this
                // method.
                trainButtonContainer.SetActive(false);
                break;
            case TrainingButtonState.Trainable:
                trainingButton.RenderTrainable(character, home);
                break;
            case TrainingButtonState.BuyAndStart:
                trainingButton.RenderBuyAndStart(character, home, wareCoins);
                break;
            case TrainingButtonState.UpgradeCompleted:
                trainingButton.RenderUpgradeComplete();
                break;
            case TrainingButtonState.Training:
                // The state follows from IsTraining, so a character that reports it must also have
                // a Training; otherwise this line throws.
                trainingButton.RenderTraining(character, payment.GetDurationCoins(character.Training!.Remaining));
                break;
            case TrainingButtonState.NotTrainable:
                trainingButton.RenderDisabled(DisabledReason.NotTrainable);
                break;
            case TrainingButtonState.MaxConcurrentReached:
                trainingButton.RenderDisabled(DisabledReason.MaxConcurrentReached);
                break;
            case TrainingButtonState.ShootingRange:
                trainingButton.RenderDisabled(DisabledReason.ShootingRange);
                break;
            default:
                // Reached when experience, building and limit all allow a training, none is
                // running or waiting, and the character still says it is not trainable. The button
                // is drawn disabled and the case is logged instead of thrown.
                trainingButton.RenderDisabled(DisabledReason.UnknownState);
                Log.Warning("TrainingPanel: unknown button state!");
                break;
        }
    }
}
