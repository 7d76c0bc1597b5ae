/*
 * Answers who holds a sector, who attacks it and how both sides are shown, by combining the
 * sector's server data with the two groups of the war. Nearly everything is computed on access
 * from the objects passed in. Account ids decide the side: GetGroup, GetMember and GetMemberColor
 * look them up in the groups' member maps, and an empty defender id means the computer holds the
 * sector.
 */
using Brask.Core.Utilities;
using Brask.Shared;
using Brask.Shared.Battle;
using Brask.Shared.Character;
using Generated.Quarrin.Services.Conquest;
using static Generated.Quarrin.Services.Conquest.WarServerModel.Types;

namespace Brask.Core.Services.Conquest;

/// <summary>One sector of a war's map. What concerns the attacker may be read only during a battle.</summary>
public sealed class SectorModel(
    ConstantsServerModel constants,
    CharacterWire.ConstantsServerModel charCon,
    WarMapSector warSector,
    WarGroup playerGroup,
    WarGroup opponentGroup
)
{
    public int SectorId => warSector.SectorIndex;
    /// <summary>
    /// Looked up once at construction, so the constants must have an entry for this sector's index.
    /// </summary>
    public BattleWire.Location Location { get; } = constants.WarMapSectors[warSector.SectorIndex].Location;

    public string DefenderId => warSector.DefenderAccountId;

    /// <summary>Null while the computer holds the sector.</summary>
    public WarMember? Defender => GetMember(DefenderId);
    public BattleWire.Opponent DefenderOpponent => warSector.Defender;
    /// <summary>
    /// Decided by the sector's group id, not by the defender's account. A sector not held by the
    /// player's group yields the opponent group, even when IsHeldByNpc is true.
    /// </summary>
    public WarGroup DefenderGroup => IsHeldByPlayerGroup ? playerGroup : opponentGroup;
    public Color DefenderColor => GetMemberColor(DefenderId);
    /// <summary>
    /// Taken from the first of the defending characters, so there must be at least one: First
    /// throws on an empty collection.
    /// </summary>
    public int DefenderFaction => DefenderOpponent.BattleChars.Values.First().FactionId;
    public string DefenderNpcName => Localizer.Get(AssetBundleUtils.GetFactionNameKeyById(DefenderFaction));
    public Look DefenderNpcLook =>
        new(
            charCon.Chars.Values.First(character => character.Boss && character.FactionId == DefenderFaction).Appearance
        );

    public WarMember? Attacker => GetMember(AttackerId);
    public BattleWire.Opponent AttackerOpponent => warSector.Attack.Attacker;
    public WarGroup AttackerGroup => GetGroup(AttackerId);
    public Color AttackerColor => GetMemberColor(AttackerId);

    private string AttackerId => warSector.Attack.AttackerAccountId;
    private bool IsHeldByNpc => DefenderId.Length == 0;
    private bool IsHeldByPlayerGroup => warSector.DefenderGroupId == playerGroup.GroupId;

    public WarMember? GetMember(string accountId) => GetGroup(accountId).Members.GetValueOrDefault(accountId);

    /// <summary>
    /// An id found in neither group also yields the opponent group. GetMember then finds no entry
    /// there and returns null.
    /// </summary>
    public WarGroup GetGroup(string accountId) =>
        playerGroup.Members.ContainsKey(accountId) ? playerGroup : opponentGroup;

    public Color GetMemberColor(string accountId) =>
        playerGroup.Members.ContainsKey(accountId) ? Colors.ConquestMapPlayer
        : opponentGroup.Members.ContainsKey(accountId) ? Colors.ConquestMapOpponent
        : Colors.ConquestMapNpc;

    public bool HasActiveBattle() => warSector.Attack is not null;

    /// <summary>
    /// A battle outranks ownership: a sector of the player's group under attack gives Battle, and
    /// Player only once Attack is null again.
    /// </summary>
    public SectorState GetState() =>
        (IsHeldByNpc, HasActiveBattle()) switch
        {
            (true, true) => SectorState.NpcBattle,
            (true, false) => SectorState.Npc,
            (false, true) => SectorState.Battle,
            _ => IsHeldByPlayerGroup ? SectorState.Player : SectorState.Opponent,
        };

    public BattleParticipant GetParticipant(BattleWire.PartyType type)
    {
        // Any type but Defender is treated as the attacker, which needs a running battle and an
        // attacker who is a member of one of the groups.
        if (type != BattleWire.PartyType.Defender)
        {
            return BattleParticipant.Player(
                AttackerOpponent.BattleChars,
                BattleWire.PartyType.Attacker,
                Attacker!.Profile,
                AttackerGroup.GroupProfile
            );
        }
        var (chars, allowed) = (DefenderOpponent.BattleChars, DefenderOpponent.NumCharsAllowed);
        return IsHeldByNpc
            ? BattleParticipant.Npc(chars, type, allowed, isBoss: false, charCon.Chars.Values)
            : BattleParticipant.ConquestPlayer(chars, type, allowed, Defender!.Profile, DefenderGroup.GroupProfile);
    }
}
