namespace Brask.Shared.Battle;

/// <summary>What a ladder battle brought besides its reward.</summary>
public sealed record LeagueBattleResults(int RankPoints, LeagueWire.StartBattleResult.Types.NewLeague? NewLeague);
