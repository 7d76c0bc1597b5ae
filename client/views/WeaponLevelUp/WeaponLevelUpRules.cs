using Brask.Core.Services.Character;
using Brask.Core.Services.Interfaces;

namespace Brask.Views.WeaponLevelUp;

/// <summary>What the client checks before it asks the server to raise a weapon by one level.</summary>
public static class WeaponLevelUpRules
{
    public enum Obstacle
    {
        None,

        /// <summary>The weapon has reached the highest level, or its carrier's.</summary>
        Level,
        Scraps,
    }

    public static bool IsWeaponMaxLevel(WeaponModel weapon) => weapon.RequiredCharLevel >= weapon.MaxItemLevel;

    /// <summary>Nothing at the highest level, which the cost tables do not reach.</summary>
    public static int UpgradeCost(WeaponModel weapon) => IsWeaponMaxLevel(weapon) ? 0 : weapon.UpgradeCost.WeaponScraps;

    /// <summary>A weapon that nobody carries is held back by no level.</summary>
    public static bool IsWeaponLevelLessThanChar(WeaponModel weapon, IChar? carrier) =>
        carrier is null || weapon.RequiredCharLevel < carrier.Level;

    /// <summary>What keeps the weapon from rising now; the level comes first, since scraps would not help.</summary>
    public static Obstacle ObstacleOf(WeaponModel weapon, IChar? carrier, int scraps) =>
        !IsWeaponLevelLessThanChar(weapon, carrier) || IsWeaponMaxLevel(weapon) ? Obstacle.Level
        : scraps < UpgradeCost(weapon) ? Obstacle.Scraps
        : Obstacle.None;

    public static bool CanUpgrade(WeaponModel weapon, IChar? carrier, int scraps) =>
        ObstacleOf(weapon, carrier, scraps) == Obstacle.None;

    /// <summary>The weapons that revealed characters carry, strongest first.</summary>
    public static IEnumerable<WeaponModel> EquippedWeapons(CharCollectionModel collection) =>
        Strongest(collection.GetEquippedWeaponsByRevealedChars(), _ => 0);

    /// <summary>All weapons of the class: the carried ones first, then the strongest.</summary>
    public static IEnumerable<WeaponModel> WeaponsOfClass(CharCollectionModel collection, GameWire.CharClass clazz)
    {
        var carried = collection.GetEquippedWeaponsByRevealedChars().Select(weapon => weapon.WeaponId).ToHashSet();
        return Strongest(
            collection.GetWeapons().Where(weapon => weapon.Class == clazz),
            weapon => carried.Contains(weapon.WeaponId) ? 0 : 1
        );
    }

    /// <summary>
    /// The weapon of this id; or, when it has gone meanwhile or none was shown yet, the strongest carried one, or any
    /// that is owned.
    /// </summary>
    public static WeaponModel? FindOrFallBack(CharCollectionModel collection, string weaponId) =>
        collection.GetWeapons().FirstOrDefault(weapon => weapon.WeaponId == weaponId)
        ?? EquippedWeapons(collection).FirstOrDefault()
        ?? collection.GetWeapons().FirstOrDefault();

    private static IEnumerable<WeaponModel> Strongest(IEnumerable<WeaponModel> weapons, Func<WeaponModel, int> first) =>
        weapons
            .OrderBy(first)
            .ThenByDescending(weapon => weapon.Damage * weapon.Precision * weapon.RateOfFire)
            .ThenBy(weapon => weapon.Quality)
            .ThenBy(weapon => weapon.WeaponId, StringComparer.Ordinal);
}
