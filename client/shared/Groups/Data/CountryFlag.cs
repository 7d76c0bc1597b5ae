/*
 * Describes one country flag as a catalogue item, keyed by its number.
 */
using Brask.Core.Catalogs;

namespace Brask.Shared.Groups.Data;

public sealed class CountryFlag : ICatalogItem
{
    public required Recipe<Sprite> sprite;

    public required int FlagId { get; init; }
    public required int SortOrder { get; init; }
    public required string SortName { get; init; }

    public Sprite Sprite => sprite.Value;

    /// <summary>
    /// Static so that a flag's key can be made from its number alone. The instance method uses it
    /// too, which keeps both keys equal.
    /// </summary>
    public static string GetCatalogKeyStatic(int flagId) => CatalogUtility.NumberKey(flagId);

    public string GetCatalogKey() => GetCatalogKeyStatic(FlagId);
}
