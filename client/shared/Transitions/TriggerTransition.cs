namespace Brask.Shared.Transitions;

/// <summary>Calls back with whether it is reverted: false for its end, true for its start.</summary>
public sealed class TriggerTransition(Action<bool> transitionEvent) : AInstantTransition
{
    public override void Begin() => transitionEvent(true);

    public override void End() => transitionEvent(false);
}
