using Brask.GameData.Rewards;
using Brask.GameData.Shop;
using Brask.Server.Payment;
using Generated.Quarrin.Game;

namespace Brask.Server.Home;

/// <summary>The wares in each player's storage.</summary>
internal sealed class Stocks(Realm realm) : Module(realm)
{
    private readonly Table<WaresVector> _stocks = realm.Store.AccountTable<WaresVector>("home.wares");

    public WaresVector this[string accountId] => _stocks.Get(accountId);

    /// <summary>Takes no notice of the storage's capacity, which only limits what is collected: a reward is never cut.</summary>
    public void Add(string accountId, WaresVector wares) => _stocks.Put(accountId, this[accountId].Plus(wares));

    /// <param name="coinsForMissingWares">What the player offers for wares that are not in stock, if anything.</param>
    public void Pay(string accountId, WaresVector cost, int? coinsForMissingWares = null)
    {
        var stock = this[accountId];
        if (coinsForMissingWares is { } offered)
        {
            var price = CoinPrices.OfWares(cost.Without(stock), Get<Districts>().Production(accountId));
            Get<Wallets>().PayCoins(accountId, price, offered);
        }
        else
        {
            Require.That(stock.Covers(cost), "not enough wares", "feedback.payment.unaffordable");
        }
        _stocks.Put(accountId, stock.Without(cost));
    }
}
