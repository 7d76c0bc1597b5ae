/*
 * Shows the reward's picture on the listed images, choosing the source by the reward's kind.
 */
namespace Brask.Shared.Rewards;

public sealed class TextureRewardModule : ARewardModule
{
    private const int PortraitSize = 512;

    public required IReadOnlyList<TextureImage> images;

    public override void SetReward(IReward reward)
    {
        switch (reward)
        {
            case AppearanceItemReward item:
                Show(item.AsTexture());
                break;
            case BikePartReward part:
                Show(part.AsTexture());
                break;
            case BikeReward bike:
                Show(bike.AsTexture());
                break;
            case CharacterReward character:
                Show(character.AsPortrait(PortraitSize));
                break;
            case TokenXpReward token:
                // Null for a receiver not yet picked, so the images lose their texture.
                Show(token.AsPortrait(PortraitSize));
                break;
            default:
                // Earlier textures stay in place here, since Show is not called.
                WarnUnsupported();
                break;
        }
    }

    private void Show(Texture? texture) => images.ForEach(image => image.Texture = texture);
}
