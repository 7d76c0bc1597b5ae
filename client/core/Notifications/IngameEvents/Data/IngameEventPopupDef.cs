/*
 * Catalog entry that ties an event type to the recipe of its popup.
 */
using Brask.Core.Catalogs;
using Brask.Core.Services.Interfaces;

namespace Brask.Core.Notifications.IngameEvents.Data;

public sealed class IngameEventPopupDef : ICatalogItem
{
    public required Recipe<IngameEventPopup> popupTemplate;

    public required EventType EventType { get; init; }
    public Template<IngameEventPopup> PopupTemplate => new(popupTemplate.Build);

    /// <summary>
    /// Static, so that a key can be computed from the type alone; it rests on the enum's number, so
    /// renumbering changes the keys.
    /// </summary>
    public static string GetCatalogKeyStatic(EventType eventType) => CatalogUtility.NumberKey((int)eventType);

    public string GetCatalogKey() => GetCatalogKeyStatic(EventType);
}
