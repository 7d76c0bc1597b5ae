using System.Globalization;

namespace Brask.Core.Catalogs;

public static class CatalogUtility
{
    private const string CatalogsPath = "Assets/Brask/Shared/Catalogs/Data/";
    private const string CatalogNameSuffix = ".catalog.json.asset";

    public static string GetCatalogsPath() => CatalogsPath;

    public static string GetCatalogPath(string bundleName) => GetCatalogsPath() + bundleName + CatalogNameSuffix;

    /// <summary>The key of an id, which must not depend on the player's culture.</summary>
    public static string NumberKey(int number) => number.ToString(CultureInfo.InvariantCulture);
}
