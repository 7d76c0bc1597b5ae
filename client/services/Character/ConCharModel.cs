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
    public override int CharId => con.CharId;
    public override int FactionId => con.FactionId;
    public override CharKind Kind => CharKind.Char;
    public override CharClass Clazz => con.Class;
    public override Rarity Rarity => con.Rarity;
    public override CharAppearance Appearance => con.Appearance.OrDefault();
    public override bool IsUnlocked => false;
    public override CharUnlockModel.CharUnlockType UnlockType => unlockType;
    public override bool IsRevealed => false;
    public override bool IsRevealable => false;
    public override int Level => con.StartingLevel;
    public override bool IsParagon => false;
    public override int ParagonLevel => 0;
    public override float MaxHealth => levels[1].Health;
    public override float Health => 0;
    public override float Xp => 0;
    public override float TokenXp => 0;
    public override float UnlockTokenXp => con.UnlockXp;
    public override float MaxXp => GetMaxXp(Level + 1);
    public override List<CharacterWire.Trait> Traits => CharacterHelper.GetTraits(con.TraitFlags);

    public override float GetMaxXp(int level) => levels[level].Xp;

    public override float GetParagonMaxXp(int paragonLevel) => paragonLevels[paragonLevel].Xp;
}
