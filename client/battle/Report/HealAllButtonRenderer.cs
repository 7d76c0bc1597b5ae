/*
 * Draws the heal button in one of four states: healable, buy and start, healing, or disabled. The
 * controller calls one Render method per state, and each sets the button, time, ware costs and
 * coins itself, because the nodes keep whatever the last state left on them. The party is
 * remembered so that OnTick can count the time down between two renderings without the controller.
 */
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Services.Home;
using Brask.Core.Services.Interfaces;
using Brask.Core.Timer;
using Brask.Core.Utilities;
using Brask.Shared;
using Brask.Shared.Audio;
using Brask.Shared.CustomUi;

namespace Brask.Views.BattleReport;

public sealed class HealAllButtonRenderer : EventListener, GlobalTimer.IOnTickHandler
{
    /// <summary>The room that each ware of the price takes.</summary>
    public const float CostWidth = 180;

    public required ModularButton healingButton;
    public required Label caption;
    public required Image icon;
    public required UiNode timeTx;
    public required Label time;
    public required UiNode coinsTx;
    public required Label coins;
    public required UiNode costsTx;
    public required Graphic costsBg;
    public required UiNode moneyTx;
    public required Label money;
    public required UiNode medicineTx;
    public required Label medicine;

    /// <summary>
    /// Replaced by each Render method, and emptied when the button is disabled so that OnTick has
    /// nothing to count.
    /// </summary>
    private IChar[] _chars = [];

    /// <summary>
    /// Moves the right edge of the background in by one cost, from a width of 360 to 180.
    /// </summary>
    private static Vector2 SingleCostBgOffset => new(-CostWidth, 0);
    private static Vector2 MultipleCostBgOffset => Vector2.Zero;

    public void SetButtonCallback(Func<Promise>? request)
    {
        if (request is null)
        {
            // The cast picks the overload for Action, as a bare null would fit the one for
            // Func<Promise> just as well.
            healingButton.SetCallback((Action?)null);
        }
        else
        {
            healingButton.SetCallback(request);
        }
    }

    public void RenderHealable(IChar[] chars, HomeModel home)
    {
        _chars = chars;
        EnableButton(Colors.CharHealingDark, useIcon: false);
        EnableTime(chars.LongestHealing(home), Colors.CharHealingLight);
        EnableCosts(chars.HealingWares(home), Colors.CharHealingLight);
        coinsTx.SetActive(false);
        // EnableCoins turns the sweep off and sets the sound of spending coins, so both are set
        // back here for a start that costs no coins.
        healingButton.EnableLightSweep(true);
        healingButton.SetEnabledTrack(Track.Button);
    }

    public void RenderBuyAndStart(IChar[] chars, HomeModel home, int neededCoins)
    {
        _chars = chars;
        EnableButton(Colors.PaymentMid, useIcon: false);
        EnableTime(chars.LongestHealing(home), Colors.PaymentMid);
        EnableCosts(chars.HealingWares(home), Colors.DefaultNegative);
        EnableCoins(neededCoins);
    }

    public void RenderIsHealing(IChar[] chars, int neededCoins)
    {
        _chars = chars;
        EnableButton(Colors.PaymentMid, useIcon: true);
        EnableTime(chars.LongestHealingLeft(), Colors.PaymentMid);
        // Healing under way is finished for coins alone, so the ware costs of an earlier state
        // have to go.
        costsTx.SetActive(false);
        EnableCoins(neededCoins);
    }

    public void RenderDisabled()
    {
        _chars = [];
        ShowFace(useIcon: false);
        healingButton.SetEnabled(false);
        healingButton.EnableLightSweep(false);
        timeTx.SetActive(false);
        costsTx.SetActive(false);
        coinsTx.SetActive(false);
    }

    /// <summary>
    /// Only the text changes here. Before the first rendering and after RenderDisabled the party is
    /// empty, so Any is false and the time is left alone.
    /// </summary>
    public void OnTick()
    {
        if (_chars.Any(member => member.IsHealing))
        {
            UpdateTime(_chars.LongestHealingLeft());
        }
    }

    private static void ShowCost(UiNode group, Label text, double amount)
    {
        text.Text = Utils.ShortNum(amount);
        group.SetActive(amount > 0);
    }

    private void EnableButton(Color enabledColor, bool useIcon)
    {
        healingButton.SetEnabledColor(enabledColor);
        healingButton.SetEnabled(true);
        ShowFace(useIcon);
    }

    private void ShowFace(bool useIcon)
    {
        caption.Node.SetActive(!useIcon);
        icon.Node.SetActive(useIcon);
    }

    private void EnableTime(TimeSpan span, Color color)
    {
        // The colour comes first because UpdateTime reads it back for the icon. That is also how
        // later ticks keep the colour of the current state.
        time.Color = color;
        UpdateTime(span);
        timeTx.SetActive(true);
    }

    private void UpdateTime(TimeSpan span) =>
        time.Text = $" {span.Format()}".PrependColoredSprite(TextSpriteIndex.Time, time.Color);

    private void EnableCosts(GameWire.WaresVector wares, Color bgColor)
    {
        // Money 120 with medicine 40 needs the full width, while money 120 with medicine 0 needs
        // half of it. With neither, the whole tab is hidden below and the width does not matter.
        costsBg.Node.OffsetMax = wares is { Money: > 0, Medicine: > 0 } ? MultipleCostBgOffset : SingleCostBgOffset;
        costsBg.Color = bgColor;
        ShowCost(moneyTx, money, wares.Money);
        ShowCost(medicineTx, medicine, wares.Medicine);
        costsTx.SetActive(wares.Money > 0 || wares.Medicine > 0);
    }

    /// <summary>
    /// Shared by both states that ask for coins, which is why the sweep and the sound are set here
    /// and not in their Render methods.
    /// </summary>
    private void EnableCoins(int neededCoins)
    {
        coins.Text = Utils.ShortNum(neededCoins);
        coinsTx.SetActive(true);
        healingButton.EnableLightSweep(false);
        healingButton.SetEnabledTrack(Track.CoinsSpend);
    }
}
