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

    public BattleWire.Opponent ToOpponent()
    {
        var opponent = new BattleWire.Opponent
        {
            NumCharsAllowed = Allowed,
            BossFight = Leader is not null,
            Resumable = Leader is not null,
            Reward = new Reward().WithWares(Loot),
        };
        foreach (var (slot, fighter) in Fighters().Index())
            opponent.BattleChars[slot] = fighter.ToWire();
        return opponent;
    }

    // The leader takes the first slot, which is where the client looks for a boss.
    private IEnumerable<Fighter> Fighters()
    {
        if (Leader is not null)
            yield return Fighter.Armed(Leader, Level, ItemQuality.Rare) with
            {
                Kind = CharKind.Boss,
                Scale = LeaderScale,
            };

        for (var slot = Leader is null ? 0 : 1; slot < Size; slot++)
        {
            var person = Gang.RankAndFile[(slot + Variant) % Gang.RankAndFile.Count];
            yield return Fighter.Armed(person, Level) with
            {
                Kind = Leader is null ? CharKind.Char : CharKind.Add,
                Scale = Scale,
            };
        }
    }
}
