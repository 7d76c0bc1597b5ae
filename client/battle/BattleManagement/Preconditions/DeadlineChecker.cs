/*
 * Aborts a set-up once server time reaches the deadline; a promise settled earlier also ends the
 * wait, and the abort then has no effect.
 */
using Brask.Core.System;

namespace Brask.Shared.Battle.BattleManagement.Preconditions;

internal sealed class DeadlineChecker(string name, DateTime deadline) : APreconditionChecker
{
    protected override string Name => name;

    protected override void Start() =>
        App.PromiseTimer.WaitUntil(_ => App.ServerNow >= deadline || !IsPending).Done(Abort);
}
