using Brask.Art.Characters.Tailoring;
using Brask.Art.Kit;

namespace Brask.Art.Characters.Anatomy;

/// <summary>
/// One item's mesh in the making: a frame for each part of the body, in millimetres, already bound to its bones and
/// mapped to its area of the layout. Frames start out in bare skin. Pairs hold the right one and its mirror image.
/// </summary>
internal sealed class Fitting(GameWire.Gender gender)
{
    private const float Millimetre = 0.001f;

    private readonly Sketch _model = Sketch.New().Scale(Millimetre).Paint(Paint.Primer);

    public bool IsFemale => gender == GameWire.Gender.Female;

    public Physique Physique => IsFemale ? Physique.Female : Physique.Male;

    public Drape Trunk => new(_model.Skinned(TrunkBones).Mapped(BodyLayout.Trunk.Area), Physique.Trunk);

    public Drape[] Arms =>
        Pair(side => new Drape(
            Below(side, Bone.ArmRight).Skinned(point => ArmBones(side, point)).Mapped(BodyLayout.Arm.Area),
            Physique.Arm
        ));

    public Drape[] Legs =>
        Pair(side => new Drape(
            Below(side, Bone.ThighRight).Skinned(point => LegBones(side, point)).Mapped(BodyLayout.Leg.Area),
            Physique.Leg
        ));

    /// <summary>At the wrist, with the back of the hand towards +x.</summary>
    public Sketch[] Hands =>
        Pair(side =>
            side.At(Joint(Bone.HandRight))
                .Scale(Physique.HandScale)
                .Bone(Own(side, Bone.HandRight))
                .Mapped(BodyLayout.Bare)
        );

    /// <summary>On the ground below the ankle.</summary>
    public Sketch[] Feet =>
        Pair(side =>
            side.At(Joint(Bone.FootRight) with { Y = 0 })
                .Scale(Physique.FootScale, 1, Physique.FootScale)
                .Skinned(position => Between(position, 160, Own(side, Bone.ShinRight), 105, Own(side, Bone.FootRight)))
                .Mapped(BodyLayout.Bare)
        );

    /// <summary>In the middle of the head at the height of the eyes, and scaled so that one hat fits both genders.</summary>
    public Sketch Head => _model.At(Joint(Bone.Eyes)).At(0, 0, 8).Scale(Physique.HeadScale).Bone((int)Bone.Head);

    /// <summary>The head's frame for long hair and beards, whose ends lie on the body and stay there when it turns.</summary>
    public Sketch Hanging => Head.Skinned(position => Between(position, 1540, (int)Bone.Head, 1380, (int)Bone.Chest));

    public Mesh ToMesh() => _model.ToMesh(Rig.Of(gender));

    private static int Own(Sketch side, Bone right) =>
        (int)right + (side.IsMirrored ? Bone.ShoulderLeft - Bone.ShoulderRight : 0);

    private static BoneWeights Between(Vector3 position, float top, int upper, float bottom, int lower) =>
        new(upper, lower, Maths.Clamp01((top - position.Y / Millimetre) / (top - bottom)));

    private static BoneWeights TrunkBones(Vector3 position) =>
        (position.Y / Millimetre) switch
        {
            < 1080 => Between(position, 1080, (int)Bone.Spine, 1000, (int)Bone.Hips),
            < 1270 => Between(position, 1270, (int)Bone.Chest, 1080, (int)Bone.Spine),
            < 1500 => new(
                (int)Bone.Chest,
                (int)(position.X > 0 ? Bone.ShoulderRight : Bone.ShoulderLeft),
                Maths.Clamp01(MathF.Abs(position.X) * 5 - 0.5f) * Maths.Clamp01((position.Y - 1.27f) * 10)
            ),
            _ => Between(position, Physique.NeckTop, (int)Bone.Head, 1500, (int)Bone.Chest),
        };

    // The top of each limb stays with the trunk, or a raised limb would turn in its socket like a doll's.
    private static BoneWeights ArmBones(Sketch side, Vector3 position) =>
        position.Y > Rig.ShoulderHeight
            ? Between(position, 1470, Own(side, Bone.ShoulderRight), 1380, Own(side, Bone.ArmRight))
            : Between(position, 1130, Own(side, Bone.ArmRight), 1030, Own(side, Bone.ForearmRight));

    private static BoneWeights LegBones(Sketch side, Vector3 position) =>
        position.Y > Rig.AnkleHeight + Rig.ShinLength + Rig.ThighLength / 2
            ? Between(position, 940, (int)Bone.Hips, 820, Own(side, Bone.ThighRight))
            : Between(position, 540, Own(side, Bone.ThighRight), 440, Own(side, Bone.ShinRight));

    private Vector3 Joint(Bone bone) => Rig.Of(gender)[(int)bone] / Millimetre;

    private T[] Pair<T>(Func<Sketch, T> make) => [.. _model.BothSides().Select(make)];

    private Sketch Below(Sketch side, Bone bone) => side.At(Joint(bone).X, 0, 0);
}
