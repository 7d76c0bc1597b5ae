/*
 * Offers the given group patches as a catalogue source under a fixed bundle name.
 */
using Brask.Core.Catalogs;

namespace Brask.Shared.Groups.Data;

public sealed class GroupPatchDefCollection(IEnumerable<GroupPatchDef> patches)
    : ACatalogSource<GroupPatchDef>(BundleName, patches)
{
    public const string BundleName = "grouppatches";

    public static string GetBundleNameStatic() => BundleName;
}
