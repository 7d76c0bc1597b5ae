/*
 * Bends a two-bone limb so that its end comes to a wanted position and rotation, each by its own
 * weight. Solve finds the bones from the end upwards, lets Reach place the middle joint by the law
 * of cosines, and only then turns the end bone, starting from the rotation it has after the reach.
 * Every turn is handed to the solver's Bend.
 */
namespace Brask.Engine;

/// <summary>Where a hand or foot should be. The rig names the bone once; its parent and grandparent do the bending.</summary>
public sealed class LimbGoal
{
    private const float ShortestReach = 1e-4f;

    /// <summary>The hand or foot.</summary>
    public Node? Bone { get; set; }

    /// <summary>Where the elbow or knee points, in the figure's own axes.</summary>
    public Vector3 BendDirection { get; set; } = Vector3.UnitZ;

    public Vector3 Position { get; set; }
    public float PositionWeight { get; set; }
    public Quaternion Rotation { get; set; } = Quaternion.Identity;
    public float RotationWeight { get; set; }

    internal void Solve(Node figure, InverseKinematics solver)
    {
        // Without a bone, a parent and a grandparent, the goal does nothing.
        if (Bone is not { Parent: { Parent: { } upper } lower } end)
        {
            return;
        }

        if (PositionWeight > 0)
        {
            Reach(upper, lower, end, figure.DirectionToWorld(BendDirection), solver);
        }

        if (RotationWeight > 0)
        {
            solver.Bend(end, Quaternion.Slerp(end.Rotation, Rotation, Maths.Clamp01(RotationWeight)));
        }
    }

    private void Reach(Node upper, Node lower, Node end, Vector3 bendDirection, InverseKinematics solver)
    {
        var weight = Maths.Clamp01(PositionWeight);
        var root = upper.Position;
        var upperLength = Vector3.Distance(root, lower.Position);
        var lowerLength = Vector3.Distance(lower.Position, end.Position);
        // The weight moves the target, not the angles: at 0.5 the end aims halfway between its
        // posed place and Position.
        var way = Vector3.Lerp(end.Position, Position, weight) - root;
        if (way.Length() < ShortestReach)
        {
            return;
        }

        var axis = Vector3.Normalize(way);
        // Lengths 3 and 4 can span 1 to 7, so a goal 9 away gives 7 and a straight limb.
        var reach = Math.Clamp(way.Length(), MathF.Abs(upperLength - lowerLength), upperLength + lowerLength);
        // With lengths 3 and 4 and a reach of 5, along is 18 / 10 = 1.8 and aside is 2.4.
        var along =
            (upperLength * upperLength - lowerLength * lowerLength + reach * reach)
            / (2 * MathF.Max(reach, ShortestReach));
        var aside = MathF.Sqrt(MathF.Max(upperLength * upperLength - along * along, 0));

        // At a low weight the joint keeps to the side on which the clip has it.
        var posedSide = SideOf(lower.Position - root, axis);
        var side = Vector3.Lerp(posedSide, SideOf(bendDirection, axis), weight).Normalized();
        // No side is left when the directions lie along the axis or cancel out.
        if (side == Vector3.Zero)
        {
            side = posedSide != Vector3.Zero ? posedSide : Rotations.Look(axis).Rotate(Vector3.UnitY);
        }

        Aim(upper, lower, root + axis * along + side * aside, solver);
        Aim(lower, end, root + axis * reach, solver);
    }

    private static Vector3 SideOf(Vector3 direction, Vector3 axis) =>
        (direction - axis * Vector3.Dot(direction, axis)).Normalized();

    private static void Aim(Node bone, Node tip, Vector3 goal, InverseKinematics solver) =>
        solver.Bend(bone, Rotations.Between(tip.Position - bone.Position, goal - bone.Position) * bone.Rotation);
}
