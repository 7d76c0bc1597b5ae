/*
 * Stores one VIP subscription per account and decides by the clock whether it still runs. An
 * expired one stays in the table but is reported as null, until Extend replaces it.
 */
using Generated.Quarrin.Services.Payment;

namespace Brask.Server.Payment;

/// <summary>Who is VIP, and until when.</summary>
internal sealed class Vips(Realm realm) : Module(realm)
{
    private readonly Table<VipServerModel.Types.Subscription> _subscriptions =
        realm.Store.AccountTable<VipServerModel.Types.Subscription>("payment.vips");

    public bool IsVip(string accountId) => RunningSubscription(accountId) is not null;

    public VipServerModel.Types.Subscription? RunningSubscription(string accountId) =>
        _subscriptions.Find(accountId) is { } subscription && !HasCome(subscription.Until) ? subscription : null;

    /// <summary>Starts a subscription, or adds to the running one.</summary>
    public void Extend(string accountId, TimeSpan duration)
    {
        // With two days left, buying three gives five. After expiry the new record starts and ends
        // now, so the three days count from the purchase and Since begins anew.
        var subscription =
            RunningSubscription(accountId)
            ?? _subscriptions.Put(accountId, new() { Since = Now.ToWire(), Until = Now.ToWire() });
        subscription.Until = (subscription.Until.ToSystem() + duration).ToWire();
    }
}
