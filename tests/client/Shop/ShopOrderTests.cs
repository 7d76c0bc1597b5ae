/*
 * Checks in what order each shop page lists its offers and which product the shop's front
 * features. Add records a product twice, as a definition in _con and as an offer in _offers, and
 * Payment joins the two into a model. The ShopOrder methods then run on that model or its
 * products, and the results are compared by product id. The constructor prepares the weapon table
 * and the crew before a test adds anything. The last two tests need no offers: they check how a
 * bundle's rewards are spread over its places and how a tile's size is read from an id.
 */
using Brask.Client.Tests.Models;
using Brask.Core.Services.Character;
using Brask.Core.Services.Payment;
using Brask.Shared.Rewards;
using Brask.Views.PaymentShop;
using Generated.Quarrin.Services.Payment;
using static Generated.Quarrin.Services.Payment.ProductKind;
using ConChar = Generated.Quarrin.Services.Character.ConstantsServerModel.Types.Char;
using Offer = Generated.Quarrin.Services.Payment.ShopServerModel.Types.PaymentShopProduct;
using WareType = Generated.Quarrin.Services.Home.WareType;

namespace Brask.Client.Tests.Shop;

/// <summary>The order of each page's offers, and what the shop's front features.</summary>
public class ShopOrderTests : ModelTest
{
    private readonly ConstantsServerModel _con = new();
    private readonly List<Offer> _offers = [];

    /// <summary>
    /// xUnit creates the class anew for each test, so _con and _offers start empty. The weapon
    /// template is entered first because the gun rewards of the tests refer to it by id.
    /// </summary>
    public ShopOrderTests()
    {
        CrewTables.Weapons["gun"] = new()
        {
            TemplateId = "gun",
            RateOfFire = 1,
            Precision = 1,
        };
        var crew = Crew(Member());
        Deliver<CharacterServiceModel.ICharCollectionModelChanged>(listener =>
            listener.OnCharCollectionModelChanged(crew)
        );
    }

    [Fact]
    public void Packs_come_smallest_first_and_the_less_featured_of_two_equal_ones_first()
    {
        // The two packs of 500 are added in the wrong order, so the expected order can't come from
        // the order of adding. The style token must be left out, because the coin page takes its
        // own kind alone.
        Add("c100", ProductCoinPackage, priority: 0, content: new() { Coins = 100 });
        Add("c500b", ProductCoinPackage, priority: 2, content: new() { Coins = 500 });
        Add("c500a", ProductCoinPackage, priority: 1, content: new() { Coins = 500 });
        Add("t", ProductStyleToken, content: new() { StyleTokens = 5 });

        Assert.Equal(["c100", "c500a", "c500b"], Ids(ShopOrder.Coins(Payment().Products)));
    }

    [Fact]
    public void Wares_come_money_medicine_munition_material_and_smallest_first()
    {
        // The offers are added out of order on purpose. Only money has two sizes, which shows that
        // the amount decides within a type, after the type itself.
        Add("material", ProductWares, content: Wares(material: 10));
        Add("munition", ProductWares, content: Wares(munition: 10));
        Add("money.large", ProductWares, content: Wares(money: 900));
        Add("medicine", ProductWares, content: Wares(medicine: 10));
        Add("money.small", ProductWares, content: Wares(money: 100));

        Assert.Equal(
            ["money.small", "money.large", "medicine", "munition", "material"],
            Ids(ShopOrder.Wares(Payment().Products))
        );
    }

