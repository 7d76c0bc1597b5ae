namespace Brask.Shared.Battle.BattleManagement;

/// <summary>Leaves a battle for the screen of its mode.</summary>
public sealed class BattleAbortAndReturnException(Func<Promise> hideAction) : BattleAbortException(hideAction);
