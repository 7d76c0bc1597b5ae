/*
 * Adapts a recorded character to AChar: its traits are read through from the record, while its
 * health is a private copy that only SetHealth changes, so the playback leaves the record as it
 * was.
 */
using Brask.Core.Services.Interfaces;

namespace Brask.Views.BattlePlay;

/// <summary>A character of a record with the health that the playback has left it so far.</summary>
public sealed class BattlePlayChar(BattleWire.Char battleChar) : AChar
{
    private float _health = battleChar.StartHealth;

    public override int CharId => battleChar.CharId;
    public override GameWire.CharKind Kind => battleChar.CharKind;
    public override GameWire.CharClass Clazz => battleChar.CharClass;
    public override GameWire.CharAppearance Appearance => battleChar.Appearance;
    public override int Level => battleChar.Level;
    public override bool IsParagon => ParagonLevel > 0;
    public override int ParagonLevel => battleChar.StartParagon;
    /// <summary>
    /// Not clamped: with the reserve that BattlePlayController adds, 100 of 100 starts at 105 / 100
    /// = 1.05.
    /// </summary>
    public override float HealthState => _health / battleChar.MaxHealth;
    public override float Health => _health;
    public override float LevelScale => battleChar.Scale;

    public void SetHealth(float health) => _health = health;
}
