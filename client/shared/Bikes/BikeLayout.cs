/*
 * Assembles the node tree of an empty bike and wires its components together. The skeleton comes
 * first, since the assembly and the wheel rotators need its bones; the animator follows, then the
 * assembly that holds it, and last the controller that is returned. Parts are added later, through
 * ApplyLook.
 */
using Brask.Art.Bikes;
using Brask.Art.Kit;
using Brask.Shared.Animations;

namespace Brask.Shared.Bikes;

/// <summary>A bike without parts: its bones, its animator and the blob under it.</summary>
public static class BikeLayout
{
    /// <summary>
    /// Keeps the blob a little above the ground, so that the two surfaces do not compete for the
    /// same depth.
    /// </summary>
    private const float BlobLift = 0.015f;

    public static BikeController Build()
    {
        var node = new Node("Bike");
        var bones = Mounts.Skeleton.Build(node);
        var animator = new BikeAnimator
        {
            animator = node.Attach(new Animator()),
            kinematicOverrideController = node.Attach(new KinematicOverrideController()),
            rewardViewController = BikeClips.RewardView,
        };
        var assembly = new BikeControllerBase
        {
            rootBone = bones[Mounts.RootBone],
            steeringBone = bones[Mounts.SteeringBone],
            wheelFrontBone = bones[Mounts.FrontWheelBone],
            wheelRearBone = bones[Mounts.RearWheelBone],
            bikeAnimator = node.Attach(animator),
        };
        // Each rotator sits on its own wheel bone, because it measures the movement of the node it
        // is attached to and turns that node.
        return node.Attach(
            new BikeController
            {
                bikeControllerBase = node.Attach(assembly),
                shadowBlob = node.Add(Blob()),
                bikeWheelRotators =
                [
                    assembly.wheelFrontBone.Attach(new BikeWheelRotator()),
                    assembly.wheelRearBone.Attach(new BikeWheelRotator()),
                ],
            }
        );
    }

    /// <summary>
    /// Centred between the two axles along Z.
    /// </summary>
    private static Node Blob() =>
        Sketch
            .New()
            .Using(Materials.BlobShadow())
            .At(0, BlobLift, (Mounts.FrontAxle.Z + Mounts.RearAxle.Z) / 2)
            .Floor(0.9f, 3)
            .ToNode("ShadowBlob");
}
