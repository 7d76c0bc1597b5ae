/*
 * Lists the guns as fixed data and finds them by id or by class and quality. The list is built
 * first and the index by id from it, both when the class is first used. Missions name their reward
 * guns by these ids, and CataloguePhrases takes the guns' names from here.
 */
using Generated.Quarrin.Game;
using static Generated.Quarrin.Game.CharClass;
using static Generated.Quarrin.Game.ItemQuality;

namespace Brask.GameData.Weapons;

/// <summary>Every gun in the game: two of each class and quality.</summary>
public static class Arsenal
{
    /// <summary>
    /// The order within a class and quality counts, because Standard takes the first match: a
    /// common pistol is gloveboxnine, not snubnose. In each pair the first gun has the lower Punch.
    /// The leading number is the Mesh that goes into AppearanceId, so it has to move with its gun.
    /// The two fractions are rate of fire and precision, and base damage is divided by both:
    /// gloveboxnine has 25 / (0.80 * 0.75), rounded to 41.7. A faster gun therefore hits softer per
    /// shot, and Punch alone makes it stronger overall.
    /// </summary>
    public static IReadOnlyList<WeaponKind> All { get; } =
    [
        new(0, "gloveboxnine", "Glovebox Nine", Pistol, Common, 0.80f, 0.75f, "Plain black automatic pistol"),
        new(1, "snubnose", "Snubnose", Pistol, Common, 0.65f, 0.70f, "Short steel revolver, wooden grip")
        {
            Punch = 1.05f,
        },
        new(2, "nightshift", "Night Shift", Pistol, Rare, 0.80f, 0.90f, "Grey pistol with a long silencer")
        {
            Punch = 1.12f,
        },
        new(3, "hornet", "Hornet", Pistol, Rare, 1.00f, 0.60f, "Boxy machine pistol, long magazine, yellow stripe")
        {
            Punch = 1.17f,
        },
        new(4, "lastword", "Last Word", Pistol, Epic, 0.55f, 0.95f, "Long chrome revolver, ivory grip")
        {
            Punch = 1.27f,
        },
        new(5, "goldtooth", "Gold Tooth", Pistol, Epic, 0.75f, 0.85f, "Oversized gold-plated automatic")
        {
            Punch = 1.33f,
        },
        new(6, "porchgun", "Porch Gun", Pumpgun, Common, 0.55f, 0.65f, "Pump shotgun with a worn wooden stock"),
        new(7, "shortchange", "Short Change", Pumpgun, Common, 0.60f, 0.50f, "Sawn-off double barrel, taped grip")
        {
            Punch = 1.05f,
        },
        new(8, "doorbell", "Doorbell", Pumpgun, Rare, 0.60f, 0.70f, "Black police shotgun with a heat shield")
        {
            Punch = 1.12f,
        },
        new(9, "stagecoach", "Stagecoach", Pumpgun, Rare, 0.50f, 0.80f, "Lever-action shotgun, brass receiver")
        {
            Punch = 1.17f,
        },
        new(10, "duststorm", "Dust Storm", Pumpgun, Epic, 0.80f, 0.60f, "Sand-coloured shotgun with a drum magazine")
        {
            Punch = 1.27f,
        },
        new(11, "closingtime", "Closing Time", Pumpgun, Epic, 0.55f, 0.80f, "Chrome pump shotgun with red flames")
        {
            Punch = 1.33f,
        },
        new(12, "mule", "Mule", Assault, Common, 0.85f, 0.60f, "Wood and steel rifle, curved magazine"),
        new(13, "surplus", "Army Surplus", Assault, Common, 0.80f, 0.70f, "Olive carbine with a carrying handle")
        {
            Punch = 1.05f,
        },
        new(
            14,
            "typewriter",
            "Typewriter",
            Assault,
            Rare,
            1.00f,
            0.55f,
            "Old gangster gun: drum magazine, wooden foregrip"
        )
        {
            Punch = 1.12f,
        },
        new(15, "sidewinder", "Sidewinder", Assault, Rare, 0.90f, 0.75f, "Short tan rifle, magazine behind the grip")
        {
            Punch = 1.17f,
        },
        new(16, "longhaul", "Long Haul", Assault, Epic, 0.70f, 0.95f, "Long black rifle with a scope")
        {
            Punch = 1.27f,
        },
        new(17, "rainmaker", "Rainmaker", Assault, Epic, 1.00f, 0.65f, "Belt-fed machine gun, folded bipod")
        {
            Punch = 1.33f,
        },
    ];

    /// <summary>
    /// Must stay below All, which would still be null if this initializer ran first. Two guns with
    /// one id throw here and leave the whole class unusable.
    /// </summary>
    private static readonly Dictionary<string, WeaponKind> ById = All.ToDictionary(weapon => weapon.Id);

    /// <summary>
    /// Throws KeyNotFoundException for an unknown id, so it suits ids that must exist. Case counts.
    /// </summary>
    public static WeaponKind Get(string id) => ById[id];

    /// <summary>
    /// Gives null for an unknown id, where Get throws; a null id throws in both.
    /// </summary>
    public static WeaponKind? Find(string id) => ById.GetValueOrDefault(id);

    /// <summary>The plainest gun of a class and quality; in common quality, what a recruit arrives with.</summary>
    public static WeaponKind Standard(CharClass weaponClass, ItemQuality quality = Common) =>
        All.First(weapon => weapon.Class == weaponClass && weapon.Quality == quality);
}
