/*
 * Combines a person, level, weapon and item level into the numbers a battle needs. Damage and
 * MaxHealth multiply a base from the level tables by paragon, trait and scale factors, with
 * TraitBonus supplying the part that depends on mode and enemy faction. ToWire calls both and
 * packs the results into the battle message.
 */
using Brask.GameData.Characters;
using Brask.GameData.Weapons;
using Generated.Quarrin.Game;

namespace Brask.GameData.Battles;

/// <summary>
/// All that decides how a character fights. The client shows the player's damage and health from the same formulas,
/// so they keep its order of operations and its single precision.
/// </summary>
public sealed record Fighter(Person Person, int Level, WeaponKind Weapon, int ItemLevel)
{
    /// <summary>
    /// Stands for no known enemy faction; it must never equal a real faction id, or traits against
    /// that faction would apply.
    /// </summary>
    public const int NoFaction = -1;

    /// <summary>
    /// Turns the paragon tables' whole percentages into fractions: a bonus of 10 becomes a factor
    /// of 1.1.
    /// </summary>
    private const float Percent = 0.01f;

    /// <summary>
    /// Worked out from Person at construction only. A later with-expression that swaps the person
    /// keeps the old kind, and likewise the old TraitFlags.
    /// </summary>
    public CharKind Kind { get; init; } = Person == Cast.Avatar ? CharKind.Avatar : CharKind.Char;

    public int ParagonLevel { get; init; }

    public uint TraitFlags { get; init; } = (uint)Person.Traits;

    /// <summary>Replaces the person's own look, as an avatar's does.</summary>
    public CharAppearance? Appearance { get; init; }

    /// <summary>Multiplies damage and health.</summary>
    public float Scale { get; init; } = 1;

    /// <summary>
    /// Share of maximum health the fighter starts with: 0.5 of 200 gives 100.
    /// </summary>
    public float HealthState { get; init; } = 1;

    /// <summary>A person with the standard gun of their class, as good as their level allows.</summary>
    public static Fighter Armed(Person person, int level, ItemQuality quality = ItemQuality.Common) =>
        new(person, level, Arsenal.Standard(person.Class, quality), WeaponLevels.ItemLevel(level, quality));

    /// <summary>
    /// Weapon damage is added before the factors apply. With 100 from the level, 50 from the
    /// weapon, a paragon bonus of 10, traits worth 0.2 and scale 1, the result is 150 * 1.1 * 1.2 =
    /// 198.
    /// </summary>
    public float Damage(Mode mode = Mode.Unspecified, int enemyFactionId = NoFaction) =>
        (CharacterLevels.Rows[Level].Damage + Weapon.TotalDamage(ItemLevel))
        * (CharacterLevels.ParagonRows[ParagonLevel].DamageBonus * Percent + 1)
        * (TraitBonus(mode, enemyFactionId).Damage + 1)
        * Scale;

    public float MaxHealth(Mode mode = Mode.Unspecified, int enemyFactionId = NoFaction) =>
        CharacterLevels.Rows[Level].Health
        * (CharacterLevels.ParagonRows[ParagonLevel].HealthBonus * Percent + 1)
        * (TraitBonus(mode, enemyFactionId).Health + 1)
        * Scale;

    /// <summary>As the character stands before the first shot.</summary>
    public BattleWire.Char ToWire(Mode mode = Mode.Unspecified, int enemyFactionId = NoFaction)
    {
        // Cloned because the next line writes the weapon into it, which would otherwise alter the
        // look this record holds.
        var appearance = Appearance?.Clone() ?? Person.Appearance;
        appearance.Weapon = Weapon.AppearanceId;
        var maxHealth = MaxHealth(mode, enemyFactionId);
        return new BattleWire.Char
        {
            CharId = Person.Id,
            FactionId = Person.Faction.Id,
            CharKind = Kind,
            IsBoss = Kind == CharKind.Boss,
            CharClass = Weapon.Class,
            Level = Level,
            StartParagon = ParagonLevel,
            EndParagon = ParagonLevel,
            Scale = Scale,
            Damage = Damage(mode, enemyFactionId),
            MaxHealth = maxHealth,
            StartHealth = HealthState * maxHealth,
            EndHealth = HealthState * maxHealth,
            MaxXp = CharacterLevels.XpTarget(Level, ParagonLevel),
            TraitFlags = TraitFlags,
            Appearance = appearance,
            Weapon = new()
            {
                Damage = Weapon.Damage(ItemLevel),
                RateOfFire = Weapon.RateOfFire,
                Precision = Weapon.Precision,
            },
        };
    }

    /// <summary>
    /// Bonuses add up before they multiply: traits of 0.1 and 0.05 give a factor of 1.15, not
    /// 1.155.
    /// </summary>
    private (float Damage, float Health) TraitBonus(Mode mode, int enemyFactionId)
    {
        (float Damage, float Health) sum = (0, 0);
        foreach (var trait in Traits.InEffect(TraitFlags, Level))
        {
            // The first matching arm wins, so a trait counts once. Stat traits apply regardless of
            // opponent; the others need their faction or mode to match, and give zero otherwise.
            var (damage, health) = trait switch
            {
                { Stat: { } stat } => (stat.DamageBonusFactor, stat.HealthBonusFactor),
                { AgainstFaction: { } foe } when foe.FactionId == enemyFactionId => (
                    foe.DamageBonusFactor,
                    foe.HealthBonusFactor
                ),
                { Mode: { } liked } when liked.Mode == mode => (liked.DamageBonusFactor, liked.HealthBonusFactor),
                _ => (0f, 0f),
            };
            sum = (sum.Damage + damage, sum.Health + health);
        }
        return sum;
    }
}