    [Fact]
    public void Weapons_come_best_then_highest_first_and_the_front_features_the_most_featured()
    {
        // Quality decides before level, so epic 10 still comes before rare, and level 20 before 10
        // among the epics. The priorities run against this order to show that they don't affect
        // the page.
        Add("rare", ProductWeapon, priority: 5, content: Gun(GameWire.ItemQuality.Rare, 10));
        Add("epic10", ProductWeapon, priority: 1, content: Gun(GameWire.ItemQuality.Epic, 10));
        Add("common", ProductWeapon, priority: 0, content: Gun(GameWire.ItemQuality.Common, 10));
        Add("epic20", ProductWeapon, priority: 2, content: Gun(GameWire.ItemQuality.Epic, 20));

        var products = Payment().Products;
        Assert.Equal(["epic20", "epic10", "rare", "common"], Ids(ShopOrder.Weapons(products)));
        // For weapons the highest priority number is featured, here 5. The gift test below expects
        // the opposite, with 1 winning over 3.
        Assert.Equal("rare", ShopOrder.FeaturedWeapon(products)?.ProductId);
    }

    /// <summary>
    /// The page has two places. With a buyable starter, a keeps the second place and b drops out;
    /// otherwise b and a fill both. When there is no starter, the second argument has no effect.
    /// </summary>
    [Theory]
    [InlineData(true, true, "starter a")] // a buyable starter takes the first place, b's
    [InlineData(true, false, "b a")]
    [InlineData(false, true, "b a")]
    public void The_bundle_page_puts_a_starter_that_can_be_had_in_the_first_place(
        bool hasStarter,
        bool isStarterBuyable,
        string shown
    )
    {
        if (hasStarter)
        {
            // In these tests a unique bundle is the starter, and having been bought once is what
            // makes it unbuyable.
            Add("starter", ProductBundle, unique: true, everBought: !isStarterBuyable);
        }
        Add("a", ProductBundle);
        Add("b", ProductBundle);

        Assert.Equal(shown, string.Join(" ", Ids(ShopOrder.BundlePage(Payment().Products))));
    }

    [Fact]
    public void A_bought_starter_without_other_bundles_is_shown_alone()
    {
        // With nothing else to fill the page, the bought starter is kept instead of leaving the
        // page empty, and it also counts as the featured unbuyable bundle.
        Add("starter", ProductBundle, unique: true, everBought: true);

        Assert.Equal(["starter"], Ids(ShopOrder.BundlePage(Payment().Products)));
        Assert.Equal("starter", ShopOrder.FeaturedUnbuyableBundle(Payment().Products)?.ProductId);
    }

    [Fact]
    public void The_front_features_a_starter_still_to_be_had_and_otherwise_the_first_other_bundle()
    {
        // Bundle a can be bought and was added first, yet the starter wins. Bundle b is the
        // unbuyable one because of its cooldown.
        Add("a", ProductBundle);
        Add("starter", ProductBundle, unique: true);
        Add("b", ProductBundle, cooldown: 60);

        Assert.Equal("starter", ShopOrder.FeaturedBuyableBundle(Payment().Products)?.ProductId);
        Assert.Equal("b", ShopOrder.FeaturedUnbuyableBundle(Payment().Products)?.ProductId);
    }

    [Fact]
    public void The_gift_is_the_most_featured_one_to_be_had_and_else_the_one_back_soonest_but_never_one_for_vips()
    {
        // The VIP gift has the lowest number, which would win here, but it is passed over because
        // the player has no subscription.
        Add("vip", ProductGift, priority: 0, vipRequired: true);
        Add("three", ProductGift, priority: 3);
        Add("one", ProductGift, priority: 1);
        Assert.Equal("one", ShopOrder.FeaturedGift(Payment())?.ProductId);

        // Clearing the offers leaves the old definitions in _con, so "one" and "three" are still
        // defined there but no longer offered, and must not be picked.
        _offers.Clear();
        Add("vip", ProductGift, priority: 0, vipRequired: true);
        Add("later", ProductGift, priority: 0, cooldown: 600);
        Add("sooner", ProductGift, priority: 5, cooldown: 60);
        // Neither ordinary gift can be had now, so the shorter wait of 60 seconds beats 600,
        // although "later" has the lower priority number.
        Assert.Equal("sooner", ShopOrder.FeaturedGift(Payment())?.ProductId);

        // With a running subscription the VIP gift has no cooldown to wait for, so it comes before
        // both gifts that do.
        var vip = new VipServerModel { ActiveSubscription = new() { Until = In(3600) } };
        Assert.Equal("vip", ShopOrder.FeaturedGift(Payment(vip))?.ProductId);
    }

