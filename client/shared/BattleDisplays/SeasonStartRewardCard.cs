/*
 * Fills one card from a league's reward: names, icons, portrait, colours and sparkle. SetData can
 * run many times on the same card, since SeasonStartRewardList reuses cards, so it sets every part
 * both ways and leaves nothing of the previous reward. The reward's text colour drives the whole
 * look and, for weapons, also picks the gradient.
 */
using Brask.Core.Extensions;
using Brask.Shared.Rewards;
using RewardType = Brask.Shared.Rewards.RewardWrapperExtensions.RewardType;

namespace Brask.Shared.BattleDisplays;

/// <summary>One league's entry reward, in the colour of its quality.</summary>
public sealed class SeasonStartRewardCard : UiComponent
{
    public const int PortraitSize = 256;

    public required Label leagueName;
    public required Label leagueText;
    public required Label rewardNameFirst;
    public required Label rewardNameSecond;
    public required Image leagueIcon;
    public required Image rewardIcon;
    public required Graphic frame;
    public required Graphic background;
    public required TextureImage charIcon;
    public required UiParticles[] particleSystems;
    public required Gradient charGradient;
    public required Gradient eCoinGradient;
    public required Gradient weaponEpicGradient;
    public required Gradient weaponRareGradient;
    public required Gradient weaponCommonGradient;

    public void SetData(RewardsData data)
    {
        var reward = data.reward;
        var color = reward.TextColor;
        (leagueName.Text, leagueText.Text) = data.leagueNameSplit;
        leagueName.Color = leagueText.Color = color;
        leagueIcon.Sprite = data.leagueIcon;

        var special = reward.AsSpecialIcon();
        // Without a special icon the image is hidden and its sprite cleared.
        rewardIcon.Node.SetActive(special is not null);
        rewardIcon.Sprite = special;

        var isChar = reward.Type == RewardType.Char;
        charIcon.Node.SetActive(isChar);
        // The portrait needs both the Char type and a CharacterReward; if only the type fits, the
        // picture is shown with no texture.
        charIcon.Texture = isChar && reward is CharacterReward character ? character.AsPortrait(PortraitSize) : null;

        (rewardNameFirst.Text, rewardNameSecond.Text) = reward.Name.SplitAtLast(' ');
        rewardNameFirst.Color = rewardNameSecond.Color = color;
        frame.Color = background.Color = color.WithAlpha(0.75f);

        // The arms are tried in order, so weapons are sorted by colour first: an epic one gets the
        // epic gradient, a rare one the rare, and a weapon of any other colour the common one.
        // Style tokens share the epic gradient. Types not listed give null, which turns the
        // particles off.
        var gradient = reward.Type switch
        {
            RewardType.Weapon when color == Colors.QualityEpic => weaponEpicGradient,
            RewardType.Weapon when color == Colors.QualityRare => weaponRareGradient,
            RewardType.Weapon => weaponCommonGradient,
            RewardType.StyleToken => weaponEpicGradient,
            RewardType.Char => charGradient,
            RewardType.Coins => eCoinGradient,
            _ => null,
        };
        foreach (var particles in particleSystems)
        {
            particles.Node.SetActive(gradient is not null);
            if (gradient is not null)
            {
                particles.Emitter.StartColor = color;
                particles.Emitter.ColorOverLifetime = gradient;
            }
        }
    }
}
