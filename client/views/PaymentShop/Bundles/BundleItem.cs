using Brask.Shared.CustomUi;
using Brask.Shared.Rewards;
using static Brask.Shared.Rewards.RewardWrapperExtensions;

namespace Brask.Views.PaymentShop;

/// <summary>One part of a bundle on the large tile.</summary>
public sealed class BundleItem : UiComponent
{
    public required Image singleImage;
    public required Image characterImage;
    public required Label title;

    /// <summary>A character's face, drawn for the reward, where the preview has no picture of one.</summary>
    public required TextureImage portrait;

    /// <summary>Opens the part in full.</summary>
    public required ModularButton button;

    public void SetData(BundleTileRewardData data)
    {
        title.Text = $"{data.Title} {data.SubTitle}";
        var isCharacter = data.Type == RewardType.Char;
        var shown = isCharacter ? characterImage : singleImage;
        characterImage.Node.SetActive(isCharacter);
        singleImage.Node.SetActive(!isCharacter);
        shown.Sprite = data.Sprite;
        portrait.Node.SetActive(false);
    }

    public void ShowPortrait(IReward reward) => BundleContentEntry.ShowPortrait(portrait, characterImage, reward);
}
