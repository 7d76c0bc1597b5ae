/*
 * Describes one ware by its type, colour, icons and pickup effects, and is keyed in its catalog by
 * the type's name. The icons are read from their recipes on each access, while the effects
 * template is created on first use and then kept.
 */
using Brask.Core.Catalogs;

namespace Brask.Shared.Wares.Data;

public sealed class WareDef : ICatalogItem
{
    public required Recipe<Sprite> icon;
    public required Recipe<Sprite> icon3d;
    public required Recipe<PickupEffects> pickupEffects;

    public required HomeWire.WareType Type { get; init; }
    public required Color UiColor { get; init; }

    public Sprite Icon => icon.Value;
    public Sprite Icon3d => icon3d.Value;
    public Template<PickupEffects> PickupEffects => field ??= new(pickupEffects.Build);

    public static string GetCatalogKeyStatic(HomeWire.WareType type) => type.ToString();

    public string GetCatalogKey() => GetCatalogKeyStatic(Type);
}
