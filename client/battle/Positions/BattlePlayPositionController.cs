/*
 * Plays a battle on two lines of fighters. Init fills both lines from the participants and gives
 * the battle's seed to the active positions; after that each sub-turn is resolved to a shooter and
 * a victim, who act out the shot. Init has to come before attacks and killshots, because a
 * sub-turn names its characters by id and their slots are looked up in the battle stored there.
 */
using PartyType = Generated.Quarrin.Battle.PartyType;
using SubTurn = Generated.Quarrin.Battle.Battle.Types.Turn.Types.SubTurn;

namespace Brask.Shared.Battle;

/// <summary>The two lines of a playback. Each array is indexed by slot.</summary>
public sealed class BattlePlayPositionController : Component
{
    public required BattlePlayPosition[] attackerPlayPositions;
    public required BattlePlayPosition[] defenderPlayPositions;

    private BattleWire.Battle _battle = new();

    public void Init(BattleWire.Battle battle, BattleParticipant attacker, BattleParticipant defender)
    {
        _battle = battle;
        InitPositions(attackerPlayPositions, attacker, battle);
        InitPositions(defenderPlayPositions, defender, battle);
    }

    /// <summary>Resolves when the shot has landed and the hit is shown.</summary>
    public Promise InitAttack(SubTurn subturn, PartyType attackingParty)
    {
        var (shooter, victim) = SubturnToPositions(subturn, attackingParty);
        shooter.AimAt(victim);
        return shooter.Shoot().Then(() => victim.ApplyDamage(shooter, subturn.Damage));
    }

    public Promise InitKillshot(SubTurn subturn, PartyType attackingParty)
    {
        var (shooter, victim) = SubturnToPositions(subturn, attackingParty);
        shooter.AimAt(victim);
        return shooter.Shoot().Then(victim.ApplyKill);
    }

    public void Cheer(int pos, PartyType cheeringParty) => PositionsOf(cheeringParty)[pos].Cheer();

    public IReadOnlyList<BattlePlayPosition> PositionsOf(PartyType party) =>
        party == PartyType.Attacker ? attackerPlayPositions : defenderPlayPositions;

    private static void InitPositions(
        BattlePlayPosition[] positions,
        BattleParticipant participant,
        BattleWire.Battle battle
    )
    {
        ABattlePosition.Fill(positions, participant);
        // Only positions whose node is active once the line has been filled get the seed.
        foreach (var position in positions.Where(position => position.Node.IsActive))
        {
            position.SetSeed(battle.Seed);
        }
    }

    /// <summary>
    /// A sub-turn holds only ids, so the caller says which party attacks, and the victim is
    /// searched for in the other party.
    /// </summary>
    private (BattlePlayPosition Shooter, BattlePlayPosition Victim) SubturnToPositions(
        SubTurn subturn,
        PartyType attackingParty
    ) => (Find(attackingParty, subturn.Attacking), Find(attackingParty.Other, subturn.Defending));

    /// <summary>
    /// CharsOf is keyed by slot, so the id is searched among the values and the key becomes the
    /// array index: an entry with key 2 and CharId 7 leads to position 2. First throws if nobody in
    /// the party has the id.
    /// </summary>
    private BattlePlayPosition Find(PartyType party, int charId) =>
        PositionsOf(party)[_battle.CharsOf(party).First(entry => entry.Value.CharId == charId).Key];
}