    [Fact]
    public void A_bundles_four_places_show_the_last_shown_reward_the_weapon_and_the_first_and_last_of_the_rest()
    {
        var recruit = new CharacterReward(new ConChar(), chance: 1);
        var coins = new CoinReward(500);
        var munition = new WaresReward(300, WareType.Munition);
        var weapon = new WeaponReward(new(CrewTables, "gun"));

        // The weapon is taken out first, leaving recruit, coins and munition. The last of these,
        // munition, goes to First; of the remaining two, recruit goes to Last and coins to Bundle.
        var slots = BundleSlots.Of(new RewardWrapper([recruit, coins, munition, weapon]));

        Assert.Equal((munition, weapon, recruit, coins), (slots.First, slots.Weapon, slots.Last, slots.Bundle));
        // A lone reward fills the first place and leaves the others null. With recruit, weapon and
        // coins, only recruit remains after the first two places are filled, so it appears in both
        // of the others.
        Assert.Equal(new BundleSlots(coins, null, null, null), BundleSlots.Of(new RewardWrapper([coins])));
        Assert.Equal(
            new BundleSlots(coins, weapon, recruit, recruit),
            BundleSlots.Of(new RewardWrapper([recruit, weapon, coins]))
        );
    }

    [Theory]
    [InlineData("coins.small", "small")]
    [InlineData("a.b.starter", "starter")]
    [InlineData("plain", "plain")]
    public void A_tile_names_its_size_after_the_last_part_of_the_id(string id, string key) =>
        Assert.Equal(key, AProductTemplate.SizeKey(id));

    /// <summary>
    /// Enters a product in both places the model reads. A repeated id replaces the definition but
    /// adds a second offer, so clear _offers before using an id again. A null cooldown leaves the
    /// offer without one, and null content becomes an empty reward.
    /// </summary>
    private void Add(
        string id,
        ProductKind kind,
        int priority = 0,
        GameWire.Reward? content = null,
        bool unique = false,
        bool everBought = false,
        bool vipRequired = false,
        int? cooldown = null
    )
    {
        _con.ShopProducts[id] = new()
        {
            ProductId = id,
            Kind = kind,
            FeaturePriority = priority,
            Active = true,
            Unique = unique,
            VipRequired = vipRequired,
        };
        _offers.Add(
            new Offer
            {
                ProductId = id,
                Content = content ?? new(),
                EverBought = everBought,
                DtCooldown = cooldown is { } seconds ? In(seconds) : null,
            }
        );
    }

    /// <summary>
    /// Builds a new model on each call from what has been added so far, so call it after the last
    /// Add. Without a vip argument the player has no active subscription.
    /// </summary>
    private PaymentModel Payment(VipServerModel? vip = null) =>
        new(_con, new(), District(), new() { Products = { _offers } }, vip ?? new());

    /// <summary>
    /// The class name is needed in the call, since the bare name would mean this method. The
    /// parameter order is not the order in which the shop shows the types, so pass them by name.
    /// </summary>
    private static GameWire.Reward Wares(int money = 0, int material = 0, int munition = 0, int medicine = 0) =>
        new() { Wares = new() { Vector = ModelTest.Wares(money, material, munition, medicine) } };

    private static GameWire.Reward Gun(GameWire.ItemQuality quality, int level) =>
        new()
        {
            Weapons =
            {
                new GameWire.Reward.Types.Weapon
                {
                    // Has to match the key that the constructor entered in the weapon table.
                    TemplateId = "gun",
                    Quality = quality,
                    ReqLevel = level,
                },
            },
        };

    private static List<string> Ids(IEnumerable<ProductModel> products) => [.. products.Select(p => p.ProductId)];
}
