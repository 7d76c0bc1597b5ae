/*
 * Holds the building definitions under one fixed bundle name and finds them by type.
 */
using Brask.Core.Catalogs;

namespace Brask.Shared.Buildings.Data;

public sealed class BuildingDefCollection(IEnumerable<BuildingDef> buildings)
    : ACatalogSource<BuildingDef>(BundleName, buildings)
{
    public const string BundleName = "buildings";

    public static string GetBundleNameStatic() => BundleName;

    /// <summary>
    /// Gives null for a type without a definition, so callers must check.
    /// </summary>
    public BuildingDef? GetBuildingDef(HomeWire.BuildingType type) => Items.FirstOrDefault(def => def.Type == type);
}
