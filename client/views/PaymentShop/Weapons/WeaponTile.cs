using Brask.Core.Extensions;
using Brask.Core.Services.Character;
using Brask.Core.Services.Payment;
using Brask.Shared;
using Brask.Shared.Rewards;

namespace Brask.Views.PaymentShop;

/// <summary>A weapon on offer. Its button opens the details, which ask before anything is bought.</summary>
public sealed class WeaponTile : AProductTemplate
{
    public required Label qualityText;
    public required Label levelText;
    public required Label damageText;
    public required Image weaponImage;
    public required Node goneSoonRibbon;
    public required QualityColoring coloring;

    private Func<Promise<bool>>? _prePurchasePromise;

    public static WeaponReward? WeaponOf(ProductModel product) => product.Reward.GetReward<WeaponReward>();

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
        if (WeaponOf(product!) is not { } reward)
        {
            SetTitleText(LocalizedBundleSize);
            return;
        }
        var weapon = reward.Weapon;
        var color = Colors.GetColorByItemQuality(weapon.Quality);
        SetTitleText(reward.Name);
        qualityText.Text = weapon.Quality.Localize();
        qualityText.Color = color;
        levelText.Text = $"#{weapon.RequiredCharLevel}";
        damageText.Text = weapon.DisplayTotalDamage;
        weaponImage.Sprite = reward.GetPreviewIcon();
        SetGraphicsColor(color);
        coloring.Apply(weapon, color);
    }

    protected override Promise<bool> PrePurchasePromise() => _prePurchasePromise?.Invoke() ?? Promise.Resolved(false);
}
