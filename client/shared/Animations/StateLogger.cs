namespace Brask.Shared.Animations;

/// <summary>Put it on a state or a layer to follow a controller in the log.</summary>
public sealed class StateLogger : StateBehaviour
{
    public override void OnStateEnter(Animator animator, StateInfo state, int layer) =>
        EngineLog.Info($"SSSS -> OnStateEnter({animator.Graph?.Name}, {state.Name}, {layer})");
}
