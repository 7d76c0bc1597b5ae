/*
 * Fills the character part of the bundle details window from a character reward. Render sets each
 * label and picture anew, so one instance can serve one character after another.
 */
using Brask.Core.Services.Character;
using Brask.Core.Utilities;
using Brask.Shared.Rewards;

namespace Brask.Views.PaymentShop;

/// <summary>The rider in a bundle, in full: name, class, level, and both portraits.</summary>
public sealed class BundleCharacterDetails : UiComponent
{
    /// <summary>
    /// The size asked for both portraits.
    /// </summary>
    public const int PortraitSize = 650;

    public required Label charName;
    public required Label charClass;
    public required Image classIcon;
    public required TextureImage portrait;
    public required TextureImage fullPortrait;
    public required Label level;

    public void Render(CharacterReward reward)
    {
        charName.Text = $"{reward.FirstName}\n{reward.LastName}";
        charClass.Text = $"{Localizer.Get("shared.type")}:\n{reward.Clazz.Localize()}";
        classIcon.Sprite = AssetBundleUtils.GetClassIconByType(reward.Clazz);
        // BundleDetailsLayout places this one in the large area and fullPortrait in the small well
        // at the corner.
        portrait.Texture = reward.AsBundlePortrait(PortraitSize);
        fullPortrait.Texture = reward.AsPortrait(PortraitSize);
        level.Text = Localizer.Get("shared.level", ("level", reward.Level));
    }
}
