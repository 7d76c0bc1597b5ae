using Brask.GameData.Battles;
using Generated.Quarrin.Battle;
using Combatant = Generated.Quarrin.Battle.Char;
using Shot = Generated.Quarrin.Battle.Battle.Types.Turn.Types.SubTurn;

namespace Brask.Server.Battles;

/// <summary>
/// Fights a battle out. Everybody who stands at the start of a turn fires once in it, even if they fall in it, at the
/// enemy whom they hurt most and, among equals, at the weakest.
/// </summary>
internal static class BattleSimulator
{
    /// <summary>A shot does its shooter's damage, give or take this share.</summary>
    private const double Spread = 0.15;

    /// <summary>
    /// Returns a record with copies of both parties, their health at the end, the turns and the winner. Each side
    /// must have somebody standing.
    /// </summary>
    public static Battle Fight(
        IDictionary<int, Combatant> attackers,
        IDictionary<int, Combatant> defenders,
        Random random
    )
    {
        var battle = new Battle
        {
            Role = PartyType.Attacker,
            Attacker = Muster(attackers),
            Defender = Muster(defenders),
        };
        while (true)
        {
            var attacking = Standing(battle.Attacker);
            var defending = Standing(battle.Defender);
            if (attacking.Count == 0 || defending.Count == 0)
            {
                battle.Winner = defending.Count == 0 ? PartyType.Attacker : PartyType.Defender;
                return battle;
            }

            var turn = new Battle.Types.Turn
            {
                Attacker = { Volley(attacking, defending, random, spareTheLast: false) },
            };

            // There are no draws: when both sides would fall together, the last attacker stays on their feet.
            turn.Defender.Add(Volley(defending, attacking, random, spareTheLast: !defending.Any(IsStanding)));
            battle.Turns.Add(turn);
        }
    }

    private static List<Shot> Volley(
        List<Combatant> shooters,
        List<Combatant> targets,
        Random random,
        bool spareTheLast
    )
    {
        List<Shot> shots = [];
        foreach (var shooter in shooters)
        {
            // Nobody aims at somebody whom this volley has already felled, so the last shot at them is the fatal one.
            var standing = targets.FindAll(IsStanding);
            var target = standing
                .OrderByDescending(enemy => Factor(shooter, enemy))
                .ThenBy(enemy => enemy.EndHealth)
                .FirstOrDefault();
            if (target is null)
                break;

            // Whole numbers come off a float without rounding, so the shots add up to exactly what was lost.
            var luck = 1 + Spread * (2 * random.NextDouble() - 1);
            var force = (float)Math.Ceiling(shooter.Damage * Factor(shooter, target) * luck);
            var limit = spareTheLast && standing.Count == 1 ? MathF.Ceiling(target.EndHealth) - 1 : target.EndHealth;
            var damage = Math.Min(force, limit);
            if (damage <= 0)
                break;

            target.EndHealth -= damage;
            shots.Add(
                new Shot
                {
                    Attacking = shooter.CharId,
                    Defending = target.CharId,
                    Damage = damage,
                }
            );
        }
        return shots;
    }

    private static Battle.Types.Party Muster(IDictionary<int, Combatant> lineUp)
    {
        var party = new Battle.Types.Party();
        foreach (var (slot, combatant) in lineUp.OrderBy(place => place.Key))
        {
            party.Chars[slot] = combatant.Clone();
            party.Chars[slot].EndHealth = combatant.StartHealth;
        }
        return party;
    }

    private static List<Combatant> Standing(Battle.Types.Party party) => [.. party.Chars.Values.Where(IsStanding)];

    private static bool IsStanding(Combatant combatant) => combatant.EndHealth > 0;

    private static float Factor(Combatant shooter, Combatant target) =>
        ClassDamage.Factor(shooter.CharClass, target.CharClass);
}
