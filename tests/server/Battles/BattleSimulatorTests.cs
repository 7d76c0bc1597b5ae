/*
 * Plays fights directly in `BattleSimulator`, without a server or stored players, and checks the
 * battle record that comes back. Random parties are replayed through `RecordRules.CheckFight`,
 * while hand-made duellists with round numbers show single rules of combat. Randomness comes from
 * seeded generators, so a failing fight can be repeated.
 */
using Brask.GameData.Battles;
using Brask.GameData.Characters;
using Brask.Server.Battles;
using Generated.Quarrin.Battle;
using Combatant = Generated.Quarrin.Battle.Char;

namespace Brask.Server.Tests.Battles;

public class BattleSimulatorTests
{
    [Fact]
    public void Any_two_parties_leave_a_record_that_can_be_played_back()
    {
        for (var seed = 0; seed < 3000; seed++)
        {
            // One generator draws both parties and then drives the fight, so the seed alone
            // reproduces a failure. Changing the order of the draws changes the fights.
            var random = new Random(seed);
            var opponent = new Opponent { BattleChars = { AnyParty(random) } };

            RecordRules.CheckFight(BattleSimulator.Fight(AnyParty(random), opponent.BattleChars, random), opponent);
        }
    }

    [Fact]
    public void An_even_fight_of_any_size_and_level_takes_three_to_eight_turns_as_a_rule()
    {
        var random = new Random(1);
        // The query is lazy and shares one generator. Enumerating it a second time would play
        // different fights.
        var turns =
            from level in Enumerable.Range(1, 20)
            from size in Enumerable.Range(1, 5)
            from gang in Gangs.All
            let ours = Party([
                .. Recruits
                    .All.OrderBy(_ => random.Next())
                    .Take(size)
                    .Select(recruit => Fighter.Armed(recruit, level).ToWire()),
            ])
            select BattleSimulator
                .Fight(ours, new Squad(gang, level, size).ToOpponent().BattleChars, random)
                .Turns.Count;

        // Averaging ones and zeros gives the share of fights that last three to eight turns, which
        // must be at least 90 percent.
        Assert.InRange(turns.Average(count => count is >= 3 and <= 8 ? 1 : 0), 0.9, 1);
    }

    [Theory]
    [InlineData(10f, 1f)]
    [InlineData(0.25f, 0.25f)]
    public void When_both_sides_would_fall_together_the_attacker_is_left_standing(float health, float left)
    {
        // Each side deals 100 damage, enough to kill the other in one turn. The attacker keeps 1
        // health, or all of it if they started with less, as with 0.25.
        var battle = BattleSimulator.Fight(Party(Duellist(1, health)), Party(Duellist(2, health)), new Random(1));

        Assert.Equal(PartyType.Attacker, battle.Winner);
        Assert.Equal(left, battle.Attacker.Chars[0].EndHealth);
    }

    [Fact]
    public void A_shooter_picks_the_class_that_they_hurt_most_and_hits_it_harder()
    {
        // There is one target per class, and its id is 10 plus the class, so the id in the shot
        // tells which class was chosen. With 1000 health no target's remaining health cuts the
        // damage short.
        var classes = Enum.GetValues<GameWire.CharClass>().Select(target => Duellist(10 + (int)target, 1000, target));

        var shot = BattleSimulator
            .Fight(Party(Duellist(1, 1000)), Party([.. classes]), new Random(1))
            .Turns[0]
            .Attacker.Single();

        Assert.Equal(10 + (int)GameWire.CharClass.Pumpgun, shot.Defending);
        // The base damage is 100, so even the lowest allowed value lies above it.
        Assert.InRange(shot.Damage, 107, 144);
    }

    private static Combatant Duellist(int id, float health, GameWire.CharClass weapon = GameWire.CharClass.Pistol) =>
        new()
        {
            CharId = id,
            CharClass = weapon,
            Damage = 100,
            StartHealth = health,
            MaxHealth = health,
        };

    /// <summary>
    /// Slots are numbered from 0 in the order of the arguments.
    /// </summary>
    private static Dictionary<int, Combatant> Party(params Combatant[] members) => members.Index().ToDictionary();

    // Both sides draw from the same recruits, as two players' crews do. Only the first is sure to be alive.
    private static Dictionary<int, Combatant> AnyParty(Random random)
    {
        var slots = Enumerable
            .Range(0, Squad.MaxSize)
            .OrderBy(_ => random.Next())
            .Take(random.Next(1, Squad.MaxSize + 1));
        // The first fighter always has health above 0, because `NextSingle` stays below 1. Each
        // later one is dead with a chance of one in five.
        var fighters = Recruits
            .All.OrderBy(_ => random.Next())
            .Select(
                (recruit, index) =>
                    Fighter.Armed(recruit, random.Next(1, 21)) with
                    {
                        Scale = 0.5f + 2 * random.NextSingle(),
                        HealthState = index > 0 && random.Next(5) == 0 ? 0 : 1 - random.NextSingle(),
                    }
            );
        // `Zip` stops at the shorter sequence, so the number of slots drawn sets the size of the
        // party.
        return slots.Zip(fighters, (slot, fighter) => (slot, fighter.ToWire())).ToDictionary();
    }
}
