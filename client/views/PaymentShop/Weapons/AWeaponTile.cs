using Brask.Core.Extensions;
using Brask.Core.Services.Character;
using Brask.Core.Services.Payment;
using Brask.Shared;
using Brask.Shared.Rewards;

namespace Brask.Views.PaymentShop;

/// <summary>
/// What both weapon tiles share: the weapon's name, quality, picture and colours, the ribbon of an offer that is gone
/// soon, and the step before a purchase, which the page gives them.
/// </summary>
public abstract class AWeaponTile : AProductTemplate
{
    public required Label qualityText;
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

    /// <summary>Draws the weapon of the bound offer; an offer without one is named by its size.</summary>
    protected WeaponModel? ShowWeapon()
    {
        if (WeaponOf(product!) is not { } reward)
        {
            SetTitleText(LocalizedBundleSize);
            return null;
        }
        var weapon = reward.Weapon;
        var color = Colors.GetColorByItemQuality(weapon.Quality);
        SetTitleText(reward.Name);
        qualityText.Text = weapon.Quality.Localize();
        qualityText.Color = color;
        weaponImage.Sprite = reward.GetPreviewIcon();
        SetGraphicsColor(color);
        coloring.Apply(weapon, color);
        return weapon;
    }

    /// <summary>Without a step from the page, a tap buys nothing.</summary>
    protected override Promise<bool> PrePurchasePromise() => _prePurchasePromise?.Invoke() ?? Promise.Resolved(false);
}
