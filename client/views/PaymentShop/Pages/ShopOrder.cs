using Brask.Core.Services.Payment;
using Generated.Quarrin.Services.Payment;
using static Generated.Quarrin.Services.Payment.ProductKind;

namespace Brask.Views.PaymentShop;

/// <summary>The order in which each page shows its offers, and the offers that the front features.</summary>
public static class ShopOrder
{
    public static IEnumerable<ProductModel> OfKind(this IEnumerable<ProductModel> products, ProductKind kind) =>
        products.Where(product => product.Kind == kind);

    /// <summary>Smallest pack first; equal packs keep the model's order.</summary>
    public static List<ProductModel> Coins(IEnumerable<ProductModel> products) =>
        [
            .. products
                .OfKind(ProductCoinPackage)
                .OrderBy(product => CoinTile.CoinsIn(product.Reward))
                .ThenBy(product => product.FeaturePriority),
        ];

    public static List<ProductModel> Tokens(IEnumerable<ProductModel> products) =>
        [
            .. products
                .OfKind(ProductStyleToken)
                .OrderBy(product => TokenTile.TokensIn(product.Reward))
                .ThenBy(product => product.FeaturePriority),
        ];

    /// <summary>By ware (money, medicine, munition, material), then smallest first.</summary>
    public static List<ProductModel> Wares(IEnumerable<ProductModel> products) =>
        [
            .. products
                .OfKind(ProductWares)
                .OrderBy(product => product.Reward.Rewards.FirstOrDefault()?.Type)
                .ThenBy(product => FirstWaresAmount(product))
                .ThenBy(product => product.FeaturePriority),
        ];

    /// <summary>Best and highest first.</summary>
    public static List<ProductModel> Weapons(IEnumerable<ProductModel> products) =>
        [
            .. products
                .OfKind(ProductWeapon)
                .OrderByDescending(product => AWeaponTile.WeaponOf(product)?.Weapon.Quality)
                .ThenByDescending(product => AWeaponTile.WeaponOf(product)?.Weapon.RequiredCharLevel)
                .ThenBy(product => product.FeaturePriority),
        ];

    /// <summary>The only unique bundle is the starter bundle.</summary>
    public static ProductModel? StarterBundle(IEnumerable<ProductModel> products) =>
        products.OfKind(ProductBundle).FirstOrDefault(product => product.IsUnique);

    public static List<ProductModel> OtherBundles(IEnumerable<ProductModel> products) =>
        [
            .. products
                .OfKind(ProductBundle)
                .Where(product => !product.IsUnique)
                .OrderByDescending(product => product.ProductId, StringComparer.Ordinal)
                .ThenBy(product => product.FeaturePriority),
        ];

    /// <summary>The bundle page: a starter bundle that can still be had takes the first place.</summary>
    public static List<ProductModel> BundlePage(IReadOnlyList<ProductModel> products)
    {
        var starter = StarterBundle(products);
        var others = OtherBundles(products);
        if (starter is null)
        {
            return others;
        }
        if (starter.IsBuyable)
        {
            return others.Count == 0 ? [starter] : [starter, .. others.Skip(1)];
        }
        return others.Count == 0 ? [starter] : others;
    }

    /// <summary>The weapon of the front: the dearest in money, then the most featured.</summary>
    public static ProductModel? FeaturedWeapon(IEnumerable<ProductModel> products) =>
        products
            .OfKind(ProductWeapon)
            .OrderByDescending(product => product.Price.Cent)
            .ThenByDescending(product => product.FeaturePriority)
            .ThenBy(product => product.ProductId, StringComparer.Ordinal)
            .FirstOrDefault();

    /// <summary>
    /// The gift of the front: the most featured one that can be claimed, or else the one that can be claimed soonest.
    /// A gift for VIP players is never offered to anyone else.
    /// </summary>
    public static ProductModel? FeaturedGift(PaymentModel payment)
    {
        var candidates = payment.Products.OfKind(ProductGift).Where(gift => gift.AreVipConditionsMet(payment)).ToList();
        var buyable = candidates.Where(gift => gift.IsBuyable).ToList();
        return buyable.Count > 0
            ? buyable.OrderBy(gift => gift.FeaturePriority).First()
            : candidates
                .OrderBy(gift => gift.IsOnCooldown ? gift.TimeSpanUntilCooldown : TimeSpan.MinValue)
                .ThenBy(gift => gift.FeaturePriority)
                .FirstOrDefault();
    }

    /// <summary>The bundle of the front, when some bundle can be bought: a starter bundle still to be had first.</summary>
    public static ProductModel? FeaturedBuyableBundle(IEnumerable<ProductModel> products) =>
        products
            .OfKind(ProductBundle)
            .Where(product => product.IsBuyable)
            .OrderByDescending(product => product.IsUnique && !product.EverBought)
            .ThenByDescending(product => product.ProductId, StringComparer.Ordinal)
            .ThenBy(product => product.FeaturePriority)
            .FirstOrDefault();

    /// <summary>The bundle of the front when none can be bought.</summary>
    public static ProductModel? FeaturedUnbuyableBundle(IEnumerable<ProductModel> products) =>
        OtherBundles(products).FirstOrDefault() ?? StarterBundle(products);

    private static double FirstWaresAmount(ProductModel product) =>
        ResourceTile.AmountOf(product.Reward, product.Reward.Rewards.FirstOrDefault()?.Type);
}
