/*
 * Hands the given traits to the catalog source base under one fixed bundle name.
 */
using Brask.Core.Catalogs;

namespace Brask.Shared.Traits.Data;

public sealed class TraitDefCollection(IEnumerable<TraitDef> traits) : ACatalogSource<TraitDef>(BundleName, traits)
{
    public const string BundleName = "traits";

    public static string GetBundleNameStatic() => BundleName;
}
