using Brask.Art.Kit;

namespace Brask.Art.Characters;

/// <summary>
/// The skeleton of a character: 1.8 m tall, feet at the origin, facing +z. At rest no bone is turned, and arms and legs
/// hang straight down, the palms towards the thighs and the thumbs forward. The genders differ only in the width of
/// their shoulders.
/// </summary>
public static class Rig
{
    public const float HipsHeight = 0.94f;
    public const float ShoulderHeight = 1.38f;
    public const float EyeHeight = 1.645f;
    public const float UpperArmLength = 0.29f;
    public const float ForearmLength = 0.26f;
    public const float ThighLength = 0.39f;
    public const float ShinLength = 0.39f;
    public const float AnkleHeight = 0.1f;
    public const float LegOffset = 0.1f;

    /// <summary>From the wrist to the middle of the fist, which closes around a bar that runs along the hand's z.</summary>
    public static readonly Vector3 Grip = new(0, -0.085f, 0);

    private static readonly Skeleton Male = Declare(shoulderOffset: 0.245f);
    private static readonly Skeleton Female = Declare(shoulderOffset: 0.192f);

    public static Skeleton Of(GameWire.Gender gender) => gender == GameWire.Gender.Female ? Female : Male;

    /// <summary>Builds the bones under a figure, in the order of <see cref="Bone"/>, and shows them to its animator.</summary>
    public static Node[] Build(Node figure, GameWire.Gender gender, Animator animator)
    {
        var bones = Of(gender).Build(figure);
        void Reach(Limb limb, Bone bone, Vector3 bend)
        {
            animator.Ik[limb].Bone = bones[(int)bone];
            animator.Ik[limb].BendDirection = bend;
        }

        animator.Ik.Look.Head = bones[(int)Bone.Head];
        Reach(Limb.RightHand, Bone.HandRight, new(0.7f, -0.7f, -0.4f));
        Reach(Limb.LeftHand, Bone.HandLeft, new(-0.7f, -0.7f, -0.4f));
        Reach(Limb.RightFoot, Bone.FootRight, new(0.35f, 0.4f, 1));
        Reach(Limb.LeftFoot, Bone.FootLeft, new(-0.35f, 0.4f, 1));
        return bones;
    }

    /// <summary>
    /// A socket in a fist. A weapon modelled with its grip at the origin, its barrel along +z and its sights up sits
    /// in it as it is: it points where the forearm points.
    /// </summary>
    public static Node AddSocket(Node hand, string name)
    {
        var socket = new Node(name).Placed(Grip, new(90, 0, 0));
        hand.Add(socket);
        return socket;
    }

    private static Skeleton Declare(float shoulderOffset)
    {
        var skeleton = new Skeleton();
        void Add(Bone bone, Bone parent, float x, float y) => skeleton.Add($"{bone}", new(x, y, 0), (int)parent);

        skeleton.Add(nameof(Bone.Root), Vector3.Zero);
        Add(Bone.Hips, Bone.Root, 0, HipsHeight);
        Add(Bone.Spine, Bone.Hips, 0, 1.04f);
        Add(Bone.Chest, Bone.Spine, 0, 1.19f);
        Add(Bone.Neck, Bone.Chest, 0, 1.45f);
        Add(Bone.Head, Bone.Neck, 0, 1.54f);
        Add(Bone.Eyes, Bone.Head, 0, EyeHeight);
        foreach (var (side, first) in (ReadOnlySpan<(int, Bone)>)[(1, Bone.ShoulderRight), (-1, Bone.ShoulderLeft)])
        {
            Bone Own(Bone right) => first + (right - Bone.ShoulderRight);

            var (arm, leg) = (side * shoulderOffset, side * LegOffset);
            Add(first, Bone.Chest, side * 0.06f, ShoulderHeight);
            Add(Own(Bone.ArmRight), first, arm, ShoulderHeight);
            Add(Own(Bone.ForearmRight), Own(Bone.ArmRight), arm, ShoulderHeight - UpperArmLength);
            Add(Own(Bone.HandRight), Own(Bone.ForearmRight), arm, ShoulderHeight - UpperArmLength - ForearmLength);
            Add(Own(Bone.ThighRight), Bone.Hips, leg, AnkleHeight + ShinLength + ThighLength);
            Add(Own(Bone.ShinRight), Own(Bone.ThighRight), leg, AnkleHeight + ShinLength);
            Add(Own(Bone.FootRight), Own(Bone.ShinRight), leg, AnkleHeight);
        }
        return skeleton;
    }
}
