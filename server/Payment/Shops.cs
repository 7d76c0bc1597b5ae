/*
 * Builds an account's shop offers on demand and sells from them. What is stored is the next
 * renewal time, the guns drawn for the weapon products, and a cooldown per product bought; Renew
 * draws the guns when the account is created and again once the renewal time has come. OffersOf
 * and Sell both go through IsOffered and OfferOf, so a sale is checked against an offer built by
 * the same rules as the listed one. Sell then pays through Wallets, records the cooldown, extends
 * VIP time and hands the reward to RewardGranter.
 */
using Brask.GameData.Rewards;
using Brask.GameData.Shop;
using Brask.GameData.Weapons;
using Brask.Server.Characters;
using Brask.Server.Home;
using Brask.Server.Rewards;
using Generated.Quarrin.Game;
using Generated.Quarrin.Services.Payment;
using Offer = Generated.Quarrin.Services.Payment.ShopServerModel.Types.PaymentShopProduct;

namespace Brask.Server.Payment;

/// <summary>Each player's offers: the products, sized to their district and crew.</summary>
internal sealed class Shops(Realm realm) : Module(realm)
{
    // Amounts of wares are rounded to this, as a price tag would be.
    private const int WareStep = 10;

    private readonly Table<ShopState> _shops = realm.Store.AccountTable<ShopState>("payment.shops");

    public override void OnAccountCreated(string accountId) => Renew(accountId);

    /// <summary>
    /// Renew counts from now and not from the missed time, so a long absence leads to one renewal
    /// and not to a series of them.
    /// </summary>
    public override void OnTick(string accountId)
    {
        if (HasCome(_shops.Get(accountId).NextRenewal.OrDefault()))
            Renew(accountId);
    }

    public IEnumerable<Offer> OffersOf(string accountId) =>
        Products.All.Where(product => IsOffered(accountId, product)).Select(product => OfferOf(accountId, product));

    /// <summary>
    /// The checks and the payment throw before anything is recorded, so a refused sale leaves
    /// cooldowns, VIP time and rewards as they were. Keep PayCoins ahead of the writes below.
    /// </summary>
    public Reward Sell(string accountId, Product product, int offeredCoins)
    {
        const string Unavailable = "feedback.payment.unavailable";
        Require.That(IsOffered(accountId, product), "not on offer", Unavailable);
        // Must be built before the cooldown is written below, because DtCooldown and EverBought
        // are read from that same entry.
        var offer = OfferOf(accountId, product);
        var isVip = Get<Vips>().IsVip(accountId);
        Require.That(HasCome(offer.DtCooldown.ToSystem() - Timers.Grace), "still cooling down", Unavailable);
        Require.That(!(product.IsUnique && offer.EverBought), "sold only once", Unavailable);
        Require.That(isVip || !product.NeedsVip, "for VIP players only", Unavailable);

        Get<Wallets>().PayCoins(accountId, product.Price, offeredCoins);
        // A weapon stays blocked until the next renewal, a product with a cooldown until that has
        // passed. Others get an empty time, which still has to be stored: EverBought asks whether
        // the key exists, and unique products depend on it.
        _shops.Get(accountId).Cooldowns[product.Id] =
            product.Kind == ProductKind.ProductWeapon ? offer.DtNextRefresh
            : product.Cooldown > TimeSpan.Zero ? (Now + product.Cooldown).ToWire()
            : new Wire.DateTime();
        // isVip was read above, so buying VIP time doesn't add the VIP bonus to the same purchase.
        if (product.VipTime > TimeSpan.Zero)
            Get<Vips>().Extend(accountId, product.VipTime);

        var reward = offer.Content;
        if (isVip)
            AddBonus(reward, offer.VipContent);
        return Get<RewardGranter>().Grant(accountId, reward);
    }

