/*
 * Painting looks up the rank's sprite at once and returns a drawing that covers the target's
 * bounds in two colours, the background colour being passed before the foreground.
 */
using Brask.Core.Utilities;

namespace Brask.Shared.PatchTexture.RenderInstructions;

public sealed record GroupRankPatchRenderInstruction(GroupWire.GroupRankType RankType) : IPatchTextureRenderInstruction
{
    public PatchTextureManager.Strata Strata => PatchTextureManager.Strata.Low;

    public Action<Painter> Painting(Color foregroundColor, Color backgroundColor)
    {
        var sprite = AssetBundleUtils.GetGroupRankPatchDef(RankType).Sprite;
        return target => target.DrawTwoColor(sprite, target.Bounds, backgroundColor, foregroundColor);
    }
}
