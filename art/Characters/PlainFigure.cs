/*
 * Builds a simple skinned body on the shared rig, with an animator and a weapon socket in the
 * right hand. Build makes the bones first, as the socket, renderer and animator refer to them,
 * while Body models the mesh around the same gender's resting skeleton. Bone numbers tie mesh and
 * bones together.
 */
using Brask.Art.Kit;

namespace Brask.Art.Characters;

/// <summary>A character that needs no content: the rig with an animator and a plain body, for trying out clips.</summary>
public static class PlainFigure
{
    public const string WeaponSocket = "WeaponContainer";

    public static Node Build(GameWire.Gender gender)
    {
        var figure = new Node("Figure");
        var animator = new Animator();
        var bones = Rig.Build(figure, gender, animator);
        Rig.AddSocket(bones[(int)Bone.HandRight], WeaponSocket);
        return figure.With(new SkinnedMeshRenderer { Mesh = Body(Rig.Of(gender)), Bones = bones }, animator);
    }

    private static Mesh Body(Skeleton rest)
    {
        var body = Sketch.New().Paint(0xD8A07C);
        // The chest ends 2 cm inside the arm joint, so it follows the shoulder width: 0.225 for a
        // man, 0.172 for a woman.
        var chest = rest[(int)Bone.ArmRight].X - 0.02f;
        body.Paint(Paints.Iron)
            .Loft(
                10,
                new(0.82f, 0.19f, 0.13f) { Bones = (int)Bone.Hips },
                new(1.08f, 0.19f, 0.15f) { Bones = (int)Bone.Spine },
                new(1.3f, chest, 0.18f) { Bones = (int)Bone.Chest },
                new(1.42f, chest, 0.12f) { Bones = (int)Bone.Chest },
                new(1.5f, 0.06f) { Bones = (int)Bone.Neck }
            );
        var head = body.Bone((int)Bone.Head).Up(Rig.EyeHeight);
        head.Scale(0.82f, 1, 0.9f).Ball(0.16f);
        head.At(0, -0.03f, 0.14f).Box(0.04f, 0.06f, 0.05f);
        // Adding the offset to a right bone gives its left twin, which needs Bone to list both
        // sides in the same order.
        foreach (var side in (int[])[0, Bone.ShoulderLeft - Bone.ShoulderRight])
        {
            // Parts start at their joint's resting place, so a limb of the rig's length ends at
            // the next joint.
            Sketch On(Bone bone) => body.Bone((int)bone + side).At(rest[(int)bone + side]);

            On(Bone.ArmRight).Limb(new(0, 0.05f, 0), new(0, -Rig.UpperArmLength, 0), 0.08f, 0.06f);
            On(Bone.ForearmRight).Limb(default, new(0, -Rig.ForearmLength, 0), 0.065f, 0.045f);
            On(Bone.HandRight).At(Rig.Grip * 0.8f).Bevelled(0.085f, 0.13f, 0.11f, 0.02f);
            On(Bone.ThighRight).Paint(Paints.Blue).Limb(default, new(0, -Rig.ThighLength, 0), 0.11f, 0.085f);
            On(Bone.ShinRight).Paint(Paints.Blue).Limb(default, new(0, -Rig.ShinLength, 0), 0.085f, 0.07f);
            On(Bone.FootRight).Paint(Paints.DarkWood).At(0, -0.05f, 0.06f).Bevelled(0.14f, 0.1f, 0.3f, 0.02f);
        }
        return body.ToMesh(rest);
    }
}