    /// <summary>
    /// Products that produce nothing, and those that yield money, are on offer to everybody. Others
    /// wait until the player's district has unlocked their ware.
    /// </summary>
    private bool IsOffered(string accountId, Product product) =>
        product.Production is not var (ware, _)
        || ware == HomeWire.WareType.Money
        || Get<Districts>()[accountId].UnlockedWares.Contains(ware);

    private Offer OfferOf(string accountId, Product product)
    {
        var shop = _shops.Get(accountId);
        // A clone, since the weapon, the wares and later the VIP bonus are written into it.
        // Without it, one player's offer would change the catalogue.
        var content = product.Content.Clone();
        if (shop.Guns.TryGetValue(product.Id, out var gunId))
            content.WithWeapon(gunId, Math.Max(Get<Crews>().HighestLevel(accountId), WeaponLevels.Lowest));
        if (product.Production is var (ware, hours))
        {
            // Each ware counts with at least its minimum hourly production, so a small district
            // still gets a useful amount. The product is then rounded up to the step: 37 an hour
            // times a factor of 2 is 74, which becomes 80, while 0 stays 0.
            var hourly = Get<Districts>().Production(accountId).Zip(CoinPrices.MinHourlyProduction, Math.Max);
            content.WithWares(
                hourly.Zip(
                    Wares.Of(ware, hours),
                    (amount, factor) => Math.Ceiling(amount * factor / WareStep) * WareStep
                )
            );
        }

        return new Offer
        {
            ProductId = product.Id,
            Content = content,
            VipContent = VipBonusOf(product, content),
            DtNextRefresh = product.Weapon is null ? new() : shop.NextRenewal,
            DtCooldown = shop.Cooldowns.GetValueOrDefault(product.Id).OrDefault(),
            EverBought = shop.Cooldowns.ContainsKey(product.Id),
        };
    }

    /// <summary>
    /// Cooldowns are left alone, as they also record what was ever bought. A weapon's cooldown ends
    /// with the renewal time it was sold under.
    /// </summary>
    private void Renew(string accountId)
    {
        var shop = _shops.Get(accountId);
        shop.NextRenewal = (Now + Products.RenewalInterval).ToWire();
        shop.Guns.Clear();

        // Walking the shuffled arsenal keeps the same gun off two tiles, as long as there are enough of its quality.
        foreach (
            var products in Products.All.Where(product => product.Weapon is not null).GroupBy(product => product.Weapon)
        )
        {
            // There must be at least one gun of each quality that a product names, as the count is
            // the divisor below. With three guns and four products, the indices run 0, 1, 2, 0.
            var guns = Arsenal.All.Where(gun => gun.Quality == products.Key).ToArray();
            Random.Shuffle(guns);
            foreach (var (index, product) in products.Index())
                shop.Guns[product.Id] = guns[index % guns.Length].Id;
        }
    }

    /// <summary>
    /// Works on the content already sized for the player, so the bonus grows with it. Kinds not
    /// listed get an empty bonus.
    /// </summary>
    private static Reward VipBonusOf(Product product, Reward content) =>
        product.Kind switch
        {
            ProductKind.ProductCoinPackage => new Reward { Coins = BonusOn(content.Coins) },
            ProductKind.ProductStyleToken => new Reward { StyleTokens = BonusOn(content.StyleTokens) },
            ProductKind.ProductWares => new Reward().WithWares(
                content.WaresOrNone().Times(Products.VipBonus).Floored()
            ),
            _ => new Reward(),
        };

    /// <summary>
    /// Halves go to the even number: with a bonus of 0.5, 5 coins give 2.5 and so 2, while 7 give
    /// 3.5 and so 4.
    /// </summary>
    private static int BonusOn(int amount) => (int)MathF.Round(amount * Products.VipBonus);

    private static void AddBonus(Reward reward, Reward bonus)
    {
        reward.Coins += bonus.Coins;
        reward.StyleTokens += bonus.StyleTokens;
        if (bonus.Wares is not null)
            reward.WithWares(bonus.WaresOrNone());
    }
}
