/*
 * Ties a league's sprite to its index, from which the catalog key is built, for items and lookups
 * alike.
 */
using Brask.Core.Catalogs;

namespace Brask.Shared.League;

public sealed class LeagueIcon : ICatalogItem
{
    public required Recipe<Sprite> icon;

    public required int LeagueIndex { get; init; }

    public Sprite Icon => icon.Value;

    public static string GetCatalogKeyStatic(int leagueIndex) => CatalogUtility.NumberKey(leagueIndex);

    public string GetCatalogKey() => GetCatalogKeyStatic(LeagueIndex);
}
