/*
 * Adds the class and stats to what the base tile draws through ShowWeapon, and covers the tile
 * while its offer is on cooldown.
 */
using Brask.Core.Services.Character;
using Brask.Core.Utilities;
using Brask.Shared.CustomUi;

namespace Brask.Views.PaymentShop;

/// <summary>The featured weapon of the shop's front, with its class and its values.</summary>
public sealed class WeaponTileDetailed : AWeaponTile
{
    public required StatsDisplay stats;
    public required Label classText;
    public required Image classIcon;
    public required Image classShadowIcon;
    public required Node purchasedOverlay;

    protected override void SetupProductTemplate()
    {
        // Set before the weapon check, so the overlay follows the cooldown even for an offer
        // without a weapon.
        purchasedOverlay.SetActive(product!.IsOnCooldown);
        if (ShowWeapon() is { } weapon)
        {
            classText.Text = weapon.Class.Localize();
            stats.SetWeaponStats(weapon);
            classIcon.Sprite = classShadowIcon.Sprite = AssetBundleUtils.GetClassIconByType(weapon.Class);
        }
    }
}
