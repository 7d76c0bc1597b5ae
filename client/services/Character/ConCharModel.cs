/*
 * Describes a character that the player lacks, from one row of the constants and two level tables.
 * Progress is fixed rather than looked up: locked, not revealed, and without health, XP or paragon
 * level.
 */
using Brask.Core.Services.Interfaces;
using Generated.Quarrin.Game;
using Tables = Generated.Quarrin.Services.Character.ConstantsServerModel.Types;

namespace Brask.Core.Services.Character;

/// <summary>A character that the player does not have yet, known from the constants alone.</summary>
public sealed class ConCharModel(
    Tables.Char con,
    IList<Tables.CharLevel> levels,
    IList<Tables.ParagonLevel> paragonLevels,
    CharUnlockModel.CharUnlockType unlockType
) : AChar
{
    private readonly Tables.Char _con = con ?? throw new ArgumentNullException(nameof(con));
    private readonly IList<Tables.CharLevel> _levels = levels ?? throw new ArgumentNullException(nameof(levels));
    private readonly IList<Tables.ParagonLevel> _paragonLevels =
        paragonLevels ?? throw new ArgumentNullException(nameof(paragonLevels));

    public override int CharId => _con.CharId;
    public override int FactionId => _con.FactionId;
    public override CharKind Kind => CharKind.Char;
    public override CharClass Clazz => _con.Class;
    public override Rarity Rarity => _con.Rarity;
    public override CharAppearance Appearance => _con.Appearance.OrDefault();
    public override bool IsUnlocked => false;
    /// <summary>
    /// Passed in by the creator, not read from the constants row.
    /// </summary>
    public override CharUnlockModel.CharUnlockType UnlockType => unlockType;
    public override bool IsRevealed => false;
    public override bool IsRevealable => false;
    public override int Level => _con.StartingLevel;
    public override bool IsParagon => false;
    public override int ParagonLevel => 0;
    public override float MaxHealth => _levels[1].Health;
    public override float Health => 0;
    public override float Xp => 0;
    public override float TokenXp => 0;
    public override float UnlockTokenXp => _con.UnlockXp;
    /// <summary>
    /// Reads the entry after the starting level: a character that starts at level 3 uses
    /// _levels[4], so the table must reach one past StartingLevel.
    /// </summary>
    public override float MaxXp => GetMaxXp(Level + 1);
    /// <summary>
    /// Looked up again on each read, and throws while the listener in CharacterHelper has no
    /// constants, even though this model already holds its own row.
    /// </summary>
    public override List<CharacterWire.Trait> Traits => CharacterHelper.GetTraits(_con.TraitFlags);

    /// <summary>
    /// The level is the list index itself, without a shift, so a level outside the table throws.
    /// </summary>
    public override float GetMaxXp(int level) => _levels[level].Xp;

    public override float GetParagonMaxXp(int paragonLevel) => _paragonLevels[paragonLevel].Xp;
}
