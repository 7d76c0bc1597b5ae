namespace Brask.Shared.Battle.BattleManagement;

/// <summary>Asks the server for a line-up, from slot to character id, out of one team or, for team 0, the whole crew.</summary>
public delegate Promise<IDictionary<int, int>> AutoAssignAction(int teamId);
