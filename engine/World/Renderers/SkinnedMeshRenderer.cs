namespace Brask.Engine;

/// <summary>Draws a mesh that follows bones, and may be swollen by its blend shape.</summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    /// <summary>
    /// The bones, in the order of the mesh's bind poses. Any number of meshes may be bound to one array; a bone that
    /// it lacks stays at rest at this renderer's node.
    /// </summary>
    public Node[] Bones { get; set; } = [];

    /// <summary>The weight of the mesh's blend shape, from 0 to 1.</summary>
    public float BlendWeight { get; set; }

    public override Bounds Bounds
    {
        get
        {
            if (Mesh is not { BindPoses.Length: > 0 })
            {
                return base.Bounds;
            }
            var bounds = Bounds.Empty;
            for (var bone = 0; bone < Mesh.BoneBounds.Length; bone++)
            {
                if (!Mesh.BoneBounds[bone].IsEmpty)
                {
                    bounds = bounds.Including(Mesh.BoneBounds[bone].Transformed(PoseOf(bone)));
                }
            }
            return bounds;
        }
    }

    /// <summary>
    /// How many readings in a row a pose must hold before its shadow is kept, and how many readings in which it moved
    /// make it a moving thing for good.
    /// </summary>
    internal const int SettleReadings = 30;

    private int _heldStamp;
    private int _heldFor;
    private int _movedFor;
    private bool _hasMoved;

    /// <summary>
    /// Whether its node, bones and swell have held for <see cref="SettleReadings"/> readings, after moving in fewer than
    /// as many, and have not moved since: a parked bike keeps its shadow as a crate does. The wait spares the still
    /// shadows a redraw for every figure that comes in and at once begins to move, and one that has moved for longer (a
    /// rider who falls and lies still) stays with the moving ones, since each change to the still shadows redraws them
    /// all.
    /// </summary>
    internal override bool IsStill
    {
        get
        {
            if (_hasMoved)
            {
                return false;
            }
            var stamp = ShapeStamp;
            if (stamp != _heldStamp)
            {
                _hasMoved = _heldFor >= SettleReadings || ++_movedFor >= SettleReadings;
                (_heldStamp, _heldFor) = (stamp, 0);
                return false;
            }
            _heldFor = Math.Min(_heldFor + 1, SettleReadings);
            return _heldFor >= SettleReadings;
        }
    }

    internal override int ShapeStamp
    {
        get
        {
            var stamp = HashCode.Combine(base.ShapeStamp, BlendWeight, Bones);
            foreach (var bone in Bones)
            {
                stamp = HashCode.Combine(stamp, bone.PlacementVersion);
            }
            return stamp;
        }
    }

    /// <summary>From the mesh's space to the world, for what follows one bone.</summary>
    internal Matrix4x4 PoseOf(int bone) =>
        bone < Bones.Length && Mesh is not null && bone < Mesh.BindPoses.Length
            ? Mesh.BindPoses[bone] * Bones[bone].LocalToWorld
            : Node.LocalToWorld;
}
