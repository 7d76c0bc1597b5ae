/*
 * Follows a single coin tile through SetData, OnTick and OnClick. The constructor shows the tile
 * once, and each test feeds it offers from Product, which joins a product definition and a server
 * offer under one id. The checks read the tile's own parts: button, price, free caption and
 * cooldown overlay.
 */
using Brask.Client.Tests.Cards;
using Brask.Core.Services.Payment;
using Brask.Shared;
using Brask.Views.PaymentShop;
using Generated.Quarrin.Services.Payment;
using Offer = Generated.Quarrin.Services.Payment.ShopServerModel.Types.PaymentShopProduct;

namespace Brask.Client.Tests.Shop;

/// <summary>How a tile follows its offer: price, tint, cooldown, sold-out and inactive offers.</summary>
public class ProductTileTests : CardTest
{
    private readonly CoinTile _tile;

    public ProductTileTests()
    {
        var node = ProductTileLayouts.Coin(out var tile, out _).Size(400, 700);
        _tile = tile;
        Show(node);
    }

    /// <summary>
    /// This is the color set for the enabled state, so it can be checked without regard to whether
    /// the button is enabled.
    /// </summary>
    private Color ButtonTint => _tile.button.multiColorModule!.coloredGraphics[0].enabledColor;

    [Theory]
    [InlineData(25, false)]
    [InlineData(0, true)]
    public void A_coin_price_tints_the_button_and_a_free_offer_shows_no_price(int coins, bool isFree)
    {
        // A price of 25 coins gives the payment color and a visible price; 0 gives yellow and the
        // free caption in its place.
        _tile.SetData(Product(coins), null);

        Assert.Equal(
            (coins > 0 ? Colors.PaymentMid : Colors.StandardYellow, !isFree, isFree),
            (ButtonTint, _tile.costsDisplay!.Node.IsActive, _tile.freeCaption!.IsActive)
        );
    }

    [Fact]
    public void A_cooldown_holds_the_button_and_the_veil_until_the_first_tick_after_it()
    {
        // The cooldown is written into the offer before the model is built from it.
        _tile.SetData(Product(0, offer => offer.DtCooldown = In(30)), null);
        Assert.Equal((false, true), (_tile.button.IsEnabled, _tile.cooldownOverlay!.IsActive));

        Stage.StepFor(31);
        // The cooldown is over by a second, yet the tile still looks held: stepping the stage does
        // not release it, OnTick does.
        Assert.Equal((false, true), (_tile.button.IsEnabled, _tile.cooldownOverlay.IsActive));
        _tile.OnTick();
        Assert.Equal((true, false), (_tile.button.IsEnabled, _tile.cooldownOverlay.IsActive));
    }

    [Fact]
    public void A_unique_offer_once_bought_is_veiled_and_a_tap_sends_nothing()
    {
        _tile.SetData(Product(0, offer => offer.EverBought = true, unique: true), null);

        // The button itself stays enabled under the veil, so a tap does reach OnClick. The promise
        // must be resolved at once, with no stage step, which leaves no request to wait for.
        Assert.True(_tile.button.IsEnabled && _tile.cooldownOverlay!.IsActive);
        Assert.Equal(PromiseState.Resolved, _tile.OnClick().State);
    }

    [Fact]
    public void An_inactive_offer_hides_its_tile_and_is_logged()
    {
        // An active offer goes first, so that hiding the tile is a change made by the second call
        // and not its initial state.
        _tile.SetData(Product(25), null);
        _tile.SetData(Product(25, active: false), null);

        Assert.False(_tile.Node.IsActive);
        Assert.Contains(Logged, entry => entry.Contains("trying to render inactive product"));
        Assert.Equal("coins.small", _tile.Product?.ProductId);
    }

    /// <summary>
    /// The price of coins sits in the definition and the 15 coins of content in the offer; a free
    /// product has a price of 0 and not a missing one.
    /// </summary>
    private static ProductModel Product(
        int coins,
        Action<Offer>? change = null,
        bool unique = false,
        bool active = true
    )
    {
        var offer = new Offer
        {
            ProductId = "coins.small",
            Content = new() { Coins = 15 },
        };
        change?.Invoke(offer);
        return new(
            new()
            {
                ProductId = "coins.small",
                Kind = ProductKind.ProductCoinPackage,
                Active = active,
                Unique = unique,
                Price = new() { Coins = coins },
            },
            offer
        );
    }
}
