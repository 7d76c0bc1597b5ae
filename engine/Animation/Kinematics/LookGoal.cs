namespace Brask.Engine;

/// <summary>What a figure looks at. The rig names the head once; its face is on the +z side.</summary>
public sealed class LookGoal
{
    public Node? Head { get; set; }

    public Vector3 Position { get; set; }
    public float Weight { get; set; }

    /// <summary>The furthest that the gaze leaves the figure's own forward axis, in degrees.</summary>
    public float MaximumAngle { get; set; } = 80;

    /// <summary>The share of the turn that the head's parent takes.</summary>
    public float NeckShare { get; set; } = 0.3f;

    internal void Solve(Node figure, InverseKinematics solver)
    {
        if (Head is not { Parent: { } neck } head || Weight <= 0)
        {
            return;
        }

        var posed = head.Forward;
        if (neck != figure)
        {
            Turn(neck, Rotations.Between(posed, Gaze(figure, head)), Weight * NeckShare, solver);
        }

        var gaze = Share(Rotations.Between(posed, Gaze(figure, head)), Weight).Rotate(posed);
        Turn(head, Rotations.Between(head.Forward, gaze), 1, solver);
    }

    private Vector3 Gaze(Node figure, Node head)
    {
        var turn = Rotations.Between(figure.Forward, Position - head.Position);
        return Share(turn, MaximumAngle / MathF.Max(Rotations.Angle(Quaternion.Identity, turn), MaximumAngle))
            .Rotate(figure.Forward);
    }

    private static Quaternion Share(Quaternion turn, float share) =>
        Quaternion.Slerp(Quaternion.Identity, turn, Maths.Clamp01(share));

    private static void Turn(Node bone, Quaternion turn, float share, InverseKinematics solver) =>
        solver.Bend(bone, Share(turn, share) * bone.Rotation);
}
