/*
 * Builds and removes the nodes that one mesh definition adds to a bike. Spawn hangs the renderer
 * on the bike itself, but the rider's targets and the particle effects on its bones, so that they
 * move with them. The returned record keeps hold of all three, and Destroy needs it to find them
 * again.
 */
using Brask.Shared.Bikes.Data;

namespace Brask.Shared.Bikes;

/// <summary>What has been built on a bike for one mesh of an item.</summary>
/// <param name="KinematicTargetTransforms">In the order of the definition's kinematic positions.</param>
internal readonly record struct SpawnedMeshData(
    BikeMeshDef Definition,
    MeshRenderer MeshRenderer,
    Node[] KinematicTargetTransforms,
    ParticleEmitter[] ParticleSystems
)
{
    private static readonly Quaternion UnskinnedMeshRotation = Rotations.Euler(-90, 0, 0);

    public static SpawnedMeshData Spawn(BikeMeshDef definition, Node bike, Node[] bones)
    {
        // The bone type is used as an index, so the bones must be in the order of the enum's
        // values. An undefined type throws here with its value rather than failing on the array.
        Node Hang(string name, BikeBoneType parentType, Vector3 position, Quaternion rotation) =>
            Enum.IsDefined(parentType)
                ? bones[(int)parentType]
                    .Add(
                        new Node($"{name} - Handle")
                        {
                            LocalPosition = position,
                            LocalRotation = rotation,
                            Layer = bike.Layer,
                        }
                    )
                : throw new ArgumentOutOfRangeException(nameof(parentType), parentType, null);

        // A skinned mesh is posed by the bones and keeps an identity rotation; a rigid one has no
        // bones and is turned by -90 degrees about X instead.
        var renderer = definition.IsSkinned ? new SkinnedMeshRenderer { Bones = bones } : new MeshRenderer();
        renderer.Mesh = definition.Mesh;
        var node = new Node($"{definition.Name}_GO")
        {
            Layer = bike.Layer,
            LocalRotation = definition.IsSkinned ? Quaternion.Identity : UnskinnedMeshRotation,
        };
        bike.Add(node.With(renderer));
        return new(
            definition,
            renderer,
            [
                .. definition.KinematicPositions.Select(target =>
                    Hang(
                        $"IK Target {target.KinematicType}",
                        target.ParentType,
                        target.LocalPosition,
                        target.LocalRotation
                    )
                ),
            ],
            [
                .. definition.Particles.Select(effect =>
                    Hang(effect.ParticleTemplate.Name, effect.ParentType, effect.LocalPosition, effect.LocalRotation)
                        .Attach(effect.ParticleTemplate.Build())
                ),
            ]
        );
    }

    public void Destroy()
    {
        // Destruction waits for the end of the frame, and a preview is taken before that.
        MeshRenderer.Enabled = false;
        // Removing the mesh's node does not reach the handles, which are children of the bones, so
        // they are destroyed one by one.
        MeshRenderer.Node.Destroy();
        Array.ForEach(KinematicTargetTransforms, target => target.Destroy());
        Array.ForEach(ParticleSystems, effect => effect.Node.Destroy());
    }
}
