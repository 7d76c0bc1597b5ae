/*
 * Builds the skinned bag mesh, the two-bone skeleton it moves on and a glowing node that shows
 * around it. The pouch and its bundles are drawn on bone 0 and the flap with its straps on
 * FlapBone, so that the lid can turn by itself. Silhouette shapes both the pouch and the outline.
 */
using Brask.Art.Kit;

namespace Brask.Art.Rewards;

/// <summary>The bag in which rewards arrive. It hangs around its origin and faces -z.</summary>
public static class Saddlebag
{
    public static readonly Vector3 Size = new(0.56f, 0.42f, 0.22f);

    private static readonly Paint Leather = 0x9A5A2A;
    private static readonly Paint Brass = ((Paint)0xF2B632).Glossy();

    /// <summary>
    /// Declare reads Size, and static initializers run from top to bottom, so this must stay below
    /// Size or the hinge would land at zero.
    /// </summary>
    public static Skeleton Skeleton { get; } = Declare();

    public static int FlapBone => 1;

    public static Mesh Mesh()
    {
        var bag = Sketch.New().Bone(0).Paint(Leather);
        bag.Extrude(Size.Z, Silhouette(0));
        foreach (var (index, bundle) in bag.Up(Size.Y / 2 - 0.045f).Row(4, 0.115f).Index())
        {
            bundle.Roll(index * 9 - 14).Paint(index == 2 ? Brass : Paints.Leaf.Glowing(0.4f)).Box(0.1f, 0.12f, 0.14f);
        }

        var flap = bag.Bone(FlapBone).Paint(Leather.Shade(0.68f));
        flap.Up(Size.Y / 2 + 0.02f).Box(Size.X + 0.03f, 0.04f, Size.Z + 0.04f);
        var front = flap.At(0, 0, -Size.Z / 2 - 0.015f);
        // These corners don't follow Size: 0.295 is half the lid's width, (0.56 + 0.03) / 2, and
        // 0.21 is Size.Y / 2, so a new Size needs new corners.
        front.Extrude(
            0.02f,
            new(-0.295f, 0.21f),
            new(0.295f, 0.21f),
            new(0.295f, 0.04f),
            new(0, -0.07f),
            new(-0.295f, 0.04f)
        );
        front.Paint(Brass).At(0, 0.06f, -0.015f).Turn(90).Disc(0.065f, 0.02f);
        foreach (var side in front.BothSides())
        {
            side.Paint(Paints.Rubber).At(0.18f, 0.045f, -0.01f).Plate(0.05f, 0.36f, 0.012f);
            side.Paint(Brass).At(0.18f, -0.03f, -0.02f).Plate(0.075f, 0.06f, 0.012f);
        }

        return bag.ToMesh(Skeleton);
    }

    /// <summary>A rim of light that shows around the bag.</summary>
    public static Node Outline() =>
        Sketch
            .New()
            .Shadowless()
            .Paint(Brass.Glowing())
            .Up(0.015f)
            .Extrude(Size.Z / 2, Silhouette(0.045f))
            .ToNode("Outline");

    private static Vector2[] Silhouette(float margin)
    {
        var (x, y) = (Size.X / 2 + margin, Size.Y / 2 + margin);
        return
        [
            new(-x, y),
            new(x, y),
            new(x, -y * 0.45f),
            new(x * 0.72f, -y),
            new(-x * 0.72f, -y),
            new(-x, -y * 0.45f),
        ];
    }

    private static Skeleton Declare()
    {
        var skeleton = new Skeleton();
        // The inner Add is an argument and runs first, which makes Pouch bone 0 and Flap bone 1,
        // as Mesh and FlapBone expect. The hinge lies at the top of the back, at +z.
        skeleton.Add("Flap", new(0, Size.Y / 2, Size.Z / 2), skeleton.Add("Pouch", Vector3.Zero));
        return skeleton;
    }
}
