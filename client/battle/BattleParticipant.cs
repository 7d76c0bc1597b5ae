/*
 * Describes one side of a battle for display: its characters by slot, its names, look and group.
 * Instances come from three factories, one for the computer's side and two for players, since the
 * constructor is private. The computer's side takes its identity from its leading character and
 * the character constants, a player's from the profile and group. Apart from the characters, which
 * RefreshChars can replace, a participant keeps what it was built with.
 */
using System.Collections.ObjectModel;
using Brask.Core.Extensions;
using Brask.Core.Services.Character;
using Brask.Core.Utilities;
using Brask.Shared.Character;

namespace Brask.Shared.Battle;

/// <summary>One side of a battle as the screens present it. Without a profile it is the computer's.</summary>
public sealed class BattleParticipant
{
    /// <summary>
    /// Marks a line-up that is not known yet, so that it cannot be mistaken for a count, which is
    /// zero or more.
    /// </summary>
    private const int AnyNumberOfChars = -1;

    private GroupWire.GroupProfile? _groupProfile;

    private BattleParticipant(
        IReadOnlyDictionary<int, BattleWire.Char>? battleChars,
        BattleWire.PartyType partyType,
        int numCharsAllowed
    )
    {
        // A missing line-up becomes an empty one, so readers need no null check. FactionId still
        // needs at least one character, as it takes the first.
        BattleChars = battleChars ?? ReadOnlyDictionary<int, BattleWire.Char>.Empty;
        (PartyType, NumCharsAllowed) = (partyType, numCharsAllowed);
    }

    public BattleWire.PartyType PartyType { get; }
    public int NumCharsAllowed { get; }

    /// <summary>By slot.</summary>
    public IReadOnlyDictionary<int, BattleWire.Char> BattleChars { get; private set; }

    public string Name { get; private init; } = "";
    public string SpecialName { get; private init; } = "";
    public Look Look { get; private init; }
    public string GroupName { get; private init; } = "";

    /// <summary>Plain text, to be escaped by whoever shows it.</summary>
    public string RealGroupName { get; private init; } = "";
    public Sprite? GroupSprite { get; private init; }
    public GroupWire.GroupLogo? GroupLogo => _groupProfile?.Logo;
    public ProfileWire.Profile? Profile { get; private init; }
    /// <summary>
    /// Follows from the profile alone, so a player's side built with a null profile counts as the
    /// computer's too, and its battle skips the standoff.
    /// </summary>
    public bool IsNpc => Profile is null;

    /// <summary>The faction that traits against this side count for: that of its first character.</summary>
    public int FactionId => BattleChars.Values.First().FactionId;

    // By reference, since two henchmen can be equal in every field.
    public Dictionary<BattleWire.Char, List<CharacterWire.Trait>> UnlockedTraits =>
        BattleChars.Values.ToDictionary<BattleWire.Char, BattleWire.Char, List<CharacterWire.Trait>>(
            character => character,
            character =>
                [
                    .. CharacterHelper
                        .GetTraits(character.TraitFlags)
                        .Where(trait => trait.UnlockLevel <= character.Level),
                ],
            ReferenceEqualityComparer.Instance
        );

    public static BattleParticipant Npc(
        IReadOnlyDictionary<int, BattleWire.Char> battleChars,
        BattleWire.PartyType partyType,
        int numCharsAllowed,
        bool isBoss,
        IEnumerable<CharacterWire.ConstantsServerModel.Types.Char> charConstants
    )
    {
        // The most important character stands for the whole side: it decides the faction, the logo
        // and, without a faction boss, the face.
        var leader = battleChars.Values.GetMostImportantChar();
        var factionName = Localizer.Get(AssetBundleUtils.GetFactionNameKeyById(leader.FactionId));

        // A gang is fronted by its faction's boss, even when the boss stays out of the fight.
        var factionBoss = isBoss
            ? null
            : charConstants.FirstOrDefault(record => record.Boss && record.FactionId == leader.FactionId);
        // In a boss fight, or when the faction has no boss in the constants, the leader's own
        // record is used and must exist, or First throws.
        var front = factionBoss ?? charConstants.First(record => record.CharId == leader.CharId);
        // A boss goes by first and last name. A gang goes by its faction's name, even though it
        // shows the face of the faction's boss.
        var name = isBoss ? $"{front.FirstName.Localize()} {front.LastName.Localize()}" : factionName;
        return new BattleParticipant(battleChars, partyType, numCharsAllowed)
        {
            Name = name,
            SpecialName = name,
            Look = new Look(front.Appearance),
            GroupName = factionName,
            RealGroupName = factionName,
            GroupSprite = AssetBundleUtils.GetFactionLogoById(leader.FactionId),
        };
    }

    /// <summary>
    /// The number allowed is the size of the given line-up: three characters give 3, an empty
    /// line-up gives 0, and null gives -1 for no set number.
    /// </summary>
    public static BattleParticipant Player(
        IReadOnlyDictionary<int, BattleWire.Char>? battleChars,
        BattleWire.PartyType partyType,
        ProfileWire.Profile? profile,
        GroupWire.GroupProfile? groupProfile
    ) => ConquestPlayer(battleChars, partyType, battleChars?.Count ?? AnyNumberOfChars, profile, groupProfile);

    /// <summary>
    /// Takes the number allowed separately, so it can differ from the characters present. Profile
    /// and group may each be null: names then become empty strings and the group sprite null.
    /// </summary>
    public static BattleParticipant ConquestPlayer(
        IReadOnlyDictionary<int, BattleWire.Char>? battleChars,
        BattleWire.PartyType partyType,
        int numCharsAllowed,
        ProfileWire.Profile? profile,
        GroupWire.GroupProfile? groupProfile
    ) =>
        new(battleChars, partyType, numCharsAllowed)
        {
            Name = profile?.Name ?? "",
            SpecialName = profile?.GetSpecialName(groupProfile) ?? "",
            Look = new Look((profile?.Appearance).OrDefault(), profile, groupProfile),
            GroupName = groupProfile?.Name ?? "",
            RealGroupName = groupProfile?.RealName ?? "",
            GroupSprite = groupProfile?.Logo is { } logo ? AssetBundleUtils.GetGroupPatchLogo(logo.Patch) : null,
            Profile = profile,
            _groupProfile = groupProfile,
        };

    /// <summary>
    /// Swaps the characters only. NumCharsAllowed keeps its first value, even if the new line-up
    /// has another size.
    /// </summary>
    public void RefreshChars(IReadOnlyDictionary<int, BattleWire.Char> chars) => BattleChars = chars;

    /// <summary>
    /// The slot is a key, not a position: with slots 1 and 3 filled, 2 throws. Profile and group
    /// are those of the whole side, the same for every slot.
    /// </summary>
    public (BattleWire.Char Char, ProfileWire.Profile? Profile, GroupWire.GroupProfile? GroupProfile) GetBattleChar(
        int slot
    ) => (BattleChars[slot], Profile, _groupProfile);
}
