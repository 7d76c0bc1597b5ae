/*
 * Shows one reward on the bundle tile through one of three pictures, or through a drawn portrait.
 * SetData must run before ShowPortrait, which looks at the sprite that SetData has set. BundleItem
 * uses the static ShowPortrait too, with its own pictures.
 */
using Brask.Shared.Rewards;
using static Brask.Shared.Rewards.RewardWrapperExtensions;

namespace Brask.Views.PaymentShop;

/// <summary>One part of a bundle on the small tile: a picture with a title and a line under it.</summary>
public sealed class BundleContentEntry : UiComponent
{
    public required Image productImage;
    public required Image charImage;
    public required Image weaponImage;
    public required Label titleText;
    public required Label subtitleText;
    public required TextureImage portrait;

    public void SetData(BundleTileRewardData data)
    {
        titleText.Text = data.Title;
        subtitleText.Text = data.SubTitle;
        var shown = data.Type switch
        {
            RewardType.Weapon => weaponImage,
            RewardType.Char => charImage,
            _ => productImage,
        };
        foreach (var image in new[] { productImage, charImage, weaponImage })
        {
            image.Node.SetActive(image == shown);
        }
        shown.Sprite = data.Sprite;
        // Hidden on each new reward, so that a portrait from an earlier character does not stay;
        // ShowPortrait brings it back if needed.
        portrait.Node.SetActive(false);
    }

    public void ShowPortrait(IReward reward) => ShowPortrait(portrait, charImage, reward);

    /// <summary>A character without a preview picture is shown by its portrait.</summary>
    public static void ShowPortrait(TextureImage portrait, Image characterImage, IReward reward)
    {
        // Does nothing for other rewards, or when the character picture already has a sprite.
        if (reward is not CharacterReward character || characterImage.Sprite is not null)
        {
            return;
        }
        characterImage.Node.SetActive(false);
        portrait.Texture = character.AsBundlePortrait(BundleCharacterPortraitSize);
        // If no texture comes back, the portrait stays hidden as well.
        portrait.Node.SetActive(portrait.Texture is not null);
    }

    private const int BundleCharacterPortraitSize = 512;
}
