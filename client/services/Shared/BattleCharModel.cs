/*
 * Adapts a character from a battle record to AChar, so that it can be used wherever an AChar is
 * expected. The properties read the wrapped message on access and keep no copy; IsParagon and
 * HealthState are worked out from other properties.
 */
using Brask.Core.Services.Interfaces;
using Generated.Quarrin.Game;

namespace Brask.Core.Services.Shared;

/// <summary>A character of a battle record: its health as it entered the battle, its experience as it left it.</summary>
public sealed class BattleCharModel(BattleWire.Char character) : AChar
{
    public override int CharId => character.CharId;
    public override int FactionId => character.FactionId;
    public override CharKind Kind => character.CharKind;
    public override CharClass Clazz => character.CharClass;
    public override CharAppearance Appearance => character.Appearance.OrDefault();
    public override int Level => character.Level;
    /// <summary>
    /// Like Health, this is the value at the start, so IsParagon also describes the character as it
    /// entered the battle.
    /// </summary>
    public override int ParagonLevel => character.StartParagon;
    public override bool IsParagon => ParagonLevel > 0;
    public override float MaxHealth => character.MaxHealth;
    public override float Health => character.StartHealth;
    /// <summary>
    /// A fraction of the maximum: 150 of 600 gives 0.25.
    /// </summary>
    public override float HealthState => Health / MaxHealth;
    public override bool IsHealing => false;
    public override float Damage => character.Damage;
    public override float LevelScale => character.Scale;
    public override float Xp => character.EndXp;
    public override float MaxXp => character.MaxXp;
}
