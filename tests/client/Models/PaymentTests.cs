/*
 * Checks what things cost and when they can be bought: coins for time and for missing wares,
 * skipping a battle, the states of a shop offer, and the refusal of products that do not fit
 * together. Payment builds the model from the constants below, a stock of 100 money and the offers
 * named by the test. Tests of a single product construct a ProductModel from its constants and its
 * offer instead. The rows sit on the limits, so they show on which side a limit itself falls.
 */
using Brask.Core.Services.Payment;
using Generated.Quarrin.Services.Payment;
using Offer = Generated.Quarrin.Services.Payment.ShopServerModel.Types.PaymentShopProduct;

namespace Brask.Client.Tests.Models;

public class PaymentTests : ModelTest
{
    // Munition has neither a production nor a minimum.
    private readonly ConstantsServerModel _con = new()
    {
        CoinsPerHour = 10,
        SkipBattleCoins = 100,
        MinHourlyProduction = Wares(money: 60, material: 200, medicine: 40),
    };

    /// <summary>
    /// At 10 coins an hour a coin buys 360 seconds, and a begun one is charged in full. For a
    /// building 300 seconds come off first: 301 leaves 1 second and costs 1 coin, and 5700 leaves
    /// 5400, which is exactly 15 coins instead of 16.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 1, 0)]
    [InlineData(300, 1, 0)]
    [InlineData(301, 1, 1)]
    [InlineData(5400, 15, 15)]
    [InlineData(5700, 16, 15)]
    public void Time_is_priced_by_the_begun_coin_and_a_buildings_last_minutes_are_free(
        int seconds,
        int coins,
        int buildingCoins
    )
    {
        var wait = TimeSpan.FromSeconds(seconds);

        Assert.Equal(
            (coins, buildingCoins),
            (Payment().GetDurationCoins(wait), Payment().GetBuildingDurationCoins(wait))
        );
    }

    /// <summary>
    /// Money is priced at the Workshop's 120 an hour, which is above the minimum of 60. In the last
    /// row 30 money and 50 material take a quarter hour each, together 5 coins; rounding each part
    /// up on its own would give 6.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 0)]
    [InlineData(160, 0, 5)] // 60 short, at the district's 120 an hour
    [InlineData(0, 100, 5)] // at the minimum of 200 an hour; spare money makes up for nothing
    [InlineData(130, 50, 5)] // two quarter hours, rounded once
    public void Missing_wares_cost_the_time_to_make_them(int money, int material, int coins)
    {
        var costs = Wares(money, material);

        Assert.Equal((coins, coins > 0), (Payment().GetWaresCoins(costs), Payment().NeedsWaresCoins(costs)));
    }

    /// <summary>
    /// With a rate of zero no amount of time would make the ware, so the price is refused with an
    /// exception instead of a number.
    /// </summary>
    [Fact]
    public void A_ware_that_nothing_produces_has_no_price() =>
        Assert.Throws<InvalidOperationException>(() => Payment().GetWaresCoins(Wares(munition: 1)));

    /// <summary>
    /// 100 coins are just enough. A subscription that ended a second ago does not help, even with
    /// Grace set, while one that is still running makes the coins unnecessary.
    /// </summary>
    [Theory]
    [InlineData(100, -1, true)]
    [InlineData(99, -1, false)]
    [InlineData(99, 5, true)]
    public void A_battle_is_skipped_for_coins_or_as_a_vip(int coins, int vipSecondsLeft, bool canSkip)
    {
        var vip = new VipServerModel
        {
            ActiveSubscription = new() { Until = In(vipSecondsLeft), Grace = true },
        };

        Assert.Equal(canSkip, new PaymentModel(_con, new() { Coins = coins }, District(), new(), vip).CanSkipBattle);
    }

    /// <summary>
    /// From 360 seconds on a refresh is merely scheduled, from 359 down to 60 it is announced, and
    /// below 60 the offer is locked, also when the time has passed. A running cooldown is reported
    /// ahead of the lock; one that is over no longer counts.
    /// </summary>
    [Theory]
    [InlineData(null, null, ProductState.Available, true)]
    [InlineData(-1, 360, ProductState.RefreshScheduled, true)]
    [InlineData(null, 359, ProductState.WillRefreshSoon, true)]
    [InlineData(null, 60, ProductState.WillRefreshSoon, true)]
    [InlineData(null, 59, ProductState.LockedForRefresh, false)]
    [InlineData(null, -5, ProductState.LockedForRefresh, false)]
    [InlineData(1, 59, ProductState.OnCooldown, false)]
    public void An_offer_warns_and_then_locks_before_it_is_replaced(
        int? cooldown,
        int? refresh,
        ProductState state,
        bool isBuyable
    )
    {
        // Without a refresh the offer gets an empty wire time, not null, and that has to read as
        // no refresh at all. A missing cooldown is null.
        var offer = new Offer
        {
            DtCooldown = cooldown is { } wait ? In(wait) : null,
            DtNextRefresh = refresh is { } left ? In(left) : new(),
        };

        var product = new ProductModel(new() { Active = true }, offer);

        Assert.Equal((state, isBuyable), (product.ProductState, product.IsBuyable));
    }

