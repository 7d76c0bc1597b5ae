/*
 * Catalog source for the popup definitions, registered under a bundle name that is also available
 * without an instance.
 */
using Brask.Core.Catalogs;

namespace Brask.Core.Notifications.IngameEvents.Data;

public sealed class IngameEventPopupDefCollection(IEnumerable<IngameEventPopupDef> items)
    : ACatalogSource<IngameEventPopupDef>(BundleName, items)
{
    public const string BundleName = "ingameeventpopups";

    public static string GetBundleNameStatic() => BundleName;
}
