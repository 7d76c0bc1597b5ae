/*
 * Shows one character's health and turns a single button into starting, buying or finishing its
 * healing. The character and the home, payment and tutorial models arrive separately; each is
 * stored, and FunnelAll redraws the panel once all four are there. It picks a state with
 * ChooseState, gives the button the matching request and lets HealingPanelButton draw the face.
 * The requests read the stored fields again at the tap and work out the price anew instead of
 * taking the drawn one.
 */
using Brask.Core.Events;
using Brask.Core.Helpers;
using Brask.Core.Services;
using Brask.Core.Services.Home;
using Brask.Core.Services.Interfaces;
using Brask.Core.Services.Payment;
using Brask.Core.Services.Tutorial;
using Brask.Shared;
using Brask.Shared.Audio;
using Brask.Shared.Character;
using Brask.Shared.CustomUi;
using Brask.Shared.Transitions;
using Brask.Views.PaymentShop;

namespace Brask.Views.CharPage.Panels;

/// <summary>The shown character's health, with the one button that heals it.</summary>
public sealed class HealingPanel
    : EventListener,
        HomeServiceModel.IHomeModelChanged,
        PaymentServiceModel.IPaymentModelChanged,
        TutorialServiceModel.ITutorialModelChanged
{
    /// <summary>From here on a character counts as healthy.</summary>
    public const float FullHealth = 1;

    public required HealingPanelButton healingButton;
    public required Label health;
    public required HProgressBar healthBar;
    public required Shine healthBarLightSweep;
    public required Gradient healthGradient;
    public required HorizontalShake healthShake;

    public IChar? _char;
    public CharController? _charController;

    /// <summary>
    /// Told at every full redraw which character is shown and whether the button finishes a
    /// healing; FinishHealing does nothing while it reports IsTooSoon.
    /// </summary>
    private readonly PaidTapGuard _paidTapGuard = new();
    private HomeModel? _home;
    private PaymentModel? _payment;
    /// <summary>
    /// Only its presence counts: FunnelAll waits for it but reads nothing from it.
    /// </summary>
    private TutorialModel? _tutorial;

    /// <summary>First match wins. An inconsistent character (wounded, idle and still not healable) throws.</summary>
    public static HealingButtonState ChooseState(IChar character, int wareCoins) =>
        character.IsHealable
            ? wareCoins < 1
                ? HealingButtonState.Healable
                : HealingButtonState.BuyAndStart
            : character.IsTraining || character.HealthState >= FullHealth
                ? HealingButtonState.Disabled
                : character.IsHealing
                    ? HealingButtonState.Healing
                    : throw new InvalidOperationException("illegal state: cannot render HealingPanelButton");

    public void SetChar(IChar character)
    {
        _char = character;
        FunnelAll();
    }

    public void SetCharController(CharController? controller) => _charController = controller;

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

    /// <summary>
    /// Does nothing until the character and all three models are present, so the setters may be
    /// called in any order and the last one to arrive causes the first full draw.
    /// </summary>
    public void FunnelAll()
    {
        if (_char is not { } character || _home is not { } home || _payment is not { } payment || _tutorial is null)
        {
            return;
        }

        // Comes before ChooseState, which can throw, so the bar is already up to date even for a
        // character whose button cannot be drawn.
        RefreshHealthBar();
        var wareCoins = payment.GetWaresCoins(character.HealingCosts(home).Wares);
        // A healable character with 0 coins to pay gives Healable, with 25 it gives BuyAndStart.
        // One that is not healable but has a HealthState of 1 gives Disabled.
        var state = ChooseState(character, wareCoins);
        _paidTapGuard.Shown(character.CharId, state == HealingButtonState.Healing);
        // Set on every redraw, with null for Disabled, so that a request from the state before
        // does not stay on the button.
        healingButton.SetCallback(
            state switch
            {
                HealingButtonState.Healable => StartHealing,
                HealingButtonState.BuyAndStart => BuyAndStartHealing,
                HealingButtonState.Healing => FinishHealing,
                _ => null,
            }
        );
        switch (state)
        {
            case HealingButtonState.Healable:
                healingButton.RenderHealable(character, home);
                break;
            case HealingButtonState.BuyAndStart:
                healingButton.RenderBuyAndStart(character, home, wareCoins);
                break;
            case HealingButtonState.Healing:
                healingButton.RenderHealing(character, payment.GetDurationCoins(Remaining(character)));
                healthBarLightSweep.Switch(true);
                break;
            default:
                healingButton.RenderDisabled();
                break;
        }
    }

    /// <summary>
    /// Needs the character alone, so it also works before the models have come.
    /// </summary>
    public void RefreshHealthBar()
    {
        if (_char is not { } character)
        {
            return;
        }

        health.Text = string.Format("{0:n0} / {1:n0}", character.Health, character.MaxHealth);
        healthBar.Refresh(character.HealthState);
        healthBar.FillColor = healthGradient.Evaluate(character.HealthState);
        healthBarLightSweep.Switch(character.IsHealing);
    }

    /// <summary>
    /// Starts a healing that the home's wares cover in full. The price is checked again here, and a
    /// call while coins are needed throws instead of spending them.
    /// </summary>
    public Promise StartHealing()
    {
        if (_char is not { } character || _home is not { } home || _payment is not { } payment)
        {
            return Promise.Resolved();
        }
        if (payment.GetWaresCoins(character.HealingCosts(home).Wares) > 0)
        {
            throw new InvalidOperationException("illegal state: cannot heal if coins are needed");
        }

        AudioManager.Play(Track.MoneySpend);
        // Taken before the request, because SetCharController may change the field before the
        // answer comes; Heal still goes to the controller of the time of the tap.
        var controller = _charController;
        return ServiceRegistry.Character.HealChar(character.CharId).Then(() => controller?.Heal());
    }

    public Promise BuyAndStartHealing()
    {
        if (_char is not { } character || _home is not { } home || _payment is not { } payment)
        {
            return Promise.Resolved();
        }

        // The same amount goes to CoinPurchase and to the service, so both work with one price.
        var coins = payment.GetWaresCoins(character.HealingCosts(home).Wares);
        var controller = _charController;
        return CoinPurchase.Spend(
            payment,
            coins,
            () => ServiceRegistry.Character.BuyCharHealing(character.CharId, coins).Then(() => controller?.Heal())
        );
    }

    /// <summary>
    /// Pays coins to end a running healing. The rating popup is tried in Finally, so it follows a
    /// failed request as well as a successful one.
    /// </summary>
    public Promise FinishHealing()
    {
        if (_char is not { } character || _payment is not { } payment || _paidTapGuard.IsTooSoon)
        {
            return Promise.Resolved();
        }

        // Worked out from the time left at the tap, which can be shorter than when the button was
        // drawn. A price below 1 sends no request.
        var coins = payment.GetDurationCoins(Remaining(character));
        return coins < 1
            ? Promise.Resolved()
            : CoinPurchase.Spend(
                payment,
                coins,
                () =>
                    ServiceRegistry
                        .Character.FinishCharHealing(character.CharId, coins)
                        .Finally(RatingsHelper.MaybeShowPopup)
            );
    }

    public Promise ReactToNotEnoughCoins() => CoinPurchase.TooFewCoins();

    /// <summary>
    /// Runs on taps of the disabled button, which stands for training as well as for full health.
    /// Only full health shakes: a HealthState of 1 does, a character in training at 0.6 does not.
    /// </summary>
    public void MaybeDoShakeHealth()
    {
        if (_char is { HealthState: >= FullHealth })
        {
            healthShake.Play().Done();
        }
    }

    protected override void OnCreated() => healingButton.SetDisabledCallback(MaybeDoShakeHealth);

    /// <summary>
    /// Drops the models but keeps the character, so after enabling again the button is not drawn
    /// from old models; all three must be delivered first.
    /// </summary>
    protected override void OnDisabled()
    {
        base.OnDisabled();
        (_home, _payment, _tutorial) = (null, null, null);
    }

    /// <summary>
    /// No healing and a time that has run out both count as zero: 90 seconds stay 90, minus 3
    /// seconds become 0.
    /// </summary>
    private static TimeSpan Remaining(IChar character) =>
        character.Healing?.Remaining is { } remaining && remaining > TimeSpan.Zero ? remaining : TimeSpan.Zero;
}
