using Brask.Core.ViewManagement;
using Brask.Shared.Battle;
using Brask.Shared.Battle.BattleManagement;

namespace Brask.Views.BattleSetup;

/// <summary>The choice between an automatic and a manual line-up, over the location where the opponents wait.</summary>
public sealed class BattleSetupView : AView
{
    public required BattleSetupController controller;

    /// <summary>Settles like the start request, or rejects like the precondition if the set-up is left before.</summary>
    public Promise<T> Run<T>(
        ABattleLocationView locationView,
        BattleParticipant opponent,
        IReadOnlyDictionary<int, BattleWire.DamageMatrix> matrices,
        AutoAssignAction autoAssignAction,
        IReadOnlyList<GameWire.DialogLine>? startDialog,
        GameWire.Mode mode,
        Promise preconditionPromise,
        Func<IDictionary<int, int>, Promise<T>> startBattleAction
    )
    {
        var started = new Promise<T>();
        controller.Run(
            new BattleOffer(
                locationView,
                opponent,
                matrices,
                autoAssignAction,
                startDialog,
                mode,
                preconditionPromise,
                Start
            )
        );
        return preconditionPromise.Then(() => started);

        Promise Start(IDictionary<int, int> lineUp)
        {
            if (!preconditionPromise.IsPending)
            {
                return Promise.Resolved();
            }
            preconditionPromise.Resolve();
            return Promise
                .Try(() => startBattleAction(lineUp))
                .Then(result => started.Resolve(result))
                .Catch(started.Reject);
        }
    }
}
