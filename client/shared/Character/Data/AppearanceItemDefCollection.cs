using Brask.Core.Catalogs;

namespace Brask.Shared.Character.Data;

/// <summary>The items of one gender and slot, which have a bundle of their own.</summary>
public sealed class AppearanceItemDefCollection(
    GameWire.Gender gender,
    GameWire.AppearanceSlot slot,
    IEnumerable<AppearanceItemDef> items
) : ACatalogSource<AppearanceItemDef>(GetBundleNameStatic(gender, slot), items)
{
    public const string BundlePrefix = "items";

    public static string GetBundleNameStatic(GameWire.Gender gender, GameWire.AppearanceSlot slot) =>
        $"{BundlePrefix}{gender}{slot}".ToLowerInvariant();
}
