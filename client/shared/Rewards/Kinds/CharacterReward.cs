/*
 * Joins a character's constant data (name, class, looks, rarity) with the reward entry, which
 * supplies only the level. Without an entry the level is 0, and TemplateRewardModule takes the
 * reward for a merely possible one. Pictures are portraits made from the appearance, so the
 * special icon is null.
 */
using Brask.Core.Extensions;
using Brask.Core.Services.Character;
using Brask.Core.Utilities;
using Brask.Shared.Character;
using Brask.Shared.Frames.UnitFrames;
using static Brask.Shared.Rewards.RewardWrapperExtensions;
using ConChar = Generated.Quarrin.Services.Character.ConstantsServerModel.Types.Char;

namespace Brask.Shared.Rewards;

public sealed class CharacterReward(ConChar con, GameWire.Reward.Types.Char? model, float chance = 1)
    : AReward(RewardType.Char, chance)
{
    /// <summary>
    /// For a character that may be won with some chance; there is no entry yet, so Level is 0.
    /// </summary>
    public CharacterReward(ConChar con, float chance)
        : this(con, null, chance) { }

    public GameWire.CharClass Clazz => con.Class;
    public GameWire.CharAppearance Appearance => con.Appearance.OrDefault();

    /// <summary>0 until the character has been won.</summary>
    public int Level => model?.Level ?? 0;
    public string FirstName => con.FirstName.Localize();
    public string LastName => con.LastName.Localize();
    public override RewardQuality RewardQuality => con.Rarity.ToRewardQuality();
    public override string Name => $"{FirstName} {LastName}";
    public override Color TextColor => Colors.RankingFirst;

    protected override TextSpriteIndex? TextSprite => TextSpriteIndex.CharacterFlat;
    protected override string BundleTitle => Localizer.Get("shared.lvl", ("level", Level));
    protected override string BundleSubTitle => Clazz.Localize();

    // Where a character has no picture, its portrait is shown.
    protected override Sprite? ShopFallback => null;

    public override Sprite? AsSpecialIcon() => null;

    public override Sprite AsCampaignMapIcon() => AssetBundleUtils.GetRewardIconByType(RewardType.CharPlus);

    /// <summary>
    /// The level with group separators and the class put before it: 1200 reads 1,200 in an English
    /// culture.
    /// </summary>
    public override string Stringify() => Level.ToString("N0").PrependClass(Clazz);

    public Texture? AsPortrait(int size = PortraitManager.DefaultPortraitSize) =>
        PortraitManager.MakePortrait(PortraitStyle.Reward, new Look(Appearance), size);

    public Texture? AsBundlePortrait(int size) =>
        PortraitManager.MakePortrait(PortraitStyle.ArmsCrossed, new Look(Appearance), size);
}
