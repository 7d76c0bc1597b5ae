using Brask.Core.ViewManagement;
using Brask.Shared.Battle;
using Brask.Shared.Battle.BattleManagement;

namespace Brask.Views.BattleSetup;

// TODO: the screen. Until then the server's line-up starts at once.
public sealed class BattleSetupView : AView
{
    public Promise<T> Run<T>(
        ABattleLocationView locationView,
        BattleParticipant opponent,
        IReadOnlyDictionary<int, BattleWire.DamageMatrix> matrices,
        AutoAssignAction autoAssignAction,
        IReadOnlyList<GameWire.DialogLine>? startDialog,
        GameWire.Mode mode,
        Promise preconditionPromise,
        Func<IDictionary<int, int>, Promise<T>> startBattleAction
    ) => autoAssignAction(0).Tap(_ => preconditionPromise.Resolve()).Then(startBattleAction);
}
