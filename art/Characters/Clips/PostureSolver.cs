/*
 * Solve turns a posture, whose hips, chest, gaze, fists and ankles are placed in the figure's
 * space, into a pose of turns relative to each parent bone. It sets the trunk, neck and head
 * itself, then passes the pose through Arm and Leg for either side. Those find where the limb
 * begins, let Reach bend its two bones towards the target, and leave it to Chain to make the
 * results relative.
 */
namespace Brask.Art.Characters.Clips;

/// <summary>Works out the turn of every bone that puts a body into a posture.</summary>
internal static class PostureSolver
{
    private const float NeckShare = 0.4f;

    /// <summary>A limb never locks straight, where its joint would not know which way to point.</summary>
    private const float LongestReach = 0.999f;

    private static readonly Quaternion GunToHand = Rotations.Euler(-90, 0, 0);

    public static Pose Solve(Posture posture)
    {
        var shift = posture.HipsPlace - posture.Skeleton[(int)Bone.Hips];
        // Taken relative to the chest, so a bent or twisted chest does not carry the gaze away.
        // The neck gets 0.4 of this turn and the head, through Inverse(neck) * gaze, exactly the
        // rest.
        var gaze = Quaternion.Inverse(posture.Chest.Rotation) * Rotations.Euler(posture.GazeAngles);
        var neck = Quaternion.Slerp(Quaternion.Identity, gaze, NeckShare);
        return Pose
            .Rest.Turn(nameof(Bone.Root), y: posture.Heading)
            .Shift(nameof(Bone.Hips), shift.X, shift.Y, shift.Z)
            .Turn(nameof(Bone.Hips), posture.Hips.Rotation)
            .Turn(nameof(Bone.Spine), posture.HalfBend)
            .Turn(nameof(Bone.Chest), posture.HalfBend)
            .Turn(nameof(Bone.Neck), neck)
            .Turn(nameof(Bone.Head), Quaternion.Inverse(neck) * gaze)
            .Arm(posture, Bone.ShoulderRight, posture.RightFist, posture.ShrugDegrees)
            .Arm(posture, Bone.ShoulderLeft, posture.LeftFist, -posture.ShrugDegrees)
            .Leg(posture, Bone.ThighRight, posture.RightAnkle)
            .Leg(posture, Bone.ThighLeft, posture.LeftAnkle);
    }

    private static Pose Arm(this Pose pose, Posture posture, Bone collar, Fist fist, float shrug)
    {
        var chest = posture.Chest;
        var lift = Rotations.Euler(0, 0, shrug);
        var shoulder = chest.Child(posture.Between(Bone.Chest, collar), lift);
        var root = shoulder.Locate(posture.Between(collar, collar + 1));
        var elbow = chest.Rotation.Rotate(fist.Elbow);

        // First as if the wrist were straight, to learn how a loose hand would lie.
        var (_, loose) = Reach(fist.Position - root, Rig.UpperArmLength, Rig.ForearmLength - Rig.Grip.Y, elbow, -1);
        // Firmness 0 leaves the hand in line with the forearm, 1 holds it to the fist's own turn.
        // The wrist depends on that turn, so the arm has to be solved a second time.
        var hand = Quaternion.Slerp(loose, fist.Rotation * GunToHand, Maths.Clamp01(fist.Firmness));
        var wrist = fist.Position - hand.Rotate(Rig.Grip);
        var (upper, lower) = Reach(wrist - root, Rig.UpperArmLength, Rig.ForearmLength, elbow, -1);
        return pose.Turn($"{collar}", lift).Chain(collar + 1, shoulder.Rotation, upper, lower, hand);
    }

    private static Pose Leg(this Pose pose, Posture posture, Bone thigh, Joint ankle)
    {
        var hips = posture.Hips;
        var root = hips.Locate(posture.Between(Bone.Hips, thigh));
        // The knee points between the hips' front and the toes' direction, which counts for more.
        var knee = hips.Rotation.Rotate(Vector3.UnitZ) * 0.6f + ankle.Rotation.Rotate(Vector3.UnitZ);
        var (upper, lower) = Reach(ankle.Position - root, Rig.ThighLength, Rig.ShinLength, knee, 1);
        return pose.Chain(thigh, hips.Rotation, upper, lower, ankle.Rotation);
    }

    /// <summary>Gives consecutive bones their rotations in the figure's space.</summary>
    private static Pose Chain(this Pose pose, Bone bone, Quaternion parent, params ReadOnlySpan<Quaternion> rotations)
    {
        foreach (var rotation in rotations)
        {
            // The given rotations share one space, so each is undone by the one before it; bones
            // must follow one another in Bone.
            pose = pose.Turn($"{bone++}", Quaternion.Inverse(parent) * rotation);
            parent = rotation;
        }
        return pose;
    }

    /// <summary>Two hanging bones on a hinge, which juts out to the front (a knee, 1) or to the back (an elbow, -1).</summary>
    private static (Quaternion Upper, Quaternion Lower) Reach(
        Vector3 way,
        float upper,
        float lower,
        Vector3 pole,
        int front
    )
    {
        var axis = Vector3.Normalize(way);
        // A target out of range is pointed at, not reached.
        var reach = Math.Clamp(way.Length(), MathF.Abs(upper - lower) + 0.02f, (upper + lower) * LongestReach);
        var side = Vector3.Normalize(pole - axis * Vector3.Dot(pole, axis));
        // Law of cosines: bones of 0.3 and a reach of 0.48 give 0.24 along the line and a joint
        // 0.18 off it.
        var along = (upper * upper - lower * lower + reach * reach) / (2 * reach);
        var joint = axis * along + side * MathF.Sqrt(MathF.Max(upper * upper - along * along, 0));
        var hinge = Vector3.Cross(-axis, side * front);
        Quaternion Hanging(Vector3 direction) => Rotations.Look(Vector3.Cross(hinge, -direction), -direction);

        return (Hanging(Vector3.Normalize(joint)), Hanging(Vector3.Normalize(axis * reach - joint)));
    }
}
