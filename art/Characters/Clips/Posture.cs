using Brask.Art.Kit;

namespace Brask.Art.Characters.Clips;

/// <summary>
/// A whole body, told as one would direct an actor: where hips, fists and feet are, and how the back bends. Places are
/// in metres in the figure's space. Angles are degrees: pitch bows forward, yaw turns right, roll tips to the left.
/// Moving the trunk takes the fists along and leaves the feet planted, so place the fists last.
/// </summary>
internal sealed record Posture
{
    private static readonly Vector3 RightElbow = new(0.55f, -0.5f, -0.7f);
    private static readonly Vector3 LeftElbow = RightElbow with { X = -RightElbow.X };

    private Posture(GameWire.Gender gender) => Gender = gender;

    public GameWire.Gender Gender { get; }
    public Skeleton Skeleton => Rig.Of(Gender);
    public bool IsFemale => Gender == GameWire.Gender.Female;

    /// <summary>How far the shoulder joints are from the middle.</summary>
    public float Breadth => Skeleton[(int)Bone.ArmRight].X;

    /// <summary>Turns the whole figure on the spot, and its space with it.</summary>
    public float Heading { get; init; }
    public Vector3 HipsPlace { get; private init; } = new(0, Rig.HipsHeight, 0);
    public Vector3 HipsAngles { get; private init; }
    public Vector3 BackAngles { get; private init; }

    /// <summary>In the figure's space: the gaze holds while the body moves under it.</summary>
    public Vector3 GazeAngles { get; private init; }
    public float ShrugDegrees { get; private init; }
    public Fist RightFist { get; private init; }
    public Fist LeftFist { get; private init; }
    public Joint RightAnkle { get; private init; }
    public Joint LeftAnkle { get; private init; }

    public Joint Hips => new(HipsPlace, Rotations.Euler(HipsAngles));
    public Quaternion HalfBend => Rotations.Euler(BackAngles / 2);
    public Joint Chest =>
        Hips.Child(Between(Bone.Hips, Bone.Spine), HalfBend).Child(Between(Bone.Spine, Bone.Chest), HalfBend);

    /// <summary>Upright, the arms hanging.</summary>
    public static Posture Of(GameWire.Gender gender) =>
        new Posture(gender).RightFoot(Rig.LegOffset, 0).LeftFoot(-Rig.LegOffset, 0).RightHanging().LeftHanging();

    public static Posture Lerp(Posture start, Posture end, float share) =>
        start with
        {
            Heading = float.Lerp(start.Heading, end.Heading, share),
            HipsPlace = Vector3.Lerp(start.HipsPlace, end.HipsPlace, share),
            HipsAngles = Vector3.Lerp(start.HipsAngles, end.HipsAngles, share),
            BackAngles = Vector3.Lerp(start.BackAngles, end.BackAngles, share),
            GazeAngles = Vector3.Lerp(start.GazeAngles, end.GazeAngles, share),
            ShrugDegrees = float.Lerp(start.ShrugDegrees, end.ShrugDegrees, share),
            RightFist = Fist.Lerp(start.RightFist, end.RightFist, share),
            LeftFist = Fist.Lerp(start.LeftFist, end.LeftFist, share),
            RightAnkle = Joint.Lerp(start.RightAnkle, end.RightAnkle, share),
            LeftAnkle = Joint.Lerp(start.LeftAnkle, end.LeftAnkle, share),
        };

    /// <summary>The way from one bone to another at rest.</summary>
    public Vector3 Between(Bone from, Bone to) => Skeleton[(int)to] - Skeleton[(int)from];

    public Posture Shift(float x = 0, float y = 0, float z = 0) =>
        Carrying(this with { HipsPlace = HipsPlace + new Vector3(x, y, z) });

    /// <summary>Turns the hips further, and all above them.</summary>
    public Posture Tilt(float pitch = 0, float yaw = 0, float roll = 0) =>
        Carrying(this with { HipsAngles = HipsAngles + new Vector3(pitch, yaw, roll) });

    /// <summary>Bends the back further.</summary>
    public Posture Bend(float pitch = 0, float yaw = 0, float roll = 0) =>
        Carrying(this with { BackAngles = BackAngles + new Vector3(pitch, yaw, roll) });

    public Posture Look(float pitch = 0, float yaw = 0, float roll = 0) =>
        this with
        {
            GazeAngles = new(pitch, yaw, roll),
        };

