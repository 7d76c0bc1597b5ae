using Generated.Quarrin.Services.Payment;

namespace Brask.Server.Payment;

/// <summary>Coins and style tokens.</summary>
internal sealed class Wallets(Realm realm) : Module(realm)
{
    public const int StartingCoins = 100;
    public const int StartingStyleTokens = 50;

    private readonly Table<WalletServerModel> _wallets = realm.Store.AccountTable<WalletServerModel>("payment.wallets");

    public WalletServerModel this[string accountId] => _wallets.Get(accountId);

    public override void OnAccountCreated(string accountId) => Add(accountId, StartingCoins, StartingStyleTokens);

    public void Add(string accountId, int coins = 0, int styleTokens = 0)
    {
        var wallet = this[accountId];
        wallet.Coins = checked(wallet.Coins + coins);
        wallet.StyleTokens = checked(wallet.StyleTokens + styleTokens);
    }

    /// <summary>
    /// Takes our price, provided that the player has agreed to at least as much. The client prices a wait by its own
    /// clock, a moment before we do, so its offer may be a little higher.
    /// </summary>
    public void PayCoins(string accountId, int price, int offered) =>
        this[accountId].Coins = Pay(this[accountId].Coins, price, offered, "coins");

    /// <summary>Like <see cref="PayCoins"/>.</summary>
    public void PayStyleTokens(string accountId, int price, int offered) =>
        this[accountId].StyleTokens = Pay(this[accountId].StyleTokens, price, offered, "style tokens");

    private static int Pay(int balance, int price, int offered, string currency)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(price);
        Require.Valid(offered >= 0, "the offer is negative");
        Require.That(
            offered >= price,
            $"the price is {price} {currency}, not {offered}",
            "feedback.payment.pricechanged"
        );
        Require.That(balance >= price, $"not enough {currency}", "feedback.payment.unaffordable");
        return balance - price;
    }
}
