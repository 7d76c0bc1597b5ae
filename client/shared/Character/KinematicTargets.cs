/*
 * Carries up to six nodes, each of which may be null, reachable as fields or by KinematicType
 * through the indexer. As a struct it is copied on assignment, so swapping a node in one copy
 * leaves the others alone, though they share the nodes themselves.
 */
using Brask.Shared.Bikes.Data;

namespace Brask.Shared.Character;

/// <summary>What a rider sits on, holds, stands on and looks at.</summary>
public struct KinematicTargets
{
    /// <summary>
    /// KinematicController pins nothing to this one; it reads only the hands, the feet and the
    /// look.
    /// </summary>
    public Node? rootTransform;
    public Node? rightHandObj;
    public Node? leftHandObj;
    public Node? rightFootObj;
    public Node? leftFootObj;
    public Node? lookObj;

    public Node? this[KinematicType type]
    {
        readonly get =>
            type switch
            {
                KinematicType.LeftHand => leftHandObj,
                KinematicType.RightHand => rightHandObj,
                KinematicType.LeftFoot => leftFootObj,
                KinematicType.RightFoot => rightFootObj,
                KinematicType.Root => rootTransform,
                KinematicType.Look => lookObj,
                _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
            };
        // Each arm is an assignment whose result is discarded, since a switch expression must
        // yield a value. Setting null clears a target, and a new KinematicType needs an arm here
        // and in the getter, or both throw.
        set =>
            _ = type switch
            {
                KinematicType.LeftHand => leftHandObj = value,
                KinematicType.RightHand => rightHandObj = value,
                KinematicType.LeftFoot => leftFootObj = value,
                KinematicType.RightFoot => rightFootObj = value,
                KinematicType.Root => rootTransform = value,
                KinematicType.Look => lookObj = value,
                _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
            };
    }
}
