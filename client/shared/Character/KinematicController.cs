namespace Brask.Shared.Character;

// TODO: the kinematic pass.
public sealed class KinematicController : Component
{
    public required Animator animator;

    public void Activate() { }

    public void Deactivate() { }

    public void SetTargets(KinematicTargets targets) { }
}
