/*
 * Models a figure in code and returns it as a node with a skinned mesh and an animator. The static
 * fields set up one skeleton, its bone numbers and one motion graph, which all figures share.
 * Build then sketches trunk, face, arms and legs into one Sketch, tagging the shapes with those
 * bone numbers, and turns it into a mesh against the same skeleton. The bones built under the new
 * node go to both the renderer and the animator's hand and head targets, so mesh and motion drive
 * the same nodes. Each call makes its own mesh, bones and animator.
 */
using Brask.Art.Kit;

namespace Brask.Gallery.World;

/// <summary>A plain skinned figure with two clips, which asks nothing of the game's characters.</summary>
internal static class Mannequin
{
    /// <summary>
    /// The same constant names both the motion state and its clip in BuildMotions.
    /// </summary>
    public const string Idle = nameof(Idle);
    public const string Cheer = nameof(Cheer);

    /// <summary>
    /// Static fields are set in the order they are written, and this order matters: the skeleton
    /// must exist before a bone is added, and a parent before its children. AddLimbs reads Chest
    /// and Hips, so Right and Left must stay below them; above them, they would read both as 0.
    /// </summary>
    private static readonly Skeleton Skeleton = new();
    private static readonly int Hips = Skeleton.Add("Hips", new(0, 0.95f, 0));
    private static readonly int Chest = Skeleton.Add("Chest", new(0, 1.1f, 0), Hips);
    private static readonly int Head = Skeleton.Add("Head", new(0, 1.52f, 0), Chest);
    private static readonly Limbs Right = AddLimbs("Right", 1);
    private static readonly Limbs Left = AddLimbs("Left", -1);
    private static readonly MotionGraph Motions = BuildMotions();

    private static readonly Paint Leather = 0x2A272E;
    private static readonly Paint Boots = 0x50351F;

    public static Node Build(Paint skin, Paint shirt, Paint hair, float fatness = 0)
    {
        var body = Sketch.New();
        Trunk(body, shirt);
        // Face draws around the head joint, so its heights count from there: its ring at 0.25 ends
        // up at 1.52 + 0.25 = 1.77.
        Face(body.At(Skeleton[Head]).Bone(Head).Paint(skin), hair);
        foreach (var side in body.BothSides())
        {
            // Mirroring flips the shapes but not the bone numbers, so the mirrored side must be
            // given the left limbs here.
            var limbs = side.IsMirrored ? Left : Right;
            Arm(side.Paint(shirt), limbs, skin);
            Leg(side.Paint(0x44608A), limbs);
        }

        var figure = new Node("Mannequin");
        // The renderer and the lookups by bone number below need this same set of bones, as the
        // mesh refers to bones by their number in the skeleton.
        var bones = Skeleton.Build(figure);
        var animator = new Animator { Graph = Motions };
        animator.Ik.Look.Head = bones[Head];
        animator.Ik[Limb.RightHand].Bone = bones[Right.Hand];
        animator.Ik[Limb.RightHand].BendDirection = new(0.5f, -1, -0.5f);
        var renderer = new SkinnedMeshRenderer
        {
            Mesh = body.ToMesh(Skeleton),
            Bones = bones,
            BlendWeight = fatness,
        };
        return figure.With(renderer, animator);
    }

    private static Limbs AddLimbs(string side, int x)
    {
        // Joints are given in the figure's space, not relative to their parent: the forearm is at
        // 1.15, which is 0.28 below the arm at 1.43. The sign of x chooses the side, 1 for right
        // and -1 for left.
        var arm = Skeleton.Add($"{side}Arm", new(x * 0.27f, 1.43f, 0), Chest);
        var forearm = Skeleton.Add($"{side}Forearm", new(x * 0.27f, 1.15f, 0), arm);
        var hand = Skeleton.Add($"{side}Hand", new(x * 0.27f, 0.9f, 0), forearm);
        var thigh = Skeleton.Add($"{side}Thigh", new(x * 0.1f, 0.9f, 0), Hips);
        return new(arm, forearm, hand, thigh, Skeleton.Add($"{side}Shin", new(x * 0.1f, 0.5f, 0), thigh));
    }

    private static void Trunk(Sketch body, Paint shirt)
    {
        // Shirt and leather share these rings. A gap of 0.018 widens the lowest from 0.18 to
        // 0.198, which keeps the leather clear of the shirt, and lifts the top two rings so that
        // it clears the shoulders too. The shell runs from 20 to 340 degrees and so stays open for
        // 40.
        Ring[] Torso(float gap) =>
            [
                new(1.02f, 0.18f + gap, 0.125f + gap) { Bones = Hips, Swell = 0.03f },
                new(1.16f, 0.19f + gap, 0.135f + gap) { Swell = 0.06f },
                new(1.38f, 0.24f + gap, 0.15f + gap) { Swell = 0.02f },
                new(1.48f + gap, 0.21f + gap, 0.11f + gap),
                new(1.52f + gap, 0.08f + gap, 0.07f + gap),
            ];
        body.Bone(Chest).Paint(shirt).Sleeve(10, Torso(0)).Paint(Leather).Shell(10, 20, 340, Torso(0.018f));

        // Wider than the torso's lowest ring, 0.195 against 0.18, and reaching up to the same
        // height of 1.02, so the belt hides the seam between shirt and trousers.
        var belt = new Ring(0.96f, 0.195f, 0.14f) { Paint = Boots, Swell = 0.03f };
        var hips = body.Bone(Hips).Paint(0x44608A).Loft(10, new(0.82f, 0.17f, 0.11f), belt, belt with { Y = 1.02f });
        hips.Paint(Paints.RoadYellow.Glossy())
            .At(0, 0.99f, 0.145f)
            .Swelling(_ => new(0, 0, 0.03f))
            .Box(0.09f, 0.07f, 0.02f);
    }

