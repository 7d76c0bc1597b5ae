/*
 * Plays a turn in two volleys: first the recorded shots, then the killshots for those whom they
 * brought down. Counters made from the whole record tell which hit is a victim's last. Shoot
 * lowers them and collects the killshots due, which KillshotPlanner puts in order once all shots
 * have landed. Since the counters carry over from turn to turn, an instance serves one playback,
 * with the turns in their recorded order.
 */
using Brask.Core.Extensions;
using Brask.Shared.Battle;
using PartyType = Generated.Quarrin.Battle.PartyType;
using SubTurn = Generated.Quarrin.Battle.Battle.Types.Turn.Types.SubTurn;
using Turn = Generated.Quarrin.Battle.Battle.Types.Turn;

namespace Brask.Views.BattlePlay;

/// <summary>Fires the shots of one record, turn by turn. All shooters of a turn start at once.</summary>
internal sealed class TurnPlayer(BattleWire.Battle battle, BattlePlayPositionController positions)
{
    private static readonly PartyType[] Parties = [PartyType.Attacker, PartyType.Defender];

    /// <summary>
    /// Hits still to come for each character, by his own party. The dictionary is ordered so that
    /// the standing losers are listed in a fixed order, on which a seeded draw among them depends.
    /// </summary>
    private readonly Dictionary<PartyType, OrderedDictionary<int, int>> _hitsToDie = Parties.ToDictionary(
        party => party,
        party => InitializeHitsToDieTracker(battle, party)
    );

    /// <summary>Is told the victim's party, the victim and the damage.</summary>
    public required Action<PartyType, int, float> OnHit { get; init; }

    /// <summary>Is told the victim's party and the victim.</summary>
    public required Action<PartyType, int> OnKill { get; init; }

    public Promise PlayTurn(Turn turn)
    {
        // Belongs to this turn alone. The shots add to it as they land, so it may be read only
        // after the whole volley.
        List<Killshot> due = [];
        var shots = Parties.SelectMany(party => turn.ShotsOf(party).Select(shot => (Party: party, Shot: shot)));
        return Volley(shots, each => (each.Party, each.Shot.Attacking), each => Shoot(each.Shot, each.Party, due))
            .Then(() => PlayKillshots(due));
    }

    // A survivor gets one more than he will ever take.
    private static OrderedDictionary<int, int> InitializeHitsToDieTracker(BattleWire.Battle battle, PartyType party)
    {
        // A party is hit by the shots of the other one. The lookup gives an empty group for a
        // character who is never hit, so his count is 0 rather than an error.
        var hits = battle.Turns.SelectMany(turn => turn.ShotsOf(party.Other)).ToLookup(shot => shot.Defending);
        // Someone hit three times who falls starts at 3 and reaches 0 with the third hit. A
        // survivor of three hits starts at 4 and ends at 1.
        return new(
            battle
                .CharsOf(party)
                .Values.Select(character =>
                    KeyValuePair.Create(
                        character.CharId,
                        hits[character.CharId].Count() + (character.EndHealth > 0 && !character.IsDead() ? 1 : 0)
                    )
                )
        );
    }

    // One chain for each shooter, since nobody can fire again before his last shot has landed.
    private static Promise Volley<T>(
        IEnumerable<T> shots,
        Func<T, (PartyType, int)> shooterOf,
        Func<T, Promise> fire
    ) =>
        Promise.All([
            .. shots
                .GroupBy(shooterOf)
                .Select(chain => Promise.Sequence(chain.Select(shot => (Func<Promise>)(() => fire(shot))))),
        ]);

    private Promise Shoot(SubTurn shot, PartyType party, List<Killshot> due) =>
        positions
            .InitAttack(shot, party)
            .Then(() =>
            {
                // Equality with zero holds for one hit only, so a victim is entered once. The
                // party is the shooter's, hence Other for the victim.
                if (--_hitsToDie[party.Other][shot.Defending] == 0)
                {
                    due.Add(new Killshot(party, shot.Attacking, shot.Defending));
                }
                OnHit(party.Other, shot.Defending, shot.Damage);
            });

    private Promise PlayKillshots(List<Killshot> due)
    {
        // A count above zero means that he is neither due to fall now nor down already, so he can
        // stand in as a shooter.
        var standingLosers = _hitsToDie[battle.Winner.Other].Where(entry => entry.Value > 0).Select(entry => entry.Key);
        return Volley(
            KillshotPlanner.Plan(due, battle.Winner, [.. standingLosers]),
            shot => (shot.Party, shot.Shooter),
            Kill
        );
    }

    /// <summary>
    /// The record holds no such shot, so one is made up whose damage is exactly the reserve. OnKill
    /// follows when it has landed.
    /// </summary>
    private Promise Kill(Killshot shot) =>
        positions
            .InitKillshot(
                new SubTurn
                {
                    Attacking = shot.Shooter,
                    Defending = shot.Victim,
                    Damage = BattlePlayController.KillshotDamage,
                },
                shot.Party
            )
            .Then(() => OnKill(shot.Party.Other, shot.Victim));
}
