using Brask.Core.Catalogs;
using Brask.Core.Services.Interfaces;

namespace Brask.Core.Notifications.IngameEvents.Data;

// TODO: the template of the popup.
public sealed class IngameEventPopupDef : ICatalogItem
{
    public required EventType EventType { get; init; }

    public static string GetCatalogKeyStatic(EventType eventType) => CatalogUtility.NumberKey((int)eventType);

    public string GetCatalogKey() => GetCatalogKeyStatic(EventType);
}
