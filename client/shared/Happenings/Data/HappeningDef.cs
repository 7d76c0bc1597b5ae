/*
 * Catalog entry that keeps the art of one happening type as recipes, resolves them to sprites when
 * they are read, and offers a template that lays out an event card from this same entry.
 */
using Brask.Core.Catalogs;
using Brask.Views.ActivityHub;

namespace Brask.Shared.Happenings.Data;

public sealed class HappeningDef : ICatalogItem
{
    public required Recipe<Sprite> popupBackground;
    public required Recipe<Sprite> backgroundSprite;
    public required Recipe<Sprite> backgroundCharSprite;

    public required HappeningWire.HappeningType Type { get; init; }

    public Sprite PopupBackground => popupBackground.Value;
    public Sprite BackgroundSprite => backgroundSprite.Value;
    public Sprite BackgroundCharSprite => backgroundCharSprite.Value;

    public Template<EventCard> EventCard => new(() => EventCardLayout.Happening(this));

    /// <summary>
    /// The key comes from the enum's number, so renumbering a type changes the key its entry is
    /// found under.
    /// </summary>
    public static string GetCatalogKeyStatic(HappeningWire.HappeningType type) => CatalogUtility.NumberKey((int)type);

    public string GetCatalogKey() => GetCatalogKeyStatic(Type);
}
