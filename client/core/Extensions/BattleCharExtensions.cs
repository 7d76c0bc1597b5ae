namespace Brask.Core.Extensions;

public static class BattleCharExtensions
{
    public static float XpGained(this BattleWire.Char character) => character.EndXp - character.StartXp;

    /// <summary>The share of its health with which the character entered the battle.</summary>
    public static float HealthState(this BattleWire.Char character) => character.StartHealth / character.MaxHealth;

    /// <summary>Whether it was dead before the battle began.</summary>
    public static bool IsDead(this BattleWire.Char character) => character.HealthState() <= 0;
}
