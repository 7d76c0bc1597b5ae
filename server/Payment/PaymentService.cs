/*
 * Connects the client's payment requests and models to the modules that do the work. Declare
 * registers the wallet, shop and VIP models as functions of the account id, and one handler per
 * purchase. Both product handlers look the product up, check that its price suits the request, and
 * leave the remaining checks, the payment and the reward to Shops.Sell. Skipping a battle has no
 * product, so it goes straight to Wallets.
 */
using Brask.GameData.Shop;
using Generated.Quarrin.Services.Payment;

namespace Brask.Server.Payment;

internal sealed class PaymentService(Realm realm) : Service(realm, GameWire.ServiceType.Payment)
{
    public override void Declare()
    {
        PublicModel(ModelType.ModelConstants, () => Products.Constants);
        AccountModel(ModelType.ModelWallet, accountId => Get<Wallets>()[accountId]);
        AccountModel(
            ModelType.ModelShop,
            accountId => new ShopServerModel { Products = { Get<Shops>().OffersOf(accountId) } }
        );
        AccountModel(
            ModelType.ModelVip,
            accountId => new VipServerModel { ActiveSubscription = Get<Vips>().RunningSubscription(accountId) }
        );

        Handle<ClaimFreeProductRequest>(ClientRequestType.ClaimFreeProduct, ClaimFree);
        Handle<BuyCoinProductRequest>(ClientRequestType.BuyCoinProduct, Buy);
        Handle<BuySkipBattleRequest>(ClientRequestType.BuySkipBattle, SkipBattle);
    }

    private ClaimFreeProductResult ClaimFree(string accountId, ClaimFreeProductRequest request)
    {
        var product = Find(request.ProductId);
        // Buy demands a price above 0, so a product passes exactly one of the two handlers if its
        // price isn't negative.
        Require.Valid(product.Price == 0, "the product is not free");
        return new ClaimFreeProductResult { Reward = Get<Shops>().Sell(accountId, product, offeredCoins: 0) };
    }

    private BuyCoinProductResult Buy(string accountId, BuyCoinProductRequest request)
    {
        var product = Find(request.ProductId);
        Require.Valid(product.Price > 0, "the product is not sold for coins");
        return new BuyCoinProductResult { Reward = Get<Shops>().Sell(accountId, product, request.Coins) };
    }

    private BuySkipBattleResult SkipBattle(string accountId, BuySkipBattleRequest request)
    {
        // A VIP's price is 0, so any offer that isn't negative passes and the balance stays the
        // same.
        Get<Wallets>().PayCoins(accountId, Get<Vips>().IsVip(accountId) ? 0 : CoinPrices.SkipBattle, request.Coins);
        return new BuySkipBattleResult();
    }

    /// <summary>
    /// An unknown id from the client becomes a refusal here, so the handlers never see null.
    /// </summary>
    private static Product Find(string productId) =>
        Products.Find(productId) ?? throw Refusal.Invalid("no such product");
}
