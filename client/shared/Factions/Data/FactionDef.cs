/*
 * Describes one faction for the catalog: its name key, its colours and its logo. The static key
 * method serves callers that have only the number, and the instance uses it too, so both keys
 * agree.
 */
using Brask.Core.Catalogs;

namespace Brask.Shared.Factions.Data;

public sealed class FactionDef : ICatalogItem
{
    public required Recipe<Sprite> logo;

    public required int Id { get; init; }
    public required string DisplayNameKey { get; init; }
    public required Color PrimaryColor { get; init; }
    public required Color SecondaryColor { get; init; }
    public required Color HuntPinColor { get; init; }

    public Sprite Logo => logo.Value;

    public static string GetCatalogKeyStatic(int id) => CatalogUtility.NumberKey(id);

    public string GetCatalogKey() => GetCatalogKeyStatic(Id);
}
