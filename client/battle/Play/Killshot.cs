namespace Brask.Views.BattlePlay;

/// <summary>The shot that fells a character. The record has none: it ends with the hit that took the last health.</summary>
internal readonly record struct Killshot(BattleWire.PartyType Party, int Shooter, int Victim);
