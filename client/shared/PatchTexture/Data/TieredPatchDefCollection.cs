/*
 * Supplies the tiered patches as a catalog source under one bundle name, with no lookup added.
 */
using Brask.Core.Catalogs;

namespace Brask.Shared.PatchTexture.Data;

public sealed class TieredPatchDefCollection(IEnumerable<TieredPatchDef> tieredPatchDefs)
    : ACatalogSource<TieredPatchDef>(BundleName, tieredPatchDefs)
{
    public const string BundleName = "tieredpatches";

    public static string GetBundleNameStatic() => BundleName;
}
