/*
 * Hands the faction definitions to the catalog base class under one fixed bundle name.
 */
using Brask.Core.Catalogs;

namespace Brask.Shared.Factions.Data;

public sealed class FactionDefCollection(IEnumerable<FactionDef> factions)
    : ACatalogSource<FactionDef>(BundleName, factions)
{
    public const string BundleName = "factions";

    public static string GetBundleNameStatic() => BundleName;
}
