/*
 * Keeps the refresh button's price and countdown up to date and carries out the purchase. League
 * and payment changes each store their model and call OnTick, which also runs on the global timer
 * and draws nothing until both models are there. Buy works out the price anew when pressed, then
 * either opens the coin shop or asks the league service for new opponents.
 */
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Services;
using Brask.Core.Services.League;
using Brask.Core.Services.Payment;
using Brask.Core.System;
using Brask.Core.Timer;
using Brask.Core.Utilities;
using Brask.Shared;
using Brask.Shared.CustomUi;
using Brask.Views.PaymentShop;

namespace Brask.Views.League.Opponents;

/// <summary>Replaces the opponents: for the price of the rest of the wait, or for free once it is over.</summary>
public sealed class ChangeOpponentButton
    : EventListener,
        GlobalTimer.IOnTickHandler,
        LeagueServiceModel.ILeagueModelChanged,
        PaymentServiceModel.IPaymentModelChanged
{
    /// <summary>
    /// Passed to the promise timer in Buy, to hold the button back for a while after a successful
    /// change.
    /// </summary>
    public const float TimerCooldown = 1.0f;

    public required ModularButton buyButton;
    public required Label amountText;
    public required Label timeText;
    public required Node amountBg;

    private TimerModel? _timer;
    private PaymentModel? _payment;
    private LeagueModel? _league;

    public static string FreeRefresh => Localizer.Get("buildings.free");

    /// <summary>The coin price of the wait that is left, nothing once it is over.</summary>
    public int NeededRefreshCoins =>
        _payment is null || _timer is null ? 0 : _payment.GetDurationCoins(_timer.Remaining.ClampPositive());

    protected override void OnCreated() => buyButton.SetCallback(Buy);

    public void OnLeagueModelChanged(LeagueModel league)
    {
        _league = league;
        // The wait counts from when the opponents were created: with a minimum of 30 minutes, 10
        // minutes after creation the price covers the remaining 20.
        _timer = new TimerModel(league.OpponentsCreatedDt, TimeSpan.FromMinutes(league.MinBetweenOpponentRefresh));
        OnTick();
    }

    public void OnPaymentModelChanged(PaymentModel payment)
    {
        _payment = payment;
        OnTick();
    }

    public void OnTick()
    {
        if (_league is null || _payment is null)
        {
            return;
        }
        // The text length check lets the clearing run once when the timer ends, not on each later
        // tick.
        if (_timer is null || (_timer.IsDone && timeText.Text.Length > 0))
        {
            timeText.Text = "";
            amountText.Node.SetActive(false);
            amountBg.SetActive(false);
        }
        if (_timer is null || _timer.IsDone)
        {
            return;
        }

        if (_league.Opponents.Count > 0)
        {
            amountText.Text = NeededRefreshCoins.ToString("N0");
            timeText.Node.SetActive(true);
            timeText.Text =
                "".AppendColoredSprite(TextSpriteIndex.Time, Colors.PaymentBright)
                + _timer.Remaining.ClampPositive().Format();
        }
        else
        {
            amountText.Text = FreeRefresh;
            timeText.Node.SetActive(false);
        }
        amountText.Node.SetActive(true);
        amountBg.SetActive(true);
    }

    private Promise Buy()
    {
        // Read once, so that the balance check and the request use the same price even if the
        // timer moves on in between. A balance equal to the price is enough.
        var coins = NeededRefreshCoins;
        if (_payment is not null && _payment.Coins < coins)
        {
            return PaymentShopView.ShowCoinsWithReturn<LeagueView>().Then(() => buyButton.SetEnabled(true));
        }
        return ServiceRegistry
            .League.ChangeOpponents(coins)
            .Then(() => App.PromiseTimer.WaitFor(TimerCooldown))
            .Then(() => buyButton.SetEnabled(true));
    }
}
