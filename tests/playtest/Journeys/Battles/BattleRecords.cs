/*
 * Stages one recorded battle for each Place, lets it play out and compares the scene with the
 * record. The place's index serves as the seed, from which the gang, its level and both line-up
 * sizes follow, so a run can be repeated. CheckSide reads the bars and positions before Close ends
 * each battle.
 */
using Brask.GameData.Battles;
using Brask.GameData.Characters;
using Brask.Shared.Battle;
using Brask.Views.BattlePlay;
using PartyType = Generated.Quarrin.Battle.PartyType;

namespace Brask.Playtest.Journeys;

/// <summary>A seeded record plays to its end in every location, with line-ups of all sizes, and the bars add up.</summary>
public sealed class BattleRecords() : Journey("battle-records")
{
    public override StartState Start => StartState.Veteran;

    protected override void Play(Player player)
    {
        player.EnterGame();
        HashSet<PartyType> winners = [];
        foreach (var (seed, place) in Enum.GetValues<Place>().Index())
        {
            // Crew size climbs by one per seed and wraps after MaxSize. Even seeds give the gang
            // the same size, odd ones a size that grows slowly. Seed 0 is one against one at level
            // 3.
            var crewSize = 1 + seed % Squad.MaxSize;
            var size = seed % 2 == 0 ? crewSize : 1 + seed / Squad.MaxSize;
            var squad = new Squad(Gangs.All[seed % Gangs.All.Count], Level: 3 + seed / 2, size);
            var battle = new StagedBattle(player, place, crewSize, squad, seed);
            battle.SetUp();
            var playback = battle.Start(out var screen);
            player.Wait(3);
            player.Shot(place.ToString());
            battle.Await(playback, patience: 120);

            player.Check(playback is { State: PromiseState.Resolved, Value: false });
            CheckSide(player, battle, PartyType.Attacker, screen.player);
            CheckSide(player, battle, PartyType.Defender, screen.opponent);
            winners.Add(battle.Record.Winner);
            battle.Close();
        }
        // Both sides must have won at least once, so that CheckSide has seen each of them lose.
        player.Check(winners.Count == 2);
    }

    private static void CheckSide(Player player, StagedBattle battle, PartyType party, BattlePlayParticipant bar)
    {
        var (record, positions) = (battle.Record, battle.Location.BattlePlayPositionController.PositionsOf(party));
        var chars = record.CharsOf(party);
        var killed = chars.Keys.Where(slot => positions[slot].IsKilled).ToList();
        var living = chars.Values.Count(character => character.StartHealth > 0);
        // A fighter who starts alive adds 5 to the bar and takes it away when killed. With 100 and
        // 80 health the bar starts at 190; after 90 damage and one death it should read 95.
        var start = chars.Values.Sum(character => character.StartHealth) + 5 * living;
        var damage = record.Turns.SelectMany(turn => turn.ShotsOf(party.Other)).Sum(shot => shot.Damage);
        var expected = start - damage - 5 * killed.Count;

        player.Check(
            Math.Abs(bar.Health - expected) < 0.1f,
            $"a bar at {expected}, not {bar.Health}, in {battle.Location.DisplayName}"
        );
        player.Check(killed.All(slot => chars[slot].EndHealth <= 0));
        // The losing side must have lost everyone who started alive.
        player.Check(party == record.Winner || killed.Count == living);
    }
}