    private static void Face(Sketch head, Paint hair)
    {
        head.Sleeve(
            8,
            new(-0.02f, 0.065f),
            new(0.05f, 0.065f),
            new(0.06f, 0.095f, 0.105f, 0, 0.015f),
            new(0.16f, 0.12f, 0.13f),
            new(0.25f, 0.12f, 0.13f)
        );
        head.At(0, 0.135f, 0.135f).Taper(new(0.05f, 0.05f), new(0.02f, 0.01f), 0.06f, new(0, -0.01f));
        head.Paint(hair)
            .Shell(
                6,
                -95,
                95,
                new(-0.05f, 0.02f, 0.02f, 0, 0.14f),
                new(0.04f, 0.095f, 0.125f, 0, 0.03f),
                new(0.12f, 0.122f, 0.145f)
            );
        head.Paint(Paints.Red).Loft(8, new(0.225f, 0.13f, 0.14f), new(0.28f, 0.125f, 0.135f), new(0.33f, 0.06f));
        foreach (var side in head.BothSides())
        {
            side.At(0.122f, 0.17f, 0).Scale(0.5f, 1, 0.7f).Ball(0.035f, 5);
            side.Paint(Paints.Rubber.Glossy(0.2f)).At(0.052f, 0.188f, 0.118f).Turn(20).Box(0.088f, 0.045f, 0.025f);
        }
    }

    private static void Arm(Sketch side, Limbs limbs, Paint skin)
    {
        side.At(0.27f, 0, 0)
            .Bone(limbs.Arm)
            .Loft(
                7,
                new(1.5f, 0.04f),
                new(1.44f, 0.085f),
                new(1.3f, 0.083f) { Paint = skin },
                new(1.29f, 0.072f),
                new(1.15f, 0.06f) { Bones = new(limbs.Arm, limbs.Forearm) },
                new(1.07f, 0.065f) { Bones = limbs.Forearm },
                new(0.91f, 0.044f) { Bones = limbs.Forearm }
            );
        side.Bone(limbs.Hand).Paint(Leather).At(0.27f, 0.86f, 0).Bevelled(0.09f, 0.12f, 0.11f, 0.022f);
    }

    private static void Leg(Sketch side, Limbs limbs)
    {
        var shin = side.At(0.1f, 0, 0).Bone(limbs.Shin);
        // The knee ring at 0.5 is shared by thigh and shin, as at the elbow. The last ring names
        // no bone and takes the shin set on the sketch.
        shin.Sleeve(
            7,
            new(0.92f, 0.1f, 0.115f) { Bones = limbs.Thigh },
            new(0.5f, 0.078f) { Bones = new(limbs.Thigh, limbs.Shin) },
            new(0.26f, 0.066f)
        );
        shin.Paint(Boots)
            .Loft(
                7,
                new(0.03f, 0.078f, 0.16f, 0, 0.06f),
                new(0.09f, 0.074f, 0.145f, 0, 0.055f),
                new(0.14f, 0.07f, 0.08f),
                new(0.3f, 0.086f)
            );
        shin.Paint(Paints.Rubber).Loft(7, new(0, 0.083f, 0.168f, 0, 0.06f), new(0.03f, 0.083f, 0.168f, 0, 0.06f));
    }

    private static MotionGraph BuildMotions()
    {
        // Bones are found by name here, so these strings must match the names given to
        // Skeleton.Add. The other three poses start from this one and change just what differs.
        var stand = Pose
            .Rest.TurnBoth("RightThigh", z: 8)
            .TurnBoth("RightShin", z: -6)
            .TurnBoth("RightArm", 8, z: 13)
            .TurnBoth("RightForearm", -32);
        var breathe = stand.Turn("Chest", -3).TurnBoth("RightArm", 10, z: 16);
        var fistsUp = stand.TurnBoth("RightArm", z: 145).TurnBoth("RightForearm", z: 20).Turn("Head", -12);
        var fistsDown = stand.TurnBoth("RightArm", z: 95).TurnBoth("RightForearm", z: 80).Turn("Chest", 5);
        return new MotionGraph(
            nameof(Mannequin),
            new MotionState(Idle, Clip.Loop(Idle, 3).Pose(0, stand).Pose(1.5f, breathe)),
            new MotionState(Cheer, Clip.Loop(Cheer, 0.8f).Pose(0, fistsDown).Pose(0.35f, fistsUp))
        );
    }

    /// <summary>
    /// Holds the bone numbers of one side, which index the skeleton as well as the bones built from
    /// it.
    /// </summary>
    private sealed record Limbs(int Arm, int Forearm, int Hand, int Thigh, int Shin);
}
