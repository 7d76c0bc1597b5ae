/*
 * Describes the patch for one spot, whose enum number is the catalog key, with separate sprites
 * for the patch and its preview.
 */
using Brask.Core.Catalogs;

namespace Brask.Shared.PatchTexture.Data;

/// <summary>A vest patch with one picture for each tier. Tiers beyond the last keep the last.</summary>
public sealed class TieredPatchDef : ICatalogItem
{
    public required TieredPatchSpot PatchSpot { get; init; }
    public required TextureType TextureType { get; init; }
    public PatchTextureManager.Strata Strata { get; init; }
    public bool CanBeTinted { get; init; }
    public required Recipe<Sprite>[] PatchSprites { get; init; }
    public required Recipe<Sprite>[] PatchPreviewSprites { get; init; }

    public static string GetCatalogKeyStatic(TieredPatchSpot patchSpot) => CatalogUtility.NumberKey((int)patchSpot);

    public string GetCatalogKey() => GetCatalogKeyStatic(PatchSpot);

    public Sprite GetSprite(int tier) => ForTier(PatchSprites, tier);

    public Sprite GetPreviewSprite(int tier) => ForTier(PatchPreviewSprites, tier);

    /// <summary>
    /// With three sprites, tier 1 takes the second and tier 5 is cut to index 2; tiers count from
    /// 0, and the array needs at least one sprite.
    /// </summary>
    private static Sprite ForTier(Recipe<Sprite>[] sprites, int tier) =>
        sprites[Math.Min(tier, sprites.Length - 1)].Value;
}
