/*
 * Checks a finished battle record for consistency, as shared assertions for tests. `CheckFight`
 * needs only the record and the opponent offered: it takes the starting health of both sides,
 * subtracts the shots turn by turn and compares what remains with the recorded end. `CheckOutcome`
 * recomputes the attackers' values from the constants, crew and weapons, which must be the models
 * from before the battle, since the battle itself changes experience and health.
 */
using Generated.Quarrin.Battle;
using Combatant = Generated.Quarrin.Battle.Char;
using Shot = Generated.Quarrin.Battle.Battle.Types.Turn.Types.SubTurn;

namespace Brask.Server.Tests.Battles;

/// <summary>What the client's playback and report rely on in a battle record.</summary>
internal static class RecordRules
{
    /// <summary>
    /// Taking the healing off the end health again leaves small float errors, which this allows
    /// for.
    /// </summary>
    private const double Rounding = 0.01;

    /// <summary>Replays the turns.</summary>
    public static void CheckFight(Battle battle, Opponent offered)
    {
        Assert.Equal(PartyType.Attacker, battle.Role);
        // The defenders must be recorded as they were offered. Only `EndHealth` may differ, so it
        // is set back before comparing, which means an offered fighter must come with `EndHealth`
        // equal to `StartHealth`.
        Assert.Equal(
            offered.BattleChars.ToDictionary(),
            battle.Defender.Chars.ToDictionary(place => place.Key, place => BeforeTheFight(place.Value))
        );

        // Health left by character id. `Hit` lowers these values, so after the loop they hold the
        // state at the end of the fight.
        var attackers = HealthAtStart(battle.Attacker);
        var defenders = HealthAtStart(battle.Defender);
        foreach (var turn in battle.Turns)
        {
            Assert.NotEmpty(turn.Attacker);
            // Both sides are checked before any damage of the turn is applied, because they fire
            // at the same time: a defender who falls in this turn may still shoot in it.
            Assert.All(turn.Attacker, shot => Assert.True(attackers[shot.Attacking] > 0, "A dead attacker fired."));
            Assert.All(turn.Defender, shot => Assert.True(defenders[shot.Attacking] > 0, "A dead defender fired."));
            Hit(defenders, turn.Attacker);
            Hit(attackers, turn.Defender);
        }
        CheckEnd(battle.Attacker, attackers, battle.Winner == PartyType.Attacker);
        CheckEnd(battle.Defender, defenders, battle.Winner == PartyType.Defender);
    }

    /// <summary>Holds the rest of a player's record against the models that the client had before the battle.</summary>
    public static void CheckOutcome(
        Battle battle,
        GameWire.Mode mode,
        CharacterWire.ConstantsServerModel constants,
        CharacterWire.CharsServerModel crew,
        CharacterWire.WeaponsServerModel armoury
    )
    {
        var (wares, ofTraits) = (battle.Reward.Wares.Vector, battle.TraitReward.Wares.Vector);
        // The reward includes the share from traits, so it can't be smaller than that share.
        Assert.True(wares.Money >= ofTraits.Money && wares.Medicine >= ofTraits.Medicine);

        // The first defender's faction stands for the whole party when traits against a faction
        // are applied.
        var enemyFaction = battle.Defender.Chars.Values.First().FactionId;
        foreach (var record in battle.Attacker.Chars.Values)
        {
            var member = crew.Chars.Single(member => member.CharId == record.CharId);
            var weapon = armoury.Weapons.Single(weapon => weapon.WeaponId == member.WeaponId);
            var template = constants.Weapons[weapon.TemplateId];
            var row = constants.CharLevels[member.Level];
            var paragon = constants.ParagonLevels[member.ParagonLevel];
            var (damageBonus, healthBonus) = TraitBonus(constants, member, mode, enemyFaction);

            // Damage per shot at the weapon's item level, times rate of fire, times precision.
            var ofWeapon =
                (template.DamageBase + template.DamagePerItemLevel * weapon.ItemLevel)
                * template.RateOfFire
                * template.Precision;
            // Paragon bonuses are percentages and trait bonuses are fractions, and they multiply:
            // 5 and 0.1 give 1.05 * 1.1 = 1.155. The comparison is exact, so regrouping the
            // factors can fail on float rounding alone.
            Assert.Equal(
                (row.Damage + ofWeapon) * (paragon.DamageBonus * 0.01f + 1) * (damageBonus + 1),
                record.Damage
            );
            Assert.Equal(row.Health * (paragon.HealthBonus * 0.01f + 1) * (healthBonus + 1), record.MaxHealth);
            // `HealthState` is a share of the maximum, bonuses included: 0.5 of 1240 starts at
            // 620.
            Assert.Equal(member.HealthState * record.MaxHealth, record.StartHealth);
            Assert.Equal(
                (member.Level, member.Xp, member.Appearance),
                (record.Level, record.StartXp, record.Appearance)
            );

            // The table is indexed by level, so its last index is the highest level. Only there
            // does experience count towards paragon levels, and the table must have a row after
            // the one reached.
            var isAtTop = member.Level == constants.CharLevels.Count - 1;
            Assert.InRange(
                record.EndXp,
                0,
                isAtTop ? constants.ParagonLevels[record.EndParagon + 1].Xp : constants.CharLevels[member.Level + 1].Xp
            );
            Assert.True(isAtTop || record.EndParagon == 0);
        }
    }

