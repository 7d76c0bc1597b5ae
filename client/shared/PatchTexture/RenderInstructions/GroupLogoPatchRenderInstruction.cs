using Brask.Core.Utilities;

namespace Brask.Shared.PatchTexture.RenderInstructions;

/// <summary>The group's emblem, which keeps its own colours.</summary>
public sealed record GroupLogoPatchRenderInstruction(int PatchId) : IPatchTextureRenderInstruction
{
    public PatchTextureManager.Strata Strata => PatchTextureManager.Strata.Low;

    public void DoRender(Painter target, Color foregroundColor, Color backgroundColor) =>
        target.Draw(AssetBundleUtils.GetGroupPatch(PatchId).VestSprite, target.Bounds);
}
