/*
 * Sends the shop's purchase requests and gives access to the payment models. Init creates those
 * models and has to run before Ready, which dereferences them. Each purchase method packs its
 * arguments into a request and returns a promise of the parsed result, which the two product
 * purchases turn into a RewardWrapper.
 */
using Brask.Shared.Rewards;
using Generated.Quarrin.Services.Payment;

namespace Brask.Core.Services.Payment;

/// <summary>The wallet and the shop. A price in a request is the one the player accepted.</summary>
public sealed class Payment() : AService(GameWire.ServiceType.Payment)
{
    private PaymentServiceModel? _models;

    public override void Init() => _models = new PaymentServiceModel();

    /// <summary>Does not wait for the VIP state, though the payment model does.</summary>
    public override Promise Ready() =>
        Promise.All(_models!.ConstantsProvider.Ready(), _models.WalletProvider.Ready(), _models.ShopProvider.Ready());

    public Promise<RewardWrapper> ClaimFreeProduct(string productId) =>
        SendRequest(
                ClientRequestType.ClaimFreeProduct,
                new ClaimFreeProductRequest { ProductId = productId },
                ClaimFreeProductResult.Parser
            )
            .Map(result => new RewardWrapper(result.Reward));

    /// <summary>
    /// The coins travel with the product id as the accepted price; ProductModel passes the
    /// Price.Coins of its own snapshot.
    /// </summary>
    public Promise<RewardWrapper> BuyCoinProduct(string productId, int coins) =>
        SendRequest(
                ClientRequestType.BuyCoinProduct,
                new BuyCoinProductRequest { ProductId = productId, Coins = coins },
                BuyCoinProductResult.Parser
            )
            .Map(result => new RewardWrapper(result.Reward));

    /// <summary>
    /// Resolves to the parsed result itself, with no reward wrapped.
    /// </summary>
    public Promise<BuySkipBattleResult> BuySkipBattle(int coins) =>
        SendRequest(
            ClientRequestType.BuySkipBattle,
            new BuySkipBattleRequest { Coins = coins },
            BuySkipBattleResult.Parser
        );
}
