/*
 * Shows a winner's patch of a given tier. Honours maps the pin type to its patch spot and optional
 * name sign, and the name, text and icon follow from that one mapping. RewardHelper passes as tier
 * the count that the player or group holds, not the number just won.
 */
using Brask.Core.Extensions;
using Brask.Core.Utilities;
using Brask.Shared.PatchTexture;
using static Brask.Shared.Rewards.RewardWrapperExtensions;

namespace Brask.Shared.Rewards;

/// <summary>A season winner's patch for the vest.</summary>
public sealed class PinReward(PinType pinType, int tier, float chance = 1) : AReward(RewardType.Pin, chance)
{
    public PinType PinType => pinType;
    public int Tier => tier;
    public override RewardQuality RewardQuality => RewardQuality.Epic;
    /// <summary>
    /// A war pin has no sign and uses the first key; league and domination pins use the second.
    /// </summary>
    public override string Name => Localizer.Get(TextSprite is null ? "reward.pin" : "reward.pinandicon");
    public override Color TextColor => Colors.RankingFirst;

    /// <summary>The sign that the winner may bear after the name; wars bring none.</summary>
    protected override TextSpriteIndex? TextSprite => Honours.Sign;
    protected override string BundleSubTitle => Name;

    /// <summary>
    /// A new PinType needs an arm here; without one, construction succeeds but Name, Stringify and
    /// AsIcon throw.
    /// </summary>
    private (TieredPatchSpot Spot, TextSpriteIndex? Sign) Honours =>
        pinType switch
        {
            PinType.DominationPin => (TieredPatchSpot.DominationWinner, TextSpriteIndex.DominationWinner),
            PinType.WarPin => (TieredPatchSpot.ConquestWinner, null),
            PinType.LeaguePin => (TieredPatchSpot.LeagueWinner, TextSpriteIndex.Star),
            _ => throw new ArgumentOutOfRangeException(nameof(pinType), pinType, null),
        };

    public TieredPatchSpot PinTypeToPatchSpot() => Honours.Spot;

    public override string Stringify() => TextSprite is null ? Localizer.Get("reward.vestemblem") : Utils.ShortNum(1);

    public override Sprite AsIcon() => AssetBundleUtils.GetTieredPatchDef(PinTypeToPatchSpot()).GetPreviewSprite(tier);
}
