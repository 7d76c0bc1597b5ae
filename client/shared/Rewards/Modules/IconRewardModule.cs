/*
 * Puts one of the reward's three sprites, chosen by iconType, on the listed images.
 */
namespace Brask.Shared.Rewards;

public sealed class IconRewardModule : ARewardModule
{
    public required IReadOnlyList<Image> icons;
    public IconType iconType;

    public enum IconType
    {
        Icon,
        CampaignMapIcon,
        SpecialIcon,
    }

    public override void SetReward(IReward reward)
    {
        // Checked first because the switch would treat an undefined value as Icon.
        if (!Enum.IsDefined(iconType))
        {
            WarnUnsupported();
            return;
        }

        var sprite = iconType switch
        {
            IconType.CampaignMapIcon => reward.AsCampaignMapIcon(),
            IconType.SpecialIcon => reward.AsSpecialIcon(),
            _ => reward.AsIcon(),
        };
        // The sprite can be null for SpecialIcon.
        icons.ForEach(icon => icon.Sprite = sprite);
    }
}
