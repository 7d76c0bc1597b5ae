using PartyType = Generated.Quarrin.Battle.PartyType;
using Turn = Generated.Quarrin.Battle.Battle.Types.Turn;

namespace Brask.Shared.Battle;

/// <summary>Reads a battle's record by party.</summary>
public static class BattleRecordExtensions
{
    extension(PartyType party)
    {
        public PartyType Other => party == PartyType.Attacker ? PartyType.Defender : PartyType.Attacker;
    }

    extension(BattleWire.Battle battle)
    {
        /// <summary>What makes every playback of this record look the same.</summary>
        public long Seed => battle.DateTime?.UnixDateTime ?? 0;

        /// <summary>By slot.</summary>
        public IReadOnlyDictionary<int, BattleWire.Char> CharsOf(PartyType party) =>
            (party == PartyType.Attacker ? battle.Attacker : battle.Defender).Chars;
    }

    extension(Turn turn)
    {
        public IReadOnlyList<Turn.Types.SubTurn> ShotsOf(PartyType party) =>
            party == PartyType.Attacker ? turn.Attacker : turn.Defender;
    }
}
