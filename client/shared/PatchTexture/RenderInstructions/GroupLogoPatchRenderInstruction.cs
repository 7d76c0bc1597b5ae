/*
 * Painting looks up the emblem's sprite by PatchId straight away, so the drawing it returns only
 * paints that sprite across the target's bounds and uses neither colour.
 */
using Brask.Core.Utilities;

namespace Brask.Shared.PatchTexture.RenderInstructions;

/// <summary>The group's emblem, which keeps its own colours.</summary>
public sealed record GroupLogoPatchRenderInstruction(int PatchId) : IPatchTextureRenderInstruction
{
    public PatchTextureManager.Strata Strata => PatchTextureManager.Strata.Low;

    public Action<Painter> Painting(Color foregroundColor, Color backgroundColor)
    {
        var sprite = AssetBundleUtils.GetGroupPatch(PatchId).VestSprite;
        return target => target.Draw(sprite, target.Bounds);
    }
}
