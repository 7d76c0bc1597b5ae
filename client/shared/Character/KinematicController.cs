/*
 * Writes goals for the limbs and the gaze into the animator's Ik whenever it raises Posed, which
 * is listened to only while the component is attached. Activate, Deactivate and SetTargets just
 * store what the next Posed will read, so they can be called in either order.
 */
namespace Brask.Shared.Character;

/// <summary>While active, pins a character's wrists, ankles and gaze to targets.</summary>
public sealed class KinematicController : Component
{
    public required Animator animator;

    private KinematicTargets _targets;
    private bool _ikActive;

    public void Activate() => _ikActive = true;

    public void Deactivate() => _ikActive = false;

    /// <summary>
    /// The struct is copied, so a target swapped by the caller later needs another call, while a
    /// target node that moves is followed without one.
    /// </summary>
    public void SetTargets(KinematicTargets targets) => _targets = targets;

    protected override void OnAttached() => animator.Posed += SetGoals;

    protected override void OnDetached() => animator.Posed -= SetGoals;

    private void SetGoals()
    {
        Pin(Limb.RightHand, _targets.rightHandObj);
        Pin(Limb.LeftHand, _targets.leftHandObj);
        Pin(Limb.RightFoot, _targets.rightFootObj);
        Pin(Limb.LeftFoot, _targets.leftFootObj);

        var look = animator.Ik.Look;
        if (!_ikActive)
        {
            look.Weight = 0;
        }
        else if (_targets.lookObj is { IsDestroyed: false } target)
        {
            (look.Weight, look.Position) = (1, target.Position);
        }
    }

    /// <summary>
    /// While active, a missing or destroyed target leaves the goal as it last was, weight included;
    /// only deactivating brings the weight back to 0.
    /// </summary>
    private void Pin(Limb limb, Node? target)
    {
        var goal = animator.Ik[limb];
        if (!_ikActive)
        {
            goal.PositionWeight = goal.RotationWeight = 0;
        }
        else if (target is { IsDestroyed: false })
        {
            goal.PositionWeight = goal.RotationWeight = 1;
            (goal.Position, goal.Rotation) = (target.Position, target.Rotation);
        }
    }
}
