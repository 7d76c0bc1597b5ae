using Brask.GameData.Rewards;
using Generated.Quarrin.Services.Character;

namespace Brask.GameData.Characters;

/// <summary>How characters grow, and what their training and healing cost.</summary>
public static class CharacterLevels
{
    public const int Lowest = 1;
    public const int Highest = 20;
    public const int HighestParagon = 10;

    /// <summary>The first character to reach this level unlocks munition; training beyond it needs some.</summary>
    public const int MunitionLevel = 3;

    /// <summary>The first character to reach this level unlocks medicine; healing beyond it needs some.</summary>
    public const int MedicineLevel = 4;

    /// <summary>Health over damage, weapon aside. A fair weapon doubles the damage, so four hits bring a peer down.</summary>
    private const float HealthPerDamage = 8;

    public static IReadOnlyList<ConstantsServerModel.Types.CharLevel> Rows { get; } =
    [.. Enumerable.Range(0, Highest + 1).Select(level => Row(Math.Max(level, Lowest)))];

    /// <summary>Has one row more than can be reached, since the client always reads the next row's experience.</summary>
    public static IReadOnlyList<ConstantsServerModel.Types.ParagonLevel> ParagonRows { get; } =
    [.. Enumerable.Range(0, HighestParagon + 2).Select(ParagonRow)];

    public static int XpPerBattle(int level) => 15 + 5 * level;

    /// <summary>The experience that completes a character's current level or paragon level.</summary>
    public static int XpTarget(int level, int paragonLevel) =>
        level < Highest ? Rows[level + 1].Xp : ParagonRows[paragonLevel + 1].Xp;

    private static ConstantsServerModel.Types.CharLevel Row(int level)
    {
        var steps = level - Lowest;
        var health = 360 + 70 * steps + 5 * steps * steps;
        var battlesToGetHere = 3 + steps / 4;
        return new()
        {
            Xp = steps == 0 ? 0 : XpPerBattle(level - 1) * battlesToGetHere,
            Health = health,
            Damage = MathF.Round(health / HealthPerDamage),
            TrainingCost = Wares.Of(
                money: Growth.Curve(60, steps, 1.7),
                munition: Growth.Curve(25, level - MunitionLevel, 1.5)
            ),
            TrainingDuration = Growth.Curve(10, steps, 1.8),
            HealingCost = Wares.Of(
                money: Growth.Curve(20, level, 1.2),
                medicine: Growth.Curve(4, level - MedicineLevel, 1.2)
            ),
            HealingDuration = 20 * level,
            InstantTrainingCoins = Growth.Curve(10, steps, 1.3),
        };
    }

    private static ConstantsServerModel.Types.ParagonLevel ParagonRow(int level) =>
        new()
        {
            Xp = level == 0 ? 0 : XpPerBattle(Highest) * (8 + 2 * level),
            DamageBonus = 2 * level,
            HealthBonus = 3 * level,
        };
}
