namespace Brask.Views.ConquestMap.Map.Sectors;

/// <summary>One slot of a sector: the defender's or the attacker's name and portrait.</summary>
public readonly record struct CharDisplay(Node content, Label label, CharacterDiamond diamond);