    [Fact]
    public void A_product_without_matching_constants_is_logged_and_the_rest_of_the_shop_stays()
    {
        // The key and the ProductId disagree here, which drops the product just as a missing entry
        // does. Together with the offer "unknown" that makes the two log entries.
        _con.ShopProducts["misfiled"] = new() { ProductId = "other" };
        _con.ShopProducts["good"] = new() { ProductId = "good" };

        var payment = Payment("unknown", "misfiled", "good");

        Assert.Equal("good", Assert.Single(payment.Products).ProductId);
        Assert.Null(payment.GetProduct("unknown"));
        Assert.Equal(2, Logged.Count);
    }

    [Theory]
    [InlineData(true, 499, 0, "trying to buy non-buyable product: pack")]
    [InlineData(false, 499, 50, "real-money product is not sold for coins: pack")]
    [InlineData(false, 0, -5, "illegal state: product type cannot be determined")]
    public void What_cannot_be_bought_is_rejected_and_never_thrown(bool everBought, int cent, int coins, string reason)
    {
        // The first row fails because a Unique product was already bought. The second has a price
        // in real money, so coins are refused although a coin price is set. The third has neither
        // cents nor a positive coin price and fits no type.
        var product = new ProductModel(
            new()
            {
                ProductId = "pack",
                Active = true,
                Unique = true,
                Price = new() { Cent = cent, Coins = coins },
            },
            new() { ProductId = "pack", EverBought = everBought }
        );

        // The refusal comes back as a failure in the result. The null argument does no harm
        // because these products are turned down before it is needed.
        Assert.Equal(reason, product.Buy(null!, null).Failure?.Message);
    }

    /// <summary>
    /// The constants are checked first, so they are the ones named when both records are missing.
    /// </summary>
    [Theory]
    [InlineData(false, true, "conProduct")]
    [InlineData(false, false, "conProduct")]
    [InlineData(true, false, "product")]
    public void A_product_without_either_record_names_the_missing_one(bool hasCon, bool hasOffer, string missing)
    {
        var refusal = Assert.Throws<ArgumentNullException>(() =>
            new ProductModel(
                hasCon ? new() { ProductId = "pack" } : null!,
                hasOffer ? new() { ProductId = "pack" } : null!
            )
        );

        Assert.Equal(missing, refusal.ParamName);
    }

    /// <summary>
    /// The message carries both records as JSON, so the two ids can be compared from the text
    /// alone.
    /// </summary>
    [Fact]
    public void A_product_whose_records_differ_says_both() =>
        Assert.Equal(
            "conProduct = { \"productId\": \"pack\" } doesn't match { \"productId\": \"other\" }",
            Assert
                .Throws<ArgumentException>(() =>
                    new ProductModel(new() { ProductId = "pack" }, new() { ProductId = "other" })
                )
                .Message
        );

    /// <summary>
    /// 499 cents times 2 is $9.98. A factor of 1 would repeat the price itself, so the text stays
    /// empty.
    /// </summary>
    [Theory]
    [InlineData(1, "")]
    [InlineData(2, "$9.98")]
    public void A_reference_price_is_shown_only_when_it_is_higher(float factor, string text) =>
        Assert.Equal(
            text,
            new ProductModel(
                new()
                {
                    ReferencePriceFactor = factor,
                    Price = new() { Cent = 499 },
                },
                new()
            ).ReferencePriceString
        );

    /// <summary>
    /// Reads _con at the time of the call, so a test has to add its ShopProducts first. The default
    /// district brings the production of 120 money an hour.
    /// </summary>
    private PaymentModel Payment(params string[] offers) =>
        new(
            _con,
            new(),
            District(Wares(money: 100)),
            new() { Products = { offers.Select(id => new Offer { ProductId = id }) } },
            new()
        );
}
