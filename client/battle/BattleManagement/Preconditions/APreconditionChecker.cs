/*
 * Turns a watch over changing state into a promise that rejects with an abort once the battle is
 * no longer possible. Subclasses say what to watch in Start and Stop, and call Abort or Require
 * when something changes.
 */
using Brask.Core.Extensions;
using Brask.Core.System;

namespace Brask.Shared.Battle.BattleManagement.Preconditions;

/// <summary>Watches one battle's set-up until its promise settles.</summary>
internal abstract class APreconditionChecker
{
    private readonly Promise _promise = new();

    protected bool IsPending => _promise.IsPending;

    protected virtual string Name => GetType().Name;

    public Promise Watch()
    {
        // Attached before Start, because a checker may abort while starting and Stop must still
        // follow. The abort itself reaches the set-up through the returned promise, so this side
        // chain swallows it and lets other failures surface.
        _promise
            .Finally(() =>
            {
                Log.Info($"{Name} completed");
                Stop();
            })
            .Catch(failure => failure is BattleAbortException ? Promise.Resolved() : Promise.Rejected(failure))
            .Done();
        Start();
        return _promise;
    }

    protected abstract void Start();

    protected virtual void Stop() { }

    /// <summary>
    /// Does nothing once the promise has settled, so late or repeated calls do no harm.
    /// </summary>
    protected void Abort() =>
        _promise.RejectPending(new BattleAbortAndReturnException(BattleManager.HideSetupRelatedViews));

    protected void Require(bool isPossible)
    {
        if (!isPossible)
        {
            Abort();
        }
    }
}
