/*
 * Builds the mesh of one piece of eyewear in two halves. Build paints the head's sketch, picks a
 * model by its style number and runs it on both sides of the head, so a model draws one half, with
 * x counted outwards from the middle of the face. Frame, OverEye and Lens all work in that side's
 * frame, and the fitting gives the mesh once both halves are drawn.
 */
using Brask.Art.Characters.Anatomy;
using Brask.Art.Characters.Tailoring;
using Brask.Art.Kit;

namespace Brask.Art.Characters.Heads;

/// <summary>Whatever is worn over the eyes.</summary>
public static class GlassesModels
{
    /// <summary>
    /// These are the numbers Build takes as its style, so reordering them changes what a number
    /// shows; 0 has no model and throws.
    /// </summary>
    private enum Style
    {
        Shades = 1,
        Aviators,
        Goggles,
        Spectacles,
        EyePatch,
    }

    public static Mesh Build(GameWire.Gender gender, int style, Color color)
    {
        var fitting = new Fitting(gender);
        var head = fitting.Head.Paint(color);
        Action<Sketch> model = (Style)style switch
        {
            Style.Shades => Shades,
            Style.Aviators => Aviators,
            Style.Goggles => Goggles,
            Style.Spectacles => Spectacles,
            Style.EyePatch => EyePatch,
            _ => throw new ArgumentOutOfRangeException(nameof(style)),
        };
        Array.ForEach(head.BothSides(), model);
        return fitting.ToMesh();
    }

    private static Sketch OverEye(Sketch side) => side.At(Skull.EyeOffset + 4, 0, 134).Turn(14);

    /// <summary>Half the bridge, and the arm that runs back to the ear.</summary>
    private static void Frame(Sketch side, float thickness, float lensWidth)
    {
        // The lens width counts from the middle of the lens to its edge. At 44 the bridge ends at
        // EyeOffset - 36, a little inside the outline of the Shades, so bar and rim overlap.
        side.Beam(new(0, 11, 144), new(Skull.EyeOffset + 8 - lensWidth, 10, 142), thickness);
        side.Tube(
            thickness * 0.6f,
            [new(Skull.EyeOffset + lensWidth, 10, 125), new(112, 11, 92), new(127, 14, 10)],
            sides: 4
        );
    }

    /// <summary>
    /// The rim is a share of the outline's size, not millimetres: 0.16 draws a corner at x = 47 in
    /// to 39.5. Outlines run anticlockwise as seen from the front, and the pane takes its corners
    /// in that order.
    /// </summary>
    private static void Lens(Sketch eye, Paint glass, float rim, float depth, params Vector2[] outline)
    {
        eye.Extrude(depth, outline);
        var pane = eye.Paint(glass).At(0, 0, depth / 2 + 1).Scale(1 - rim, 1 - rim, 1);
        pane.Face([.. outline.Select(point => new Vector3(point, 0))]);

        // A painted glint: a flat pane catches the sun from one angle only.
        var glint = pane.Paint(glass.Mix(Color.White, 0.4f).Glowing(0.5f))
            .At(0, 0, 1)
            .Scale(eye.IsMirrored ? -1 : 1, 1, 1);
        // Unmirrored, the glint slants the same way on both eyes, so an outline needs room for it
        // on either side of its middle.
        glint.Face(new(4, 16, 0), new(18, -12, 0), new(25, -12, 0), new(14, 16, 0));
    }

    private static void Shades(Sketch side)
    {
        Frame(side, 11, 44);
        Lens(
            OverEye(side),
            0x232A3C,
            0.16f,
            8,
            new(-43, 19),
            new(-40, -10),
            new(-28, -24),
            new(32, -24),
            new(44, -10),
            new(47, 21)
        );
    }

    private static void Aviators(Sketch side)
    {
        side = side.Paint(side.CurrentPaint.Glossy(0.5f));
        Frame(side, 5, 42);
        side.Beam(new(0, 20, 144), new(30, 20, 140), 4);
        Lens(
            OverEye(side),
            0x4A2C24,
            0.1f,
            4,
            new(-32, 20),
            new(-43, 8),
            new(-34, -16),
            new(-8, -33),
            new(22, -34),
            new(41, -16),
            new(43, 8),
            new(30, 21)
        );
    }

    private static void Goggles(Sketch side)
    {
        new Drape(side, Skull.Plain).Raised(12).Patch(44, 180, 6, 30);
        side.Beam(new(0, 6, 140), new(24, 6, 138), 14);
        // The lens inherits this scale, which makes its circle of 39 an oval of 42.9 by 35.1.
        var cup = OverEye(side).At(0, 0, -4).Scale(1.1f, 0.9f, 1);
        cup.Pitch(90).Up(-26).Cylinder(43, 34);
        Lens(
            cup.Paint(Paints.Chrome).At(0, 0, 12),
            0x3E8C9C,
            0.2f,
            10,
            [.. Circle(39).Select(point => point.AsVector2())]
        );
    }

    private static void Spectacles(Sketch side)
    {
        Frame(side, 5, 33);
        OverEye(side).At(-2, 0, 2).Turn(90).Arc(34, 4, 5, segments: 10);
    }

    /// <summary>
    /// The patch sits on the mirrored side alone. The straps of both sides share their end spots,
    /// (0, 38) in front and (180, 10) behind, and so read as one band.
    /// </summary>
    private static void EyePatch(Sketch side)
    {
        var leather = new Drape(side, Skull.Plain);
        if (side.IsMirrored)
        {
            leather.Raised(7).Cover((9, 14), (12, -14), (24, -28), (39, -18), (45, 8), (34, 20));
            leather.Above(4).Strap(10, (42, 4), (66, -8), (90, -30), (180, 10));
            leather.Above(8).Strap(10, (14, 12), (0, 38));
        }
        else
        {
            leather.Above(8).Strap(10, (0, 38), (20, 62), (66, 88), (120, 66), (180, 10));
        }
    }

    /// <summary>
    /// Eight corners 45 degrees apart, as SinCosPi counts in half turns.
    /// </summary>
    private static IEnumerable<Vector3> Circle(float radius) =>
        Enumerable
            .Range(0, 8)
            .Select(step => float.SinCosPi(step / 4f))
            .Select(angle => new Vector3(angle.CosPi, angle.SinPi, 0) * radius);
}
