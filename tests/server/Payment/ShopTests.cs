/*
 * Checks the shop from both sides: the coin price formulas directly, and claims, purchases and
 * refusals through a client. Each test starts with a new player, whose wallet holds 100 coins; the
 * expected balances are all counted from there. Wallet and Offers read the current models at each
 * use, so they show the effect of the request just sent. Cooldowns, the dealer's new guns and VIP
 * time depend on the server's clock, which only Advance moves.
 */
using Brask.GameData.Shop;
using Brask.Server.Home;
using Brask.Server.Payment;
using Generated.Quarrin.Services.Payment;

namespace Brask.Server.Tests.Payment;

public sealed class ShopTests : IDisposable
{
    private readonly TestServer _server = new();
    private readonly TestClient _player;

    public ShopTests() => _player = _server.NewPlayer();

    private WalletServerModel Wallet => _player.Model<WalletServerModel>();

    private IList<ShopServerModel.Types.PaymentShopProduct> Offers => _player.Model<ShopServerModel>().Products;

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// Part of a minute counts as a whole one, so one second costs a coin. Time that is already
    /// over costs nothing, never less.
    /// </summary>
    [Theory]
    [InlineData(90 * 60, 90)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    [InlineData(-600, 0)]
    public void Waiting_costs_a_coin_for_every_minute_begun(int seconds, int coins) =>
        Assert.Equal(coins, CoinPrices.OfTime(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void Missing_wares_are_priced_by_production_or_its_minimum_and_rounded_up_once()
    {
        // Half a minute of the district's money and a quarter of the least material make one coin, not two.
        Assert.Equal(1, CoinPrices.OfWares(new() { Money = 50, Material = 2.5 }, new() { Money = 6000 }));
        // At 100 money an hour, 600 would take 360 minutes and cost 360 coins. The price of 30
        // shows the minimum at work, which counts 20 money for each coin.
        Assert.Equal(30, CoinPrices.OfWares(new() { Money = 600 }, new() { Money = 100 }));
    }

    [Fact]
    public void A_free_pack_comes_back_after_its_cooldown()
    {
        Assert.Equal(15, Claim("coins.small").Coins);
        Assert.Equal(TestServer.Start.AddHours(2), Offer("coins.small").DtCooldown.ToSystem());

        // One minute short of the two hours is still refused, and the last minute frees the pack.
        // Two claims of 15 on top of the first 100 coins make 130.
        _server.Advance(TimeSpan.FromMinutes(119));
        RefuseClaim("coins.small");
        _server.Advance(TimeSpan.FromMinutes(1));
        Claim("coins.small");

        Assert.Equal(130, Wallet.Coins);
    }

    [Fact]
    public void A_purchase_takes_our_price_even_when_more_was_offered()
    {
        // The pack costs 25: 40 are offered, yet 75 of the 100 coins remain. The coins in a
        // request are the most the player will pay, not the price.
        Buy("tokens.small", coins: 40);

        Assert.Equal(new WalletServerModel { Coins = 75, StyleTokens = 80 }, Wallet);
    }

    /// <summary>
    /// Invalid is for requests that can never work: an unknown product, negative coins, a free
    /// product sent as a purchase. Precondition is for those that fail only as things stand: an
    /// offer one below the price of 25, 200 coins from a wallet of 100, or a ware that the district
    /// has not unlocked.
    /// </summary>
    [Theory]
    [InlineData("nonsense", 10, ErrorWire.Code.Invalid)]
    [InlineData("tokens.small", -25, ErrorWire.Code.Invalid)]
    [InlineData("coins.small", 0, ErrorWire.Code.Invalid)]
    [InlineData("tokens.small", 24, ErrorWire.Code.Precondition)]
    [InlineData("tokens.large", 200, ErrorWire.Code.Precondition)]
    [InlineData("material.small", 40, ErrorWire.Code.Precondition)]
    public void A_wrong_purchase_is_refused(string productId, int coins, ErrorWire.Code code) =>
        Assert.Equal(code, RefusePurchase(productId, coins).Code);

    /// <summary>
    /// An unknown product, one that costs coins, and a gift that needs VIP time, which a new player
    /// lacks.
    /// </summary>
    [Theory]
    [InlineData("nonsense")]
    [InlineData("tokens.small")]
    [InlineData("gift.vip")]
    public void Only_what_is_free_for_this_player_can_be_claimed(string productId) => RefuseClaim(productId);

    [Fact]
    public void Every_product_gives_what_its_tile_shows()
    {
        _server.Run(realm =>
        {
            // Coins and unlocked wares take away the usual grounds for refusal, so that the loop
            // can get each product that needs no VIP time.
            realm.Get<Wallets>().Add(_player.AccountId, coins: 10_000);
            realm
                .Get<Districts>()[_player.AccountId]
                .UnlockedWares.Add([
                    HomeWire.WareType.Material,
                    HomeWire.WareType.Munition,
                    HomeWire.WareType.Medicine,
                ]);
        });
        var products = _player.Model<ConstantsServerModel>().ShopProducts;
        // Compares the order as well as the products themselves.
        Assert.Equal(products.Keys, Offers.Select(offer => offer.ProductId));

        foreach (var offer in Offers.Where(offer => !products[offer.ProductId].VipRequired))
        {
            var price = products[offer.ProductId].Price.Coins;
            Assert.Equal(offer.Content, price == 0 ? Claim(offer.ProductId) : Buy(offer.ProductId, price));
        }

        // The loop has already bought this bundle. There are coins enough, so it is the second
        // purchase itself that is refused.
        RefusePurchase("bundle.starter", 80);
    }

    [Fact]
    public void A_gun_is_sold_once_until_the_dealer_brings_new_ones()
    {
        // Guns builds a new array at each call, so this one keeps the first stock for comparison.
        var before = Guns();
        Buy("weapon.common1", 30);
        Assert.Equal(before[0], Assert.Single(_player.Model<CharacterWire.WeaponsServerModel>().Weapons).TemplateId);
        // After three hours the sold gun is still on its tile but cannot be bought again. The
        // fourth hour brings the new stock, and the next is due four hours later, at eight.
        _server.Advance(TimeSpan.FromHours(3));
        RefusePurchase("weapon.common1", 30);
        Assert.Equal(before, Guns());

        _server.Advance(TimeSpan.FromHours(1));

        Assert.NotEqual(before, Guns());
        Assert.Equal(6, Guns().Distinct().Count());
        Assert.Equal(TestServer.Start.AddHours(8), Offer("weapon.common1").DtNextRefresh.ToSystem());
        Buy("weapon.common1", 30);

        string[] Guns() =>
            [
                .. Offers
                    .Where(offer => offer.ProductId.StartsWith("weapon."))
                    .Select(offer => offer.Content.Weapons[0].TemplateId),
            ];
    }

    [Fact]
    public void Vip_time_adds_up_brings_its_perks_and_runs_out()
    {
        Buy("vip.day", 60);
        // VIP time raises the pack from 15 coins to 18.
        Assert.Equal(18, Claim("coins.small").Coins);
        Claim("gift.vip");
        _server.Advance(TimeSpan.FromHours(1));
        Buy("vip.day", 60);
        // Sent without coins: skipping is free with VIP time, while it costs 2 without.
        _player.Send(ClientRequestType.BuySkipBattle, new BuySkipBattleRequest());

        // The second day is added to the end of the first, not counted from its purchase an hour
        // later, so both together last exactly two days from the start.
        var subscription = _player.Model<VipServerModel>().ActiveSubscription;
        Assert.Equal(
            (TestServer.Start, TestServer.Start.AddDays(2)),
            (subscription.Since.ToSystem(), subscription.Until.ToSystem())
        );
        // Leaves 18 coins; the 20 come from the VIP gift.
        Assert.Equal(100 - 60 + 18 + 20 - 60, Wallet.Coins);

        // One hour and 47 more reach the very moment of Until, at which the subscription is
        // already over.
        _server.Advance(TimeSpan.FromHours(47));
        Assert.Null(_player.Model<VipServerModel>().ActiveSubscription);
        RefuseClaim("gift.vip");
    }

    [Fact]
    public void Skipping_a_battle_costs_its_price()
    {
        _player.Refused(ClientRequestType.BuySkipBattle, new BuySkipBattleRequest { Coins = 1 });
        _player.Send(ClientRequestType.BuySkipBattle, new BuySkipBattleRequest { Coins = 2 });

        Assert.Equal(98, Wallet.Coins);
    }

    private ShopServerModel.Types.PaymentShopProduct Offer(string productId) =>
        Offers.Single(offer => offer.ProductId == productId);

    private GameWire.Reward Claim(string productId) =>
        _player
            .Send<ClaimFreeProductResult>(
                ClientRequestType.ClaimFreeProduct,
                new ClaimFreeProductRequest { ProductId = productId }
            )
            .Reward;

    private void RefuseClaim(string productId) =>
        _player.Refused(ClientRequestType.ClaimFreeProduct, new ClaimFreeProductRequest { ProductId = productId });

    private GameWire.Reward Buy(string productId, int coins) =>
        _player
            .Send<BuyCoinProductResult>(
                ClientRequestType.BuyCoinProduct,
                new BuyCoinProductRequest { ProductId = productId, Coins = coins }
            )
            .Reward;

    /// <summary>
    /// Hands back the error, so that a test can check its code as well as the refusal.
    /// </summary>
    private ErrorWire.Error RefusePurchase(string productId, int coins) =>
        _player.Refused(
            ClientRequestType.BuyCoinProduct,
            new BuyCoinProductRequest { ProductId = productId, Coins = coins }
        );
}
