/*
 * Carries token experience with the looks, name and quality of its receiver. The primary
 * constructor takes them directly, as RewardHelper does for the avatar; another reads them from a
 * character's constants, and the shortest leaves the receiver open, with amount 0 and an empty
 * name.
 */
using Brask.Core.Extensions;
using Brask.Core.Utilities;
using Brask.Shared.Character;
using Brask.Shared.Frames.UnitFrames;
using static Brask.Shared.Rewards.RewardWrapperExtensions;
using ConChar = Generated.Quarrin.Services.Character.ConstantsServerModel.Types.Char;

namespace Brask.Shared.Rewards;

/// <summary>Token experience for one character, or for one who has not been picked yet.</summary>
public sealed class TokenXpReward(
    int amount,
    GameWire.CharAppearance? appearance,
    string name,
    RewardQuality quality = RewardQuality.Common,
    float chance = 1
) : AReward(RewardType.TokenXp, chance)
{
    /// <summary>
    /// A call without arguments lands here, since the other constructors have required parameters.
    /// </summary>
    public TokenXpReward(float chance = 1)
        : this(0, null, "", chance: chance) { }

    public TokenXpReward(GameWire.Reward.Types.TokenXp entry, ConChar con, float chance = 1)
        : this(
            (int)entry.TokenXp_,
            con.Appearance,
            $"{con.FirstName.Localize()} {con.LastName.Localize()}",
            con.Rarity.ToRewardQuality(),
            chance
        ) { }

    public int Amount => amount;
    public GameWire.CharAppearance? Appearance => appearance;
    public override RewardQuality RewardQuality => quality;
    public override string Name => name;
    public override Color TextColor => Colors.CharTraining;

    protected override TextSpriteIndex? TextSprite => TextSpriteIndex.Xp;
    /// <summary>
    /// The bundle title gives full digits, Stringify the short form.
    /// </summary>
    protected override string BundleTitle => amount.ToString();

    public override string Stringify() => Utils.ShortNum(amount);

    /// <summary>
    /// Null where nobody has been picked, and TextureRewardModule passes that null on to its
    /// images.
    /// </summary>
    public Texture? AsPortrait(int size = PortraitManager.DefaultPortraitSize) =>
        appearance is null ? null : PortraitManager.MakePortrait(PortraitStyle.Reward, new Look(appearance), size);
}
