namespace Brask.Shared.Battle;

/// <summary>What a hunt battle brought besides its reward.</summary>
public sealed record HuntBattleResults(MissionWire.StartHuntBattleResult.Types.Hint? Hint);
