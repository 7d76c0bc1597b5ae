using Brask.Core.Extensions;
using Brask.Core.Services.Character;
using Brask.Core.Utilities;
using Brask.Shared;
using Brask.Shared.CustomUi;

namespace Brask.Views.PaymentShop;

/// <summary>The featured weapon of the shop's front, with its class and its values.</summary>
public sealed class WeaponTileDetailed : AProductTemplate
{
    public required StatsDisplay stats;
    public required Label qualityText;
    public required Label classText;
    public required Image weaponImage;
    public required Image classIcon;
    public required Image classShadowIcon;
    public required Node purchasedOverlay;
    public required Node goneSoonRibbon;
    public required QualityColoring coloring;

    private Func<Promise<bool>>? _prePurchasePromise;

    public void SetPrePurchasePromise(Func<Promise<bool>>? prePurchasePromise) =>
        _prePurchasePromise = prePurchasePromise;

    public Gradient GetGradient(GameWire.ItemQuality quality) => coloring.GetGradient(quality);

    public override void OnTick()
    {
        if (product is null)
        {
            return;
        }
        base.OnTick();
        goneSoonRibbon.SetActive(product.GoneSoon);
    }

    protected override void SetupProductTemplate()
    {
        purchasedOverlay.SetActive(product!.IsOnCooldown);
        if (WeaponTile.WeaponOf(product) is not { } reward)
        {
            SetTitleText(LocalizedBundleSize);
            return;
        }
        var weapon = reward.Weapon;
        var color = Colors.GetColorByItemQuality(weapon.Quality);
        SetTitleText(reward.Name);
        qualityText.Text = weapon.Quality.Localize();
        qualityText.Color = color;
        classText.Text = weapon.Class.Localize();
        stats.SetWeaponStats(weapon);
        weaponImage.Sprite = reward.GetPreviewIcon();
        classIcon.Sprite = classShadowIcon.Sprite = AssetBundleUtils.GetClassIconByType(weapon.Class);
        SetGraphicsColor(color);
        coloring.Apply(weapon, color);
    }

    protected override Promise<bool> PrePurchasePromise() => _prePurchasePromise?.Invoke() ?? Promise.Resolved(false);
}
