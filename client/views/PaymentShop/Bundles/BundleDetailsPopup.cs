using Brask.Shared.CustomUi;
using Brask.Shared.Rewards;
using static Brask.Shared.Rewards.RewardWrapperExtensions;

namespace Brask.Views.PaymentShop;

/// <summary>What a tap on a part of a bundle shows: its rider, its gun, or its wares and currencies.</summary>
public sealed class BundleDetailsPopup : UiComponent
{
    public required BundleCharacterDetails characterDetails;
    public required BundleWeaponDetails weaponDetails;
    public required BundleResourceDetails resourceDetails;
    public required Node resourcePanel;
    public required ModularButton closeButton;

    public bool IsShown => Node.IsActive;

    /// <summary>Shows the part; wares and currencies are shown together, all those of the bundle.</summary>
    public void Show(IReward reward, RewardWrapper content)
    {
        characterDetails.Node.SetActive(reward is CharacterReward);
        weaponDetails.Node.SetActive(reward is WeaponReward);
        resourcePanel.SetActive(reward is not CharacterReward and not WeaponReward);
        switch (reward)
        {
            case CharacterReward character:
                characterDetails.Render(character);
                break;
            case WeaponReward weapon:
                weaponDetails.Render(weapon);
                break;
            default:
                resourceDetails.Render(
                    content.Rewards.Where(each => each.Type is not (RewardType.Weapon or RewardType.Char))
                );
                break;
        }
        Node.SetActive(true);
    }

    public void Hide() => Node.SetActive(false);

    protected override void OnCreated() => closeButton.SetCallback(Hide);
}
