using Brask.GameData.District;
using Brask.GameData.Shop;
using Brask.Server.Payment;
using Row = Generated.Quarrin.Services.Home.ConstantsServerModel.Types.BuildingLevel;

namespace Brask.Server.Home;

/// <summary>
/// The ways of raising a building. Those that end an upgrade return the reward for building it, if there is one.
/// </summary>
internal sealed class Upgrades(Realm realm) : Module(realm)
{
    private Districts Districts => Get<Districts>();

    /// <param name="coinsForMissingWares">What the player offers for wares that are not in stock, if anything.</param>
    public void Start(string accountId, BuildingPlan plan, int? coinsForMissingWares = null)
    {
        var next = NextRow(accountId, plan);
        var running = Districts[accountId].Upgrades;
        var limit =
            HomeConstants.ConcurrentUpgrades + (Get<Vips>().IsVip(accountId) ? HomeConstants.VipExtraUpgrades : 0);
        Require.That(running.Count < limit, "too many upgrades are running");

        Get<Stocks>().Pay(accountId, next.Cost, coinsForMissingWares);
        running[(int)plan.Type] = new()
        {
            Start = Now.ToWire(),
            Duration = Timers.Shortened(next.Duration, Districts.BonusOf(accountId).BuildDurationReduction),
        };
    }

    public GameWire.Reward? Complete(string accountId, BuildingPlan plan)
    {
        Require.That(TakeOffTimer(accountId, plan) <= Timers.Grace, "too much time is left");
        return Districts.LevelUp(accountId, plan);
    }

    public GameWire.Reward? Finish(string accountId, BuildingPlan plan, int offered)
    {
        Get<Wallets>().PayCoins(accountId, CoinPrices.OfTime(TakeOffTimer(accountId, plan)), offered);
        return Districts.LevelUp(accountId, plan);
    }

    public GameWire.Reward? BuyInstantly(string accountId, BuildingPlan plan, int offered)
    {
        Get<Wallets>().PayCoins(accountId, NextRow(accountId, plan).InstantUpgradeCoins, offered);
        return Districts.LevelUp(accountId, plan);
    }

    private Row NextRow(string accountId, BuildingPlan plan)
    {
        Require.That(!Districts[accountId].Upgrades.ContainsKey((int)plan.Type), "it is being upgraded");
        Require.That(!plan.IsShop && Districts.MayRise(accountId, plan), "its next level is not open");
        return plan.Rows[Districts.Level(accountId, plan.Type) + 1];
    }

    /// <summary>Removes the running upgrade, and returns how much of it was left beyond the free time.</summary>
    private TimeSpan TakeOffTimer(string accountId, BuildingPlan plan)
    {
        Require.That(Districts[accountId].Upgrades.Remove((int)plan.Type, out var upgrade), "it is not being upgraded");
        return Timers.Remaining(upgrade.Start, upgrade.Duration, Now) - HomeConstants.FreeCompletion;
    }
}
