/*
 * Turns a rider's Look into render instructions, with the group vest rank deciding how much of the
 * club's set he wears. Back and Front are built from small helpers that yield either one patch or
 * an empty list, so their results can be spliced together without null checks. FullLogo needs only
 * a logo and a name, so it also works without a rider.
 */
using Brask.Core.Extensions;
using Brask.Core.Utilities;
using Brask.Shared.Character;
using Brask.Shared.PatchTexture.RenderInstructions;
using Generated.Quarrin.Services.Group;
using Patches = System.Collections.Generic.IEnumerable<Brask.Shared.PatchTexture.RenderInstructions.IPatchTextureRenderInstruction>;

namespace Brask.Shared.PatchTexture;

/// <summary>Which patches a rider has earned, for each side of the vest.</summary>
internal static class VestPatchLists
{
    private static Patches ProspectPatches =>
        [Tiered(TieredPatchSpot.BackMc), Tiered(TieredPatchSpot.BackBottomRocker)];

    public static Patches FullLogo(GroupLogo logo, string? groupName) =>
        [
            .. ProspectPatches,
            Tiered(TieredPatchSpot.BackTopRocker),
            Tiered(TieredPatchSpot.BackOnePercent),
            new GroupLogoPatchRenderInstruction(logo.Patch),
            new CurvedTextRenderInstruction(groupName),
        ];

    /// <summary>
    /// Below Prospect the back stays bare, a Prospect gets the two patches without the club's
    /// emblem or name, and any higher rank gets the full set.
    /// </summary>
    public static Patches Back(Look look) =>
        look.GroupVestRank switch
        {
            < GroupRankType.Prospect => [],
            GroupRankType.Prospect => ProspectPatches,
            _ => FullLogo(look.GroupLogo.OrDefault(), look.GroupName),
        };

    /// <summary>
    /// The elite, league and fame patches do not depend on rank, so a rider at or below Prospect
    /// can still show them.
    /// </summary>
    public static Patches Front(Look look) =>
        [
            .. look.GroupVestRank > GroupRankType.Prospect ? Membership(look) : [],
            .. When(look.IsElite, TieredPatchSpot.SideElite),
            .. Pin(TieredPatchSpot.LeagueWinner, look.LeagueWins),
            .. Fame(look, TextureType.Front),
        ];

    public static Patches Fame(Look look, TextureType side) =>
        look
            .FamePatchTiers.Where(patch => AssetBundleUtils.GetTieredPatchDef(patch.Key).TextureType == side)
            .Select(patch => Tiered(patch.Key, patch.Value));

    private static Patches Membership(Look look) =>
        [
            Tiered(TieredPatchSpot.FrontOriginal),
            new GroupRankPatchRenderInstruction(look.GroupVestRank),
            .. Pin(TieredPatchSpot.DominationWinner, look.DominationWins),
            .. Pin(TieredPatchSpot.ConquestWinner, look.ConquestWins),
            .. When(look.GroupVestRank > GroupRankType.Member, TieredPatchSpot.FrontFirstSix),
        ];

    /// <summary>
    /// Tiers count from zero while wins count from one: three wins give tier 2, one win gives tier
    /// 0, and no wins give no patch.
    /// </summary>
    private static Patches Pin(TieredPatchSpot spot, int wins) => wins > 0 ? [Tiered(spot, wins - 1)] : [];

    private static Patches When(bool isEarned, TieredPatchSpot spot) => isEarned ? [Tiered(spot)] : [];

    private static TieredPatchRenderInstruction Tiered(TieredPatchSpot spot, int tier = 0) => new(spot, tier);
}
