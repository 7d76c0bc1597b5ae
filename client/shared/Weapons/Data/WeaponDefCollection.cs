/*
 * Supplies the weapon definitions to the catalog base under the bundle name "weapons", finds one
 * by its composed id, and turns them into two export lists. Both lists keep the order of the items
 * and carry the same ids, by which their entries can be matched.
 */
using Brask.Core.Catalogs;
using static Generated.Quarrin.Services.Character.EditorDefinitions.Types;

namespace Brask.Shared.Weapons.Data;

public sealed class WeaponDefCollection(IEnumerable<WeaponDef> weapons) : ACatalogSource<WeaponDef>(BundleName, weapons)
{
    public const string BundleName = "weapons";

    public static string GetBundleNameStatic() => BundleName;

    /// <summary>
    /// Searches the items in order and gives the first match, or null when no weapon has the id.
    /// </summary>
    public WeaponDef? GetById(int id) => Items.FirstOrDefault(weapon => weapon.Id == id);

    public List<AppearanceItemDefinition> GetWeaponsAsExportable() =>
        [
            .. Items.Select(weapon => new AppearanceItemDefinition
            {
                Gender = GameWire.Gender.Unisex,
                Slot = GameWire.AppearanceSlot.Weapon,
                AppearanceIds = { weapon.Id },
            }),
        ];

    public List<WeaponDefinition> GetWeaponsDefsAsExportable() =>
        [
            .. Items.Select(weapon => new WeaponDefinition
            {
                AppearanceId = weapon.Id,
                Class = weapon.Clazz,
                Name = weapon.WeaponName,
            }),
        ];
}
