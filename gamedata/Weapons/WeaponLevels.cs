using Brask.GameData.Characters;
using Generated.Quarrin.Game;

namespace Brask.GameData.Weapons;

/// <summary>A weapon's level is the character level that it takes to carry it.</summary>
public static class WeaponLevels
{
    public const int Lowest = CharacterLevels.Lowest;
    public const int Highest = CharacterLevels.Highest;
    public const int ItemLevelsPerUpgrade = 5;

    private const int ItemLevelsPerQuality = 3;

    public static int ItemLevel(int level, ItemQuality quality) =>
        level * ItemLevelsPerUpgrade + (int)quality * ItemLevelsPerQuality;

    public static int ScrapYield(int level, ItemQuality quality) => (10 + 3 * level) * (1 + 2 * (int)quality);

    /// <summary>Always above what the level adds to the yield, so upgrading to scrap never pays.</summary>
    public static int UpgradeCost(int level, ItemQuality quality) =>
        (4 + level) * (2 + 3 * (int)quality) / 2 + 3 * (int)quality;
}
