/*
 * Builds the shop's fixed catalogue and the constants message that describes it to the client. All
 * is filled once, when the class is first used: small factory methods each make one kind of
 * product from a name, a price and an amount, and "with" then sets the rarer flags on a copy.
 * Constants turns that list into wire products keyed by id, and Find looks a product up by the
 * same id. The catalogue holds no player state, so nothing here counts purchases or cooldowns.
 */
using Brask.GameData.Characters;
using Brask.GameData.Rewards;
using Generated.Quarrin.Game;
using Generated.Quarrin.Services.Payment;
using static System.TimeSpan;
using WareType = Generated.Quarrin.Services.Home.WareType;

namespace Brask.GameData.Shop;

/// <summary>
/// An id is the factory's prefix, a dot and the name, such as "coins.small". It has to be unique
/// across All, because Constants puts the products in a dictionary and a duplicate key throws.
/// </summary>
public static class Products
{
    /// <summary>The share that VIP players get on top of coin, token and ware packs.</summary>
    public const float VipBonus = 0.2f;

    /// <summary>How often the dealer brings new guns.</summary>
    public static readonly TimeSpan RenewalInterval = FromHours(4);

    /// <summary>
    /// A product's place here is its priority. The client offers the first gift that can be claimed, and features the
    /// last weapon.
    /// </summary>
    public static IReadOnlyList<Product> All { get; } =
    [
        Gift("free", coins: 5, moneyHours: 0.5, FromHours(3)),
        Gift("vip", coins: 20, moneyHours: 2, FromHours(12)) with
        {
            NeedsVip = true,
        },
        Gift("ad", coins: 8, moneyHours: 0.25, FromMinutes(30)) with
        {
            NeedsAd = true,
        },
        CoinPack("small", 15, FromHours(2)),
        CoinPack("medium", 40, FromHours(8)) with
        {
            Label = ProductLabel.LabelPopular,
        },
        CoinPack("large", 90, FromDays(1)),
        CoinPack("huge", 300, FromDays(7)) with
        {
            Label = ProductLabel.LabelBestValue,
        },
        TokenPack("small", 30, price: 25),
        TokenPack("medium", 100, price: 75),
        TokenPack("large", 300, price: 200),
        .. new[] { WareType.Money, WareType.Material, WareType.Munition, WareType.Medicine }.SelectMany(WarePacks),
        Gun("common1", ItemQuality.Common, 30),
        Gun("common2", ItemQuality.Common, 30),
        Gun("common3", ItemQuality.Common, 30),
        Gun("rare1", ItemQuality.Rare, 90),
        Gun("rare2", ItemQuality.Rare, 90),
        Gun("epic", ItemQuality.Epic, 240),
        Bundle("starter", 80, ItemQuality.Rare, moneyHours: 2, new Reward { StyleTokens = 50, Fame = 10 }) with
        {
            IsUnique = true,
        },
        Bundle(
            "outlaw",
            220,
            ItemQuality.Rare,
            moneyHours: 4,
            new Reward { StyleTokens = 80 }.WithTokens(Recruits.Ghost, 150)
        ) with
        {
            Cooldown = FromDays(1),
        },
        Bundle(
            "kingpin",
            600,
            ItemQuality.Epic,
            moneyHours: 8,
            new Reward { StyleTokens = 150 }.WithRecruit(Recruits.Catrina)
        ) with
        {
            Cooldown = FromDays(7),
        },
        Vip("day", FromDays(1), 60),
        Vip("week", FromDays(7), 300),
        Vip("month", FromDays(30), 900),
    ];

    /// <summary>
    /// Built anew on each read. The priority is the index in All, so gift.free gets 0, coins.small
    /// 3 and weapon.epic 27; inserting a product shifts those after it. ToWire leaves out Cooldown,
    /// Production, Weapon and VipTime.
    /// </summary>
    public static ConstantsServerModel Constants =>
        new()
        {
            CoinsPerHour = CoinPrices.PerHour,
            MinHourlyProduction = CoinPrices.MinHourlyProduction,
            SkipBattleCoins = CoinPrices.SkipBattle,
            VipIapContentBonusFactor = VipBonus,
            ShopProducts =
            {
                All.Select((product, priority) => product.ToWire(priority)).ToDictionary(product => product.ProductId),
            },
        };

    /// <summary>
    /// Compares ids exactly, case included, and gives null for an unknown one, which callers have
    /// to handle.
    /// </summary>
    public static Product? Find(string id) => All.FirstOrDefault(product => product.Id == id);

    /// <summary>
    /// Costs nothing, so the cooldown sets the pace. The money depends on the district: moneyHours
    /// 0.5 means half an hour of its production.
    /// </summary>
    private static Product Gift(string name, int coins, double moneyHours, TimeSpan cooldown) =>
        new($"gift.{name}", ProductKind.ProductGift, Price: 0)
        {
            Content = new() { Coins = coins },
            Production = (WareType.Money, moneyHours),
            Cooldown = cooldown,
        };

    /// <summary>
    /// Also free, with larger packs giving less per hour of waiting: 15 coins for 2 hours is 7.5 an
    /// hour, 40 for 8 is 5.
    /// </summary>
    private static Product CoinPack(string size, int coins, TimeSpan cooldown) =>
        new($"coins.{size}", ProductKind.ProductCoinPackage, Price: 0)
        {
            Content = new() { Coins = coins },
            Cooldown = cooldown,
        };

    /// <summary>
    /// Leaves Cooldown at zero. Larger packs are cheaper by the token: 25 coins for 30, but 200 for
    /// 300.
    /// </summary>
    private static Product TokenPack(string size, int tokens, int price) =>
        new($"tokens.{size}", ProductKind.ProductStyleToken, price) { Content = new() { StyleTokens = tokens } };

    // Cheaper by the hour than making up for missing wares at the moment they are needed.
    private static IEnumerable<Product> WarePacks(WareType ware)
    {
        // An hour of wares costs 40 coins in the small pack, 35 in the medium and 30 in the large,
        // so keep that order when changing a price.
        return
        [
            Pack("small", hours: 1, price: 40),
            Pack("medium", hours: 3, price: 105),
            Pack("large", hours: 8, price: 240),
        ];

        // Takes the ware from the enclosing method. The enum member's name becomes part of the id,
        // as in "money.small", so renaming the member changes the id.
        Product Pack(string size, double hours, int price) =>
            new($"{ware.ToString().ToLowerInvariant()}.{size}", ProductKind.ProductWares, price)
            {
                Production = (ware, hours),
            };
    }

    /// <summary>
    /// Stores a quality and no particular gun. Offers of equal quality therefore need names of
    /// their own, such as common1 and common2.
    /// </summary>
    private static Product Gun(string name, ItemQuality quality, int price) =>
        new($"weapon.{name}", ProductKind.ProductWeapon, price) { Weapon = quality };

    // A bundle's tile has four places: one for the gun, and three for other things.
    private static Product Bundle(string name, int price, ItemQuality weapon, double moneyHours, Reward content) =>
        new($"bundle.{name}", ProductKind.ProductBundle, price)
        {
            Content = content,
            Weapon = weapon,
            Production = (WareType.Money, moneyHours),
        };

    /// <summary>
    /// Content stays empty, as time is all it gives. A day costs 60 coins, and the month comes to
    /// 30 a day.
    /// </summary>
    private static Product Vip(string name, TimeSpan time, int price) =>
        new($"vip.{name}", ProductKind.ProductSubscription, price) { VipTime = time };
}
