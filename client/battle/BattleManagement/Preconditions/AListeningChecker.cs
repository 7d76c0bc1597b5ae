using Brask.Core.Events;

namespace Brask.Shared.Battle.BattleManagement.Preconditions;

/// <summary>A checker of models. It gets the current ones as it starts, so it may abort before the set-up is shown.</summary>
internal abstract class AListeningChecker : APreconditionChecker, EventRegistry.IListener
{
    protected override void Start() => EventRegistry.AddListener(this);

    protected override void Stop() => EventRegistry.RemoveListener(this);
}
