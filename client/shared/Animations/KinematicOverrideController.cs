/*
 * Moves kinematic targets between their default local places and override targets, by a factor per
 * type. SetKinematicTargets comes first, as it records the defaults. A factor can be set at once
 * or blended in over time; OnUpdate then keeps applying the stored factors. While a blend runs,
 * its type has no stored factor, so that the routine alone moves the target, and at its end it
 * hands the type back to OnUpdate.
 */
using Brask.Shared.Bikes.Data;
using Brask.Shared.Character;

namespace Brask.Shared.Animations;

/// <summary>Draws a rider's targets away from their places on the bike: a foot to the ground, the gaze to the camera.</summary>
public sealed class KinematicOverrideController : Component
{
    private readonly Dictionary<KinematicType, float> _overrideFactors = [];
    private readonly Dictionary<KinematicType, (Vector3 Position, Quaternion Rotation)> _targetsDefaultLocalTransform =
    [];
    private readonly Dictionary<KinematicType, KinematicBlendData> _blends = [];
    private KinematicTargets _overrideTargets;
    private KinematicTargets _kinematicTargets;

    public void SetKinematicTargets(KinematicTargets targets)
    {
        _kinematicTargets = targets;
        // The places recorded below are those a factor of 0 returns to, so the targets must stand
        // at their defaults when this is called.
        _targetsDefaultLocalTransform.Clear();
        foreach (var type in Enum.GetValues<KinematicType>())
        {
            if (targets[type] is { } target)
            {
                _targetsDefaultLocalTransform[type] = (target.LocalPosition, target.LocalRotation);
            }
        }
    }

    public void SetOverrideTargets(KinematicTargets targets) => _overrideTargets = targets;

    public void SetOverrideFactor(KinematicType type, float factor)
    {
        Move(type, factor);
        _overrideFactors[type] = MathF.Max(factor, 0);
    }

    public void BlendOverrideFactor(KinematicType type, float factor, float duration)
    {
        if (_blends.Remove(type, out var running))
        {
            running.Routine.Stop();
        }
        // Blend yields once even when the duration is 0, so its closing Remove comes after this
        // entry is stored.
        _blends[type] = new(StartRoutine(Blend(type, factor, duration)), factor);
    }

    public void SkipKinematicOverrideBlends()
    {
        foreach (var (type, blend) in _blends)
        {
            // Stopped before the factor is set, so that the routine cannot move the target again.
            // It will not reach its own last lines either, which is why the end value is applied
            // here.
            blend.Routine.Stop();
            SetOverrideFactor(type, blend.OverrideTargetValue);
        }
        _blends.Clear();
    }

    protected override void OnUpdate()
    {
        foreach (var (type, factor) in _overrideFactors)
        {
            // A target at factor 0 was already put back when the factor was set. Others are placed
            // anew each frame, because the override or the parent may have moved.
            if (factor != 0)
            {
                Move(type, factor);
            }
        }
    }

    /// <summary>
    /// Completes the blends, so that no target is left partway while the component is disabled.
    /// </summary>
    protected override void OnDisabled() => SkipKinematicOverrideBlends();

    private IEnumerator<Wait> Blend(KinematicType type, float factor, float duration)
    {
        // With the old factor still stored, OnUpdate would keep pulling the target back to it
        // during the blend.
        _overrideFactors.Remove(type);
        var target = _kinematicTargets[type];
        var start = (Position: target?.LocalPosition ?? default, Rotation: target?.LocalRotation ?? default);
        for (var progress = 0f; progress < 1; )
        {
            // Ends at exactly 1: over 0.5 seconds with frames of 0.2, progress runs 0.4, 0.8, 1. A
            // duration of 0 or less takes one step and avoids the division.
            progress = duration > 0 ? MathF.Min(progress + Time.Delta / duration, 1) : 1;
            // The start stays fixed but the goal is worked out anew each frame, so the blend
            // follows an override that moves.
            if (target is not null && LocalGoal(type, factor) is { } goal)
            {
                target.LocalPosition = Vector3.Lerp(start.Position, goal.Position, progress);
                target.LocalRotation = Quaternion.Lerp(start.Rotation, goal.Rotation, progress);
            }
            yield return Wait.Frame;
        }
        _blends.Remove(type);
        _overrideFactors[type] = MathF.Max(factor, 0);
    }

    private void Move(KinematicType type, float factor)
    {
        if (_kinematicTargets[type] is { } target && LocalGoal(type, factor) is { } goal)
        {
            (target.LocalPosition, target.LocalRotation) = goal;
        }
    }

    /// <summary>A share of the way from a target's default place to its override, in its parent's space.</summary>
    private (Vector3 Position, Quaternion Rotation)? LocalGoal(KinematicType type, float factor)
    {
        // Without a parent there is no space to convert into, and without an override nothing to
        // aim at; callers then leave the target where it is.
        if (_kinematicTargets[type]?.Parent is not { } parent || _overrideTargets[type] is not { } other)
        {
            return null;
        }

        var (position, rotation) = _targetsDefaultLocalTransform[type];
        // A factor of 0.25 goes a quarter of the way, and anything above 1 counts as 1.
        var share = Maths.Clamp01(factor);
        // The defaults are local, so the override is brought into the parent's space before the
        // two are mixed.
        return (
            Vector3.Lerp(position, parent.PointToLocal(other.Position), share),
            Quaternion.Lerp(rotation, Quaternion.Inverse(parent.Rotation) * other.Rotation, share)
        );
    }

    private readonly record struct KinematicBlendData(Routine Routine, float OverrideTargetValue);
}
