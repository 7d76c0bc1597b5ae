using Brask.Core.Extensions;
using Brask.Core.ViewManagement;
using Brask.Shared.Battle;
using Brask.Shared.Battle.BattleManagement;

namespace Brask.Views.BattleSetup;

/// <summary>The battle that is being set up, as both line-up screens see it.</summary>
/// <param name="Start">Starts it with a line-up, from slot to character id. The outcome goes to the battle's chain.</param>
public sealed record BattleOffer(
    ABattleLocationView Location,
    BattleParticipant Opponent,
    IReadOnlyDictionary<int, BattleWire.DamageMatrix> DamageMatrices,
    AutoAssignAction AutoAssign,
    IReadOnlyList<GameWire.DialogLine>? StartDialog,
    GameWire.Mode Mode,
    Promise Precondition,
    Func<IDictionary<int, int>, Promise> Start
)
{
    /// <summary>False once the battle has been started or left.</summary>
    public bool IsOpen => Precondition.IsPending;

    public void AbortAndReturn<TOpen>()
        where TOpen : AView => Precondition.RejectPending(new BattleAbortAndReturnException(ViewUtility.Hide<TOpen>));

    public void AbortToDistrict<TOpen>()
        where TOpen : AView => Precondition.RejectPending(new BattleAbortToDistrictException(ViewUtility.Hide<TOpen>));
}
