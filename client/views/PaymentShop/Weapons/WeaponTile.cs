namespace Brask.Views.PaymentShop;

/// <summary>A weapon on offer. Its button opens the details, which ask before anything is bought.</summary>
public sealed class WeaponTile : AWeaponTile
{
    public required Label levelText;
    public required Label damageText;

    protected override void SetupProductTemplate()
    {
        if (ShowWeapon() is { } weapon)
        {
            levelText.Text = $"#{weapon.RequiredCharLevel}";
            damageText.Text = weapon.DisplayTotalDamage;
        }
    }
}
