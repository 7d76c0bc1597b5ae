/*
 * Offers the group colours as a catalogue source and names two of them as defaults, which must be
 * supplied when the collection is created.
 */
using Brask.Core.Catalogs;

namespace Brask.Shared.Groups.Data;

public sealed class GroupColorDefCollection(IEnumerable<GroupColorDef> colors)
    : ACatalogSource<GroupColorDef>(BundleName, colors)
{
    public const string BundleName = "groupcolors";

    public required GroupColorDef DefaultForegroundColor { get; init; }
    public required GroupColorDef DefaultBackgroundColor { get; init; }

    public static string GetBundleNameStatic() => BundleName;
}
