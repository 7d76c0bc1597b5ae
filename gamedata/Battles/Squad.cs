using Brask.GameData.Characters;
using Brask.GameData.Rewards;
using Generated.Quarrin.Game;

namespace Brask.GameData.Battles;

/// <summary>A party of one gang, as the computer fields it.</summary>
/// <param name="Size">How many they are, the leader included.</param>
/// <param name="Scale">Multiplies the damage and health of the rank and file.</param>
public sealed record Squad(Gang Gang, int Level, int Size, float Scale = 1)
{
    /// <summary>Of any line-up, the player's too.</summary>
    public const int MaxSize = 5;

    /// <summary>Makes it a boss fight, in which the damage done is kept between attempts.</summary>
    public Person? Leader { get; init; }

    public float LeaderScale { get; init; } = 1.6f;

    /// <summary>How many the player may send.</summary>
    public int Allowed { get; init; } = MaxSize;

    /// <summary>Picks other members of the rank and file, and with them other classes.</summary>
    public int Variant { get; init; }

    /// <summary>What they have in their pockets: well above what healing up after an even fight costs.</summary>
    public WaresVector Loot =>
        Wares
            .Of(
                money: 50,
                material: Level > 3 ? 3 : 0,
                munition: Level > CharacterLevels.MunitionLevel ? 3 : 0,
                medicine: Level > CharacterLevels.MedicineLevel ? 1 : 0
            )
            .Times(Level * Size);

    /// <param name="take">
    /// Where given, takes a name for one list of opponents and says whether it was still free: members whose names it
    /// refuses are passed over while others are left, and the party keeps its size all the same.
    /// </param>
    public BattleWire.Opponent ToOpponent(Func<string, bool>? take = null)
    {
        var opponent = new BattleWire.Opponent
        {
            NumCharsAllowed = Allowed,
            BossFight = Leader is not null,
            Resumable = Leader is not null,
            Reward = new Reward().WithWares(Loot),
        };
        foreach (var (slot, fighter) in Fighters(take).Index())
            opponent.BattleChars[slot] = fighter.ToWire();
        return opponent;
    }

    // The leader takes the first slot, which is where the client looks for a boss.
    private IEnumerable<Fighter> Fighters(Func<string, bool>? take)
    {
        if (Leader is not null)
        {
            take?.Invoke(Leader.GivenName);
            yield return Fighter.Armed(Leader, Level, ItemQuality.Rare) with
            {
                Kind = CharKind.Boss,
                Scale = LeaderScale,
            };
        }

        foreach (var person in RankAndFile(Size - (Leader is null ? 0 : 1), take))
            yield return Fighter.Armed(person, Level) with
            {
                Kind = Leader is null ? CharKind.Char : CharKind.Add,
                Scale = Scale,
            };
    }

    // In turn from the variant's place.
    private List<Person> RankAndFile(int count, Func<string, bool>? take)
    {
        var all = Gang.RankAndFile;
        var turn = Enumerable.Range(0, all.Count).Select(index => all[(index + Variant) % all.Count]).ToList();
        if (take is null)
            return [.. Enumerable.Range(0, count).Select(index => turn[index % turn.Count])];
        List<Person> chosen = [];
        foreach (var person in turn)
        {
            if (chosen.Count == count)
                break;
            if (take(person.GivenName))
                chosen.Add(person);
        }
        chosen.AddRange(turn.Except(chosen).Take(count - chosen.Count));
        return chosen;
    }
}
