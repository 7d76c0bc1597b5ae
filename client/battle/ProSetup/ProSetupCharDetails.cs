/*
 * Shows one character and at most one button for it: assign, unassign, or an action that completes
 * an upgrade or pays to end training or healing. SetData, SetAssignment and the model callbacks
 * store their input and call FunnelAll, which draws only once the character, the payment model and
 * the collection are there. FunnelAll derives a DetailsState, and the buttons, the timer, the cost
 * and Act go by it. Assigning is left to the subscriber of the two events, which reports the
 * outcome through SetAssignment. The damage matrices have to be set before SetData, which reads
 * them.
 */
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Helpers;
using Brask.Core.Services;
using Brask.Core.Services.Character;
using Brask.Core.Services.Interfaces;
using Brask.Core.Services.Payment;
using Brask.Core.Timer;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared.Audio;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.Frames.UnitFrames;
using Brask.Shared.Resource;
using Brask.Shared.Rewards;
using Brask.Shared.Traits;
using Brask.Shared.WaresUnlock;
using Brask.Views.PaymentShop;

namespace Brask.Views.BattleProSetup;

/// <summary>The character that was tapped last, with the one action that brings it closer to the fight.</summary>
public sealed class ProSetupCharDetails
    : EventListener,
        PaymentServiceModel.IPaymentModelChanged,
        CharacterServiceModel.ICharCollectionModelChanged
{
    public required UF_MainFrame unitFrame;
    public required Image preferredOpponentClass;
    public required Image avoidedOpponentClass;
    public required ModularButton assignButton;
    public required ModularButton unassignButton;
    public required ModularButton charActionButton;
    public required Label timer;
    public required Label purchaseText;
    public required Label costText;
    public required Node skipIcon;
    public required Node checkmarkIcon;
    public required Node costGo;
    public required CoinDisplay coinDisplay;
    public required Template<TraitWithTextDisplay> traitTemplate;
    public required Node traitWithTextContainerRtx;

    private IChar? _char;
    private CharCollectionModel? _chars;
    private PaymentModel? _payment;
    private ProfileWire.Profile? _profile;
    private GroupWire.GroupProfile? _groupProfile;
    private IReadOnlyDictionary<int, BattleWire.DamageMatrix>? _damageMatrices;
    private bool _canBeAssigned;
    private bool _isAssigned;
    private DetailsState _detailsState;

    public event Action<int>? OnAssignCharButtonClick;
    public event Action<int>? OnUnassignCharButtonClick;

    private enum DetailsState
    {
        None,
        CanFight,
        IsTraining,
        IsHealing,
        UpgradeCompleted,
    }

    private TimerModel? RunningTimer =>
        _detailsState switch
        {
            DetailsState.IsTraining => _char?.Training,
            DetailsState.IsHealing => _char?.Healing,
            _ => null,
        };

    /// <summary>
    /// Is 0 when no timer runs or no payment model has arrived, and Act takes 0 as nothing to buy.
    /// </summary>
    private int NeededCharActionCoins =>
        RunningTimer is { } running ? _payment?.GetDurationCoins(running.Remaining) ?? 0 : 0;

    public void SetData(IChar ch, ProfileWire.Profile? profile, GroupWire.GroupProfile? group)
    {
        // FunnelAll keeps the collection's current object in _char, so a repeated tap on the same
        // character ends here; a changed assignment arrives through SetAssignment instead.
        if (ch == _char)
        {
            return;
        }
        (_char, _profile, _groupProfile) = (ch, profile, group);
        unitFrame.SetData(ch, group, profile);
        if (_damageMatrices?.GetValueOrDefault((int)ch.Clazz) is { DamageFactors.Count: > 0 } matrix)
        {
            // Sorted from the highest factor down: 1.5, 1.0 and 0.7 make the class with 1.5 the
            // preferred opponent and the one with 0.7 the avoided one. A single entry fills both
            // icons, and without any entries they keep their sprites.
            var targets = matrix.DamageFactors.OrderByDescending(target => target.Value).ToList();
            preferredOpponentClass.Sprite = AssetBundleUtils.GetClassIconByType((GameWire.CharClass)targets[0].Key);
            avoidedOpponentClass.Sprite = AssetBundleUtils.GetClassIconByType((GameWire.CharClass)targets[^1].Key);
        }
        FunnelAll();
    }

    public void SetAssignment(bool isAssigned, bool canBeAssigned)
    {
        (_isAssigned, _canBeAssigned) = (isAssigned, canBeAssigned);
        FunnelAll();
    }

    public void SetDamageMatrices(IReadOnlyDictionary<int, BattleWire.DamageMatrix> matrices) =>
        _damageMatrices = matrices;

    public void OnPaymentModelChanged(PaymentModel payment)
    {
        _payment = payment;
        FunnelAll();
    }

    public void OnCharCollectionModelChanged(CharCollectionModel collection)
    {
        _chars = collection;
        FunnelAll();
    }

    protected override void OnCreated()
    {
        // The id is read at the moment of the tap, so this one callback serves whichever character
        // is shown.
        assignButton.SetCallback(() => OnAssignCharButtonClick?.Invoke(unitFrame.CharId));
        unassignButton.SetCallback(() => OnUnassignCharButtonClick?.Invoke(unitFrame.CharId));
        charActionButton.SetCallback(() => Act(unitFrame.CharId).Then(() => charActionButton.SetEnabled(true)));
    }

    /// <summary>
    /// Forgetting the character lets the next SetData run in full even for the same object. The
    /// damage matrices are kept.
    /// </summary>
    protected override void OnDisabled()
    {
        base.OnDisabled();
        (_char, _chars, _payment, _profile, _groupProfile) = (null, null, null, null, null);
    }

    /// <summary>
    /// The first match wins, so a character that reports both a completed upgrade and training is
    /// offered the completion, not a paid skip.
    /// </summary>
    private static DetailsState StateOf(IChar member) =>
        member.CanFight() ? DetailsState.CanFight
        : member.UpgradeCompleted ? DetailsState.UpgradeCompleted
        : member.IsTraining ? DetailsState.IsTraining
        : member.IsHealing ? DetailsState.IsHealing
        : DetailsState.None;

    private void FunnelAll()
    {
        // The character is looked up again by id, since an update may bring a new object for it.
        // If it is no longer in the collection, the panel stays as it was.
        if (_char is null || _payment is null || _chars?.GetChar(_char.CharId) is not { } member)
        {
            return;
        }
        var previousState = _detailsState;
        (_char, _detailsState) = (member, StateOf(member));
        // Fills the whole frame when the character has just become able to fight; other redraws
        // only refresh it.
        if (_detailsState == DetailsState.CanFight && previousState != _detailsState)
        {
            unitFrame.SetData(member, _groupProfile, _profile);
        }
        unitFrame.RefreshCharacter(member);
        DrawActions();

        // Disposed at the end of the method, after the last row has been added. The early return
        // above leaves the existing rows untouched.
        using var rows = Pool.Adder(traitTemplate);
        foreach (var trait in member.UnlockedTraits)
        {
            rows.AddTo(traitWithTextContainerRtx).SetData(trait.Flag);
        }
    }

    private void DrawActions()
    {
        var canFight = _detailsState == DetailsState.CanFight;
        assignButton.Node.SetActive(canFight && !_isAssigned);
        // With a full line-up the button stays visible but disabled, because the controller passes
        // HasRoom for this value.
        assignButton.SetEnabled(_canBeAssigned);
        unassignButton.Node.SetActive(canFight && _isAssigned);

        var (isCompleted, isWaiting) = (_detailsState == DetailsState.UpgradeCompleted, RunningTimer is not null);
        charActionButton.Node.SetActive(isCompleted || isWaiting);
        checkmarkIcon.SetActive(isCompleted);
        skipIcon.SetActive(isWaiting);
        costGo.SetActive(isWaiting);
        timer.Node.SetActive(isWaiting);
        // A completed upgrade shares the training text; only healing has its own.
        purchaseText.Text = Localizer.Get(
            _detailsState == DetailsState.IsHealing ? "shared.finishhealing" : "shared.finishtraining"
        );
        if (RunningTimer is { } running)
        {
            timer.Text = running.Remaining.Format();
            costText.Text = NeededCharActionCoins.ToString("N0");
        }
    }

    private Promise Act(int charId)
    {
        var crew = ServiceRegistry.Character;
        if (_detailsState == DetailsState.UpgradeCompleted)
        {
            return Transact(_ =>
                crew.CompleteCharTraining(charId)
                    .Then(result => EndTraining(result.MedicineUnlocked, result.MunitionUnlocked))
            );
        }

        // Read once, so that the check, the request and the amount subtracted on the display agree
        // even if the timer runs on meanwhile.
        var coins = NeededCharActionCoins;
        if (coins <= 0)
        {
            return Promise.Resolved();
        }
        if (_payment?.Coins < coins)
        {
            return PaymentShopView.ShowCoinsWithReturn<BattleProSetupView>();
        }
        // The coins leave the display only after the request has succeeded. Tap passes the
        // training result on, so that EndTraining can still read the unlocked wares from it.
        return Transact(transaction =>
            _detailsState == DetailsState.IsHealing
                ? crew.FinishCharHealing(charId, coins).Then(() => transaction.SubCoins(coinDisplay, coins))
                : crew.FinishCharTraining(charId, coins)
                    .Tap(_ => transaction.SubCoins(coinDisplay, coins))
                    .Then(result => EndTraining(result.MedicineUnlocked, result.MunitionUnlocked))
        );
    }

    /// <summary>
    /// Finally resumes input after a failed transaction too, and the ratings popup gets its turn
    /// only once input is back.
    /// </summary>
    private static Promise Transact(Func<IResourceTransaction, Promise> request) =>
        ViewUtility
            .PauseInput()
            .Then(() => ResourceController.RunTransaction(request))
            .Finally(ViewUtility.ResumeInput)
            .Finally(RatingsHelper.MaybeShowPopup);

    // The panels of a newly unlocked ware need taps, so the transaction's lock is lifted while they show.
    private static Promise EndTraining(GameWire.Reward? medicine, GameWire.Reward? munition)
    {
        AudioManager.Play(Track.TrainingEnd);
        ViewUtility.ResumeInput();
        // Try turns an exception thrown while the panels open into a rejected promise, so input is
        // paused again in that case as well. Transact then finds the lock as it left it and lifts
        // it itself.
        return Promise
            .Try(() =>
                WaresUnlockHandler.HandleRewards<BattleProSetupView>(
                    new RewardWrapper(medicine),
                    new RewardWrapper(munition),
                    materialReward: null
                )
            )
            .Finally(() => ViewUtility.PauseInput());
    }
}
