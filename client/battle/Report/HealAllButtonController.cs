/*
 * Decides what the heal button offers for the party and carries out the request behind it. The
 * fighters come through SetChars and the four models through events, in whatever order; each
 * arrival is stored and leads to FunnelAll, which waits until all five are there. It then picks
 * one case, gives the renderer its look and binds the matching request. Each request talks to the
 * server inside a resource transaction, and Bind runs FunnelAll again once the request has
 * resolved.
 */
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Services;
using Brask.Core.Services.Character;
using Brask.Core.Services.Home;
using Brask.Core.Services.Interfaces;
using Brask.Core.Services.Payment;
using Brask.Core.Services.Tutorial;
using Brask.Core.System;
using Brask.Shared.Audio;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.Resource;
using Brask.Views.PaymentShop;

namespace Brask.Views.BattleReport;

/// <summary>Starts, buys or finishes the healing of a battle's whole party, whichever is due.</summary>
public sealed class HealAllButtonController
    : EventListener,
        HomeServiceModel.IHomeModelChanged,
        PaymentServiceModel.IPaymentModelChanged,
        TutorialServiceModel.ITutorialModelChanged,
        CharacterServiceModel.ICharCollectionModelChanged
{
    // The same button then asks for coins, which a double tap must not spend.
    private const float TimeBetweenClicks = 0.2f;

    public required HealAllButtonRenderer renderer;
    public required WareDisplay wareDisplay;
    public required CoinDisplay coinDisplay;

    private CharCollectionModel? _charCollection;
    private HomeModel? _home;
    private PaymentModel? _payment;
    private TutorialModel? _tutorial;
    private BattleWire.Char[]? _battleChars;

    public void SetChars(BattleWire.Char[] chars) => Store(out _battleChars, chars);

    public void OnHomeModelChanged(HomeModel home) => Store(out _home, home);

    public void OnPaymentModelChanged(PaymentModel payment) => Store(out _payment, payment);

    public void OnTutorialModelChanged(TutorialModel tutorial) => Store(out _tutorial, tutorial);

    public void OnCharCollectionModelChanged(CharCollectionModel chars) => Store(out _charCollection, chars);

    /// <summary>
    /// The fighters are kept while the models are dropped, so FunnelAll stays idle until all four
    /// models have arrived again, and no old prices are drawn in the meantime.
    /// </summary>
    protected override void OnDisabled()
    {
        base.OnDisabled();
        (_charCollection, _home, _payment, _tutorial) = (null, null, null, null);
    }

    private static Promise ReactToNotEnoughCoins() => PaymentShopView.ShowCoinsWithReturn<BattleReportView>();

    private static Promise WaitBetweenClicks() => App.PromiseTimer.WaitFor(TimeBetweenClicks);

    /// <summary>
    /// The field is passed by reference so that it is already set when FunnelAll reads it.
    /// </summary>
    private void Store<T>(out T field, T value)
    {
        field = value;
        FunnelAll();
    }

    /// <summary>
    /// The order of the cases matters. A party with one member healing and another still healable
    /// is offered the start of healing, and finishing for coins only comes up when nobody is left
    /// to start.
    /// </summary>
    private void FunnelAll()
    {
        if (
            _home is not { } home
            || _payment is not { } payment
            || _tutorial is null
            || _charCollection is null
            || _battleChars is null
        )
        {
            return;
        }

        IChar[] chars = [.. _battleChars.Select(fighter => _charCollection.GetChar(fighter.CharId)!)];
        if (chars.Any(member => member.IsHealable))
        {
            var neededCoins = payment.GetWaresCoins(chars.HealingWares(home));
            // Less than one coin means that the healing can start for wares alone. From one coin
            // upwards the button sells the healing instead.
            if (neededCoins < 1)
            {
                Bind(() => StartHealing(chars, home));
                renderer.RenderHealable(chars, home);
            }
            else
            {
                Bind(() => BuyAndStartHealing(chars, home, payment));
                renderer.RenderBuyAndStart(chars, home, neededCoins);
            }
        }
        else if (chars.All(member => member.HealthState >= 1))
        {
            // Reached when the whole party has a HealthState of at least 1, and also for an empty
            // party, since All holds for no members. One member at 0.9 is enough to go on to the
            // next case.
            renderer.SetButtonCallback(null);
            renderer.RenderDisabled();
        }
        else if (chars.Any(member => member.IsHealing))
        {
            Bind(() => FinishHealing(chars, payment));
            renderer.RenderIsHealing(chars, payment.GetDurationCoins(chars.TotalHealingLeft()));
        }
        else
        {
            // Somebody is hurt here, yet nobody can start healing and nobody is healing, a state
            // for which the button has no look.
            throw new InvalidOperationException("illegal state: cannot render HealAllButton");
        }
    }

    // A request that sends nothing is followed by no model, and would leave the button disabled.
    private void Bind(Func<Promise> request) => renderer.SetButtonCallback(() => request().Then(FunnelAll));

    private Promise StartHealing(IChar[] chars, HomeModel home)
    {
        // The price is worked out before the request, so that the wares subtracted afterwards are
        // those that stood at the tap. If the request fails, Then is passed over and nothing is
        // subtracted.
        var wares = chars.HealingWares(home);
        AudioManager.Play(Track.MoneySpend);
        return ResourceController
            .RunTransaction(transaction =>
                ServiceRegistry
                    .Character.HealChar(chars.HealableIds())
                    .Then(() => transaction.SubWares(wareDisplay, wares))
            )
            .Then(WaitBetweenClicks);
    }

    /// <summary>
    /// The coins are checked first, and a player who has too few is led to the coin shop without a
    /// healing request being sent.
    /// </summary>
    private Promise BuyAndStartHealing(IChar[] chars, HomeModel home, PaymentModel payment)
    {
        var wares = chars.HealingWares(home);
        var coins = payment.GetWaresCoins(wares);
        if (payment.Coins < coins)
        {
            return ReactToNotEnoughCoins();
        }
        // Only wares that the home has can be subtracted. If 300 money is needed and 200 is in
        // stock, 200 is taken, beside the coins.
        var fromStock = wares.Min(home.Wares);
        return ResourceController
            .RunTransaction(transaction =>
                ServiceRegistry
                    .Character.BuyCharHealing(chars.HealableIds(), coins)
                    .Then(() =>
                    {
                        transaction.SubCoins(coinDisplay, coins);
                        transaction.SubWares(wareDisplay, fromStock);
                    })
            )
            .Then(WaitBetweenClicks);
    }

    private Promise FinishHealing(IChar[] chars, PaymentModel payment)
    {
        // The time left has gone on shrinking since the button was drawn, so the price is taken
        // anew at the tap. Should it have fallen below one coin, nothing is sent, and the redraw
        // in Bind brings the button up to date.
        var coins = payment.GetDurationCoins(chars.TotalHealingLeft());
        if (coins < 1)
        {
            return Promise.Resolved();
        }
        return payment.Coins < coins
            ? ReactToNotEnoughCoins()
            : ResourceController.RunTransaction(transaction =>
                ServiceRegistry
                    .Character.FinishCharHealing(chars.HealingIds(), coins)
                    .Then(() => transaction.SubCoins(coinDisplay, coins))
            );
    }
}
