using Brask.Core.Extensions;
using Brask.Core.Services.Home;
using Brask.Core.System;
using Generated.Quarrin.Services.Payment;
using WaresVector = Generated.Quarrin.Game.WaresVector;

namespace Brask.Core.Services.Payment;

/// <summary>The wallet, the VIP state and the shop, and the one place where time and wares get their price in coins.</summary>
public sealed class PaymentModel(
    ConstantsServerModel con,
    WalletServerModel wallet,
    HomeModel home,
    ShopServerModel shop,
    VipServerModel vip
)
{
    public IReadOnlyList<ProductModel> Products => field ??= [.. CreateProducts()];
    public int Coins => wallet.Coins;
    public int StyleTokens => wallet.StyleTokens;
    public bool IsVip =>
        vip.ActiveSubscription is { } subscription && (DateTime)subscription.Until.OrDefault() > App.ServerNow;
    public bool IsInGracePeriod => vip.ActiveSubscription is { Grace: true };

    /// <summary>Has a meaning only while <see cref="IsVip"/>.</summary>
    public DateTime VipSinceDt => vip.ActiveSubscription.OrDefault().Since.OrDefault();
    public int SkipBattleCoins => con.SkipBattleCoins;
    public bool CanSkipBattle => IsVip || Coins >= SkipBattleCoins;

    public ProductModel? GetProduct(string productId) =>
        Products.FirstOrDefault(product => product.ProductId == productId);

    /// <summary>The price of a wait, plus that of the time the district would need to make the wares.</summary>
    public int GetCoins(TimeSpan ts, WaresVector wares) => CoinsFor(ts.TotalHours) + CoinsFor(HoursToProduce(wares));

    /// <summary>The price of what the stock lacks to pay the costs.</summary>
    public int GetWaresCoins(WaresVector costs) => GetCoins(TimeSpan.Zero, costs.Sub(home.Wares).Max(WaresVector.Zero));

    public int GetDurationCoins(TimeSpan ts) => GetCoins(ts, WaresVector.Zero);

    /// <summary>The last stretch of a building's upgrade is free.</summary>
    public int GetBuildingDurationCoins(TimeSpan ts) =>
        ts > home.FreeCompletionTime ? GetDurationCoins(ts - home.FreeCompletionTime) : 0;

    public bool NeedsCoins(float seconds, WaresVector costs) => seconds > 0 || costs.AnyGreater(home.Wares);

    public bool NeedsWaresCoins(WaresVector costs) => NeedsCoins(0, costs);

    public bool NeedsDurationCoins(float seconds) => NeedsCoins(seconds, WaresVector.Zero);

    private int CoinsFor(double hours) => (int)Math.Ceiling(hours * con.CoinsPerHour);

    private double HoursToProduce(WaresVector wares)
    {
        var missing = wares.GetWareTypes();
        if (missing.Count == 0)
        {
            // Countdowns ask on every tick, and need not have the district's production added up.
            return 0;
        }
        var hourly = home.Production.Max(con.MinHourlyProduction.OrDefault());
        return missing.Sum(type =>
            hourly.GetValueByType(type) is > 0 and var perHour
                ? wares.GetValueByType(type) / perHour
                : throw new InvalidOperationException($"{type} has no hourly production to be priced by.")
        );
    }

    private IEnumerable<ProductModel> CreateProducts()
    {
        foreach (var product in shop.Products)
        {
            if (con.ShopProducts.TryGetValue(product.ProductId, out var entry) && entry.ProductId == product.ProductId)
            {
                yield return new ProductModel(entry, product);
            }
            else
            {
                Log.Error($"product {product.ProductId} has no matching constants, skipping");
            }
        }
    }
}
