using Brask.Core.Utilities;

namespace Brask.Shared.PatchTexture.RenderInstructions;

public sealed record GroupRankPatchRenderInstruction(GroupWire.GroupRankType RankType) : IPatchTextureRenderInstruction
{
    public PatchTextureManager.Strata Strata => PatchTextureManager.Strata.Low;

    public void DoRender(Painter target, Color foregroundColor, Color backgroundColor) =>
        target.DrawTwoColor(
            AssetBundleUtils.GetGroupRankPatchDef(RankType).Sprite,
            target.Bounds,
            backgroundColor,
            foregroundColor
        );
}