    public Posture Shrug(float degrees) => this with { ShrugDegrees = ShrugDegrees + degrees };

    public Posture Right(float x, float y, float z, Vector3? elbow = null) =>
        this with
        {
            RightFist = new(new(x, y, z), Quaternion.Identity, 0, elbow ?? RightElbow),
        };

    public Posture Left(float x, float y, float z, Vector3? elbow = null) =>
        this with
        {
            LeftFist = new(new(x, y, z), Quaternion.Identity, 0, elbow ?? LeftElbow),
        };

    /// <summary>Places the right fist on the body: at what is this point while the figure stands upright.</summary>
    public Posture RightOnBody(float x, float y, float z, Vector3? elbow = null) =>
        this with
        {
            RightFist = new(OnBody(new(x, y, z)), Quaternion.Identity, 0, elbow ?? RightElbow),
        };

    /// <inheritdoc cref="RightOnBody"/>
    public Posture LeftOnBody(float x, float y, float z, Vector3? elbow = null) =>
        this with
        {
            LeftFist = new(OnBody(new(x, y, z)), Quaternion.Identity, 0, elbow ?? LeftElbow),
        };

    /// <summary>Both fists, as mirror images of the right one.</summary>
    public Posture BothOnBody(float x, float y, float z, Vector3? elbow = null) =>
        RightOnBody(x, y, z, elbow).LeftOnBody(-x, y, z, elbow * new Vector3(-1, 1, 1));

    public Posture RightHanging() => RightOnBody(Breadth + 0.085f, 0.78f, 0.06f);

    public Posture LeftHanging() => LeftOnBody(-Breadth - 0.085f, 0.78f, 0.06f);

    /// <summary>Points the right fist, and so the gun in it.</summary>
    public Posture Pointing(float pitch = 0, float yaw = 0, float roll = 0) =>
        this with
        {
            RightFist = RightFist with { Rotation = Rotations.Euler(pitch, yaw, roll), Firmness = 1 },
        };

    /// <summary>Throws the gun back along its barrel, and the muzzle up.</summary>
    public Posture Kicked(float back, float degrees) =>
        this with
        {
            RightFist = RightFist with
            {
                Position = RightFist.Position + RightFist.Rotation.Rotate(new(0, back / 3, -back)),
                Rotation = RightFist.Rotation * Rotations.Euler(-degrees, 0, 0),
            },
        };

    /// <summary>Closes the left fist around the gun from below, at a point of the gun.</summary>
    public Posture Supporting(Vector3 point) =>
        this with
        {
            LeftFist = new(
                RightFist.Position + RightFist.Rotation.Rotate(point),
                RightFist.Rotation * Rotations.Look(new(0.6f, 0.55f, 0.55f), Vector3.UnitZ),
                1,
                new(-0.45f, -1, -0.1f)
            ),
        };

    public Posture RightFoot(float x, float z, float yaw = 0, float lift = 0, float pitch = 0) =>
        this with
        {
            RightAnkle = new(new(x, Rig.AnkleHeight + lift, z), Rotations.Euler(pitch, yaw, 0)),
        };

    public Posture LeftFoot(float x, float z, float yaw = 0, float lift = 0, float pitch = 0) =>
        this with
        {
            LeftAnkle = new(new(x, Rig.AnkleHeight + lift, z), Rotations.Euler(pitch, yaw, 0)),
        };

    /// <summary>Both feet, as mirror images of the right one.</summary>
    public Posture Feet(float x, float z, float yaw = 0, float lift = 0, float pitch = 0) =>
        RightFoot(x, z, yaw, lift, pitch).LeftFoot(-x, z, -yaw, lift, pitch);

    private Vector3 OnBody(Vector3 point) => Chest.Locate(point - Skeleton[(int)Bone.Chest]);

    private Posture Carrying(Posture moved)
    {
        var (before, after) = (Chest, moved.Chest);
        var turn = after.Rotation * Quaternion.Inverse(before.Rotation);
        Fist Carry(Fist fist) =>
            fist with
            {
                Position = after.Position + turn.Rotate(fist.Position - before.Position),
                Rotation = turn * fist.Rotation,
            };

        return moved with
        {
            RightFist = Carry(RightFist),
            LeftFist = Carry(LeftFist),
        };
    }
}
