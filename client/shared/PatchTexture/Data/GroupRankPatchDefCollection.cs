/*
 * Supplies the group rank patches as a catalog source under one bundle name, with no lookup added.
 */
using Brask.Core.Catalogs;

namespace Brask.Shared.PatchTexture.Data;

public sealed class GroupRankPatchDefCollection(IEnumerable<GroupRankPatchDef> rankPatchDefs)
    : ACatalogSource<GroupRankPatchDef>(BundleName, rankPatchDefs)
{
    public const string BundleName = "grouprankpatches";

    public static string GetBundleNameStatic() => BundleName;
}
