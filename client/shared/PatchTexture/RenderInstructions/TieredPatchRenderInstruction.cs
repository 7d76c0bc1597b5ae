using Brask.Core.Utilities;
using Brask.Shared.PatchTexture.Data;

namespace Brask.Shared.PatchTexture.RenderInstructions;

public sealed record TieredPatchRenderInstruction(TieredPatchSpot Spot, int Tier) : IPatchTextureRenderInstruction
{
    public PatchTextureManager.Strata Strata => PatchSpotDef.Strata;

    private TieredPatchDef PatchSpotDef => AssetBundleUtils.GetTieredPatchDef(Spot);

    public void DoRender(Painter target, Color foregroundColor, Color backgroundColor)
    {
        var definition = PatchSpotDef;
        if (definition.CanBeTinted)
        {
            target.DrawTwoColor(definition.GetSprite(Tier), target.Bounds, backgroundColor, foregroundColor);
        }
        else
        {
            target.Draw(definition.GetSprite(Tier), target.Bounds);
        }
    }
}