    private static (float Damage, float Health) TraitBonus(
        CharacterWire.ConstantsServerModel constants,
        CharacterWire.CharsServerModel.Types.Char member,
        GameWire.Mode mode,
        int enemyFaction
    )
    {
        var (damage, health) = (0f, 0f);
        var unlocked = constants.Traits.Values.Where(trait =>
            (member.TraitFlags & (uint)trait.Flag) != 0 && trait.UnlockLevel <= member.Level
        );
        // Float sums depend on their order, and the totals are compared exactly, so the traits are
        // added by unlock level.
        foreach (var trait in unlocked.OrderBy(trait => trait.UnlockLevel))
        {
            var against = trait.AgainstFaction?.FactionId == enemyFaction ? trait.AgainstFaction : null;
            var inMode = trait.Mode?.Mode == mode ? trait.Mode : null;
            // A trait counts through the first of its three parts that has a value. One against
            // another faction or for another mode adds 0.
            damage += trait.Stat?.DamageBonusFactor ?? against?.DamageBonusFactor ?? inMode?.DamageBonusFactor ?? 0;
            health += trait.Stat?.HealthBonusFactor ?? against?.HealthBonusFactor ?? inMode?.HealthBonusFactor ?? 0;
        }
        return (damage, health);
    }

    private static Dictionary<int, float> HealthAtStart(Battle.Types.Party party)
    {
        Assert.NotEmpty(party.Chars);
        Assert.All(party.Chars.Keys, slot => Assert.InRange(slot, 0, 4));
        // The pattern also fails if the weapon or the appearance is null.
        Assert.All(
            party.Chars.Values,
            member => Assert.True(member is { Weapon.RateOfFire: > 0, Appearance: { Weapon: > 0, Body: > 0 } })
        );

        // Throws if an id occurs twice.
        return party.Chars.Values.ToDictionary(member => member.CharId, member => member.StartHealth);
    }

    private static void Hit(Dictionary<int, float> health, IEnumerable<Shot> shots)
    {
        foreach (var shot in shots)
        {
            // Damage is recorded as what the target really lost: with 30 health left, a shot may
            // say at most 30. A shot at somebody already dead fails too, as no positive damage
            // fits.
            Assert.True(shot.Damage > 0 && shot.Damage <= health[shot.Defending], "A shot did nothing, or too much.");
            health[shot.Defending] -= shot.Damage;
        }
    }

    private static void CheckEnd(Battle.Types.Party party, Dictionary<int, float> health, bool hasWon)
    {
        Assert.Equal(hasWon, party.Chars.Values.Any(member => member.EndHealth > 0));
        foreach (var member in party.Chars.Values)
        {
            // `EndHealth` includes what traits healed after the last shot, so that is taken off
            // before comparing with the replay.
            Assert.Equal(health[member.CharId], member.EndHealth - member.TraitHealed, Rounding);
            // Healing must not raise the dead, and a survivor must not be recorded as dead.
            Assert.Equal(health[member.CharId] == 0, member.EndHealth == 0);
            Assert.InRange(member.EndHealth, 0, member.MaxHealth);
        }
    }

    private static Combatant BeforeTheFight(Combatant record)
    {
        // Works on a copy, so the record still has its real `EndHealth` for the checks at the end.
        var before = record.Clone();
        before.EndHealth = before.StartHealth;
        return before;
    }
}
