/*
 * Stratum and drawing both come from the spot's definition, which is looked up at each use.
 * Painting fetches the tier's sprite first, then returns a two-colour drawing for a tintable
 * patch, or a plain one that ignores both colours.
 */
using Brask.Core.Utilities;
using Brask.Shared.PatchTexture.Data;

namespace Brask.Shared.PatchTexture.RenderInstructions;

public sealed record TieredPatchRenderInstruction(TieredPatchSpot Spot, int Tier) : IPatchTextureRenderInstruction
{
    public PatchTextureManager.Strata Strata => PatchSpotDef.Strata;

    private TieredPatchDef PatchSpotDef => AssetBundleUtils.GetTieredPatchDef(Spot);

    public Action<Painter> Painting(Color foregroundColor, Color backgroundColor)
    {
        var definition = PatchSpotDef;
        var sprite = definition.GetSprite(Tier);
        return definition.CanBeTinted
            ? target => target.DrawTwoColor(sprite, target.Bounds, backgroundColor, foregroundColor)
            : target => target.Draw(sprite, target.Bounds);
    }
}
