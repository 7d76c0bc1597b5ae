/*
 * Catalog source that passes its league icons on under a fixed bundle name.
 */
using Brask.Core.Catalogs;

namespace Brask.Shared.League;

public sealed class LeagueIconCollection(IEnumerable<LeagueIcon> leagueIcons)
    : ACatalogSource<LeagueIcon>(BundleName, leagueIcons)
{
    public const string BundleName = "leagueicons";

    public static string GetBundleNameStatic() => BundleName;
}
