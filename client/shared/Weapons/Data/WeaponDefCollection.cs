using Brask.Core.Catalogs;

namespace Brask.Shared.Weapons.Data;

public sealed class WeaponDefCollection(IEnumerable<WeaponDef> weapons) : ACatalogSource<WeaponDef>(BundleName, weapons)
{
    public const string BundleName = "weapons";

    public static string GetBundleNameStatic() => BundleName;

    public WeaponDef? GetById(int id) => Items.FirstOrDefault(weapon => weapon.Id == id);
}
