namespace Brask.Shared.Battle.BattleManagement;

/// <summary>Leaves a battle for the home district.</summary>
public sealed class BattleAbortToDistrictException(Func<Promise> hideAction) : BattleAbortException(hideAction);
