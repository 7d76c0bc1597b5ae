/*
 * Checks that gift, bundle and shop button notice by themselves that a cooldown has ended. The
 * constructor shows both tiles; a test then sets an offer whose cooldown ends in 30 seconds,
 * checks the waiting look, steps the stage 31 seconds and calls OnTick by hand, with no second
 * SetData or model change in between. The starter bundle is the exception: it has been bought for
 * good and has no cooldown to run out.
 */
using Brask.Client.Tests.Cards;
using Brask.Core.Services.Payment;
using Brask.Shared.CustomUi.TopBar.DealerButton;
using Brask.Views.PaymentShop;
using Generated.Quarrin.Services.Payment;
using Offer = Generated.Quarrin.Services.Payment.ShopServerModel.Types.PaymentShopProduct;

namespace Brask.Client.Tests.Shop;

/// <summary>What the tiles show once a cooldown has run out, for which the server sends no new offer.</summary>
public class CooldownEndTests : CardTest
{
    private readonly GiftTile _gift;
    private readonly BundleTileDetailed _bundle;

    public CooldownEndTests()
    {
        UseTexts(("shared.ads.unavailable", "no video"));
        Show(GiftTileLayout.Build(out _gift, out _).Size(400, 700));
        Show(ProductTileLayouts.BundleDetailed(out _bundle, out _).Size(600, 560));
    }

    /// <summary>
    /// Looks at whether the first particle system emits, not at particles still in the air.
    /// </summary>
    private bool Sparkles => _gift.particleSystems[0].Emitter.IsEmitting;

    [Fact]
    public void A_free_gift_sparkles_again_once_its_cooldown_has_run_out()
    {
        _gift.SetData(Gift(isAdGift: false), null);
        Assert.False(Sparkles);

        // One second more than the cooldown, so the check does not hang on the exact moment of its
        // end.
        Stage.StepFor(31);
        _gift.OnTick();

        Assert.True(Sparkles && _gift.button.IsEnabled && !_gift.timerText.Node.IsActive);
    }

    [Fact]
    public void An_ad_gift_whose_cooldown_has_run_out_shows_its_lock_and_that_no_ad_is_ready()
    {
        // While the cooldown runs the ad lock stays hidden. It appears only afterwards, when a
        // missing video is what stands in the way, and the gift does not sparkle then.
        _gift.SetData(Gift(isAdGift: true), null);
        Assert.False(_gift.adsOverlay.IsActive);

        Stage.StepFor(31);
        _gift.OnTick();

        Assert.Equal(
            (true, true, "no video", false),
            (_gift.adsOverlay.IsActive, _gift.adsUnavailableOverlay.IsActive, _gift.missingAdsText.Text, Sparkles)
        );
    }

    [Fact]
    public void A_bundle_counts_as_not_had_and_shows_its_button_again_once_its_cooldown_has_run_out()
    {
        // Offer with arguments is the helper method at the end of the class; after new, the same
        // name means the server message.
        _bundle.SetData(Offer("bundle.outlaw", ProductKind.ProductBundle), null);
        Assert.Equal(("1 / 1", false), (_bundle.counterText.Text, _bundle.buttonGo.IsActive));

        Stage.StepFor(31);
        _bundle.OnTick();

        Assert.Equal(("0 / 1", true), (_bundle.counterText.Text, _bundle.buttonGo.IsActive));
    }

    [Fact]
    public void A_starter_bundle_once_had_is_sold_out_with_no_time_to_wait_for()
    {
        // Unique and EverBought together make it sold out. As DtCooldown is not set, the overlay
        // must appear without its timer plate, while the counter stays at 1 / 1.
        var starter = new ProductModel(
            new()
            {
                ProductId = "bundle.starter",
                Kind = ProductKind.ProductBundle,
                Active = true,
                Unique = true,
            },
            new Offer
            {
                ProductId = "bundle.starter",
                Content = new() { Coins = 5 },
                EverBought = true,
            }
        );
        _bundle.SetData(starter, null);

        Assert.Equal(
            ("1 / 1", true, false),
            (_bundle.counterText.Text, _bundle.refreshOverlay!.IsActive, _bundle.timerPlate!.IsActive)
        );
    }

    [Fact]
    public void The_shop_button_calls_for_attention_once_a_gifts_cooldown_has_run_out()
    {
        var button = DealerButtonLayout.Build(out _);
        Show(button.Size(88, 88));
        var dealer = button.Get<DealerButtonController>();
        // The shop message carries the cooldown and the constants carry kind and active flag. Both
        // use the id gift.free, which ties the two halves of the product together.
        var shop = new ShopServerModel
        {
            Products =
            {
                new Offer { ProductId = "gift.free", DtCooldown = In(30) },
            },
        };
        var constants = new ConstantsServerModel { CoinsPerHour = 10 };
        constants.ShopProducts["gift.free"] = new()
        {
            ProductId = "gift.free",
            Kind = ProductKind.ProductGift,
            Active = true,
        };
        // The model is handed over once. The change from default to highlight text must therefore
        // come from the later tick, which looks at the cooldown again.
        dealer.OnPaymentModelChanged(new PaymentModel(constants, new(), District(), shop, new()));
        Assert.Equal(DealerButtonController.StateTextDefault, dealer.priceTagText.Text);

        Stage.StepFor(31);
        dealer.OnTick();

        Assert.Equal(DealerButtonController.StateTextHighlight, dealer.priceTagText.Text);
    }

    /// <summary>
    /// The id and the AdGift flag are chosen together, so a gift named as an ad gift is also
    /// flagged as one.
    /// </summary>
    private static ProductModel Gift(bool isAdGift) =>
        Offer(isAdGift ? "gift.ad" : "gift.free", ProductKind.ProductGift, isAdGift);

    /// <summary>An offer that cools down for another 30 seconds.</summary>
    private static ProductModel Offer(string id, ProductKind kind, bool isAdGift = false) =>
        new(
            new()
            {
                ProductId = id,
                Kind = kind,
                Active = true,
                AdGift = isAdGift,
            },
            new Offer
            {
                ProductId = id,
                Content = new() { Coins = 5 },
                DtCooldown = In(30),
            }
        );
}
