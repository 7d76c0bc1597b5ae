/*
 * Draws the healing button with its time, its price in wares and its price in coins. HealingPanel
 * chooses the state and calls the one Render method that fits it. Each of these sets the button,
 * the time, the wares and the coins, on or off, so nothing of the face drawn before is left over.
 * The callbacks go straight through to the inner ModularButton, and no character or model is kept
 * between calls.
 */
using Brask.Core.Extensions;
using Brask.Core.Services.Home;
using Brask.Core.Services.Interfaces;
using Brask.Core.Utilities;
using Brask.Shared;
using Brask.Shared.Audio;
using Brask.Shared.CustomUi;

namespace Brask.Views.CharPage.Panels;

/// <summary>The healing button with its time and prices.</summary>
public sealed class HealingPanelButton : UiComponent
{
    /// <summary>With one ware alone the price's background leaves out the other's half.</summary>
    public static readonly Vector2 SingleCostBgOffset = new(-180, 0);
    public static readonly Vector2 MultipleCostBgOffset = Vector2.Zero;

    public required ModularButton healingButton;
    public required Label caption;
    public required Image icon;
    public required Label time;
    public required UiNode coinsTx;
    public required Label coins;
    public required UiNode costsTx;
    public required UiNode costsBgTx;
    public required Graphic costsBg;
    public required UiNode moneyTx;
    public required Label money;
    public required UiNode medicineTx;
    public required Label medicine;

    /// <summary>
    /// Hands over the request only; whether the button is enabled is up to the Render methods, so
    /// both must be set for the same state.
    /// </summary>
    public void SetCallback(Func<Promise>? action) => healingButton.SetRequest(action);

    public void SetDisabledCallback(Action action) => healingButton.SetDisabledCallback(action);

    /// <summary>
    /// For a start that needs no coins: time and wares are shown and the coin price is hidden.
    /// </summary>
    public void RenderHealable(IChar character, HomeModel home)
    {
        healingButton.SetEnabledTrack(Track.Button);
        EnableButton(Colors.CharHealingDark, useIcon: false);
        healingButton.EnableLightSweep(true);
        EnableTime(character.HealingCosts(home).Duration, Colors.CharHealingLight);
        // The server charges whole wares, rounded down, so the button shows what will be taken.
        EnableCosts(character.HealingCosts(home).Wares.Floored(), Colors.CharHealingLight);
        DisableCoins();
    }

    /// <summary>
    /// The wares get the negative colour because they are not covered. The coins come from the
    /// caller, so the button shows the very amount by which the state was chosen.
    /// </summary>
    public void RenderBuyAndStart(IChar character, HomeModel home, int neededCoins)
    {
        healingButton.SetEnabledTrack(Track.CoinsSpend);
        EnableButton(Colors.PaymentMid, useIcon: false);
        healingButton.EnableLightSweep(false);
        EnableTime(character.HealingCosts(home).Duration, Colors.PaymentMid);
        EnableCosts(character.HealingCosts(home).Wares.Floored(), Colors.DefaultNegative);
        EnableCoins(neededCoins);
    }

    /// <summary>
    /// Finishing costs coins only, so the wares are hidden and the skip icon takes the caption's
    /// place.
    /// </summary>
    public void RenderHealing(IChar character, int neededCoins)
    {
        healingButton.SetEnabledTrack(Track.CoinsSpend);
        EnableButton(Colors.PaymentMid, useIcon: true);
        healingButton.EnableLightSweep(false);
        // A missing healing or a time already past is shown as zero, so the label does not run
        // into negative times; minus 2 seconds becomes 0.
        var remaining = character.Healing?.Remaining ?? TimeSpan.Zero;
        EnableTime(remaining > TimeSpan.Zero ? remaining : TimeSpan.Zero, Colors.PaymentMid);
        DisableCosts();
        EnableCoins(neededCoins);
    }

    public void RenderDisabled()
    {
        DisableButton();
        DisableTime();
        DisableCosts();
        DisableCoins();
        healingButton.EnableLightSweep(false);
    }

    /// <summary>
    /// Caption and icon share one place on the face, so exactly one of them is switched on.
    /// </summary>
    public void EnableButton(Color enabledColor, bool useIcon)
    {
        healingButton.SetEnabledColor(enabledColor);
        healingButton.SetEnabled(true);
        caption.Node.SetActive(!useIcon);
        icon.Node.SetActive(useIcon);
    }

    /// <summary>Unlike the training's, this time stays in view at zero.</summary>
    public void EnableTime(TimeSpan span, Color color)
    {
        time.Node.SetActive(true);
        time.Color = color;
        time.Text = span.Format().PrependSprite(TextSpriteIndex.Time);
    }

    public void EnableCosts(GameWire.WaresVector wares, Color bgColor)
    {
        // Hidden while its rows and background change and shown again before the rebuild, which
        // comes last so that it measures the final texts and rows.
        costsTx.SetActive(false);
        // The medicine alone decides the width. With 500 money and 0 medicine the right edge moves
        // in by 180, half of the 360 that two wares take; with 5 medicine the offset is zero and
        // both halves are covered.
        costsBgTx.OffsetMax = wares.Medicine > 0 ? MultipleCostBgOffset : SingleCostBgOffset;
        costsBg.Color = bgColor;
        money.Text = Utils.ShortNum(wares.Money);
        moneyTx.SetActive(wares.Money > 0);
        medicine.Text = Utils.ShortNum(wares.Medicine);
        medicineTx.SetActive(wares.Medicine > 0);
        costsTx.SetActive(true);
        Layout.Rebuild(costsTx);
    }

    public void EnableCoins(int neededCoins)
    {
        coinsTx.SetActive(true);
        coins.Text = Utils.ShortNum(neededCoins);
    }

    /// <summary>
    /// Brings the caption back, since a healing drawn before may have left the skip icon in its
    /// place.
    /// </summary>
    public void DisableButton()
    {
        healingButton.SetEnabled(false);
        caption.Node.SetActive(true);
        icon.Node.SetActive(false);
    }

    public void DisableTime() => time.Node.SetActive(false);

    public void DisableCosts() => costsTx.SetActive(false);

    public void DisableCoins() => coinsTx.SetActive(false);

    /// <summary>
    /// The time's sprite is part of the label's text, so it has to be tinted with the label to
    /// follow the colour that EnableTime sets.
    /// </summary>
    protected override void OnCreated() => time.TintsSprites = true;
}
