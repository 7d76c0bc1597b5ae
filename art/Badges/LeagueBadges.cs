/*
 * Draws the league shields, which are built afresh whenever a function in All is called. Each one
 * starts from Shield, which sets the metal border and the field, and then adds its device in
 * layers from back to front. Shield hands back an unmirrored emblem, so a device drawn as a half
 * must call Mirrored itself.
 */
using Brask.Art.Patches;
using static Brask.Art.Patches.Emblem;
using static Brask.Art.Patches.Threads;

namespace Brask.Art.Badges;

/// <summary>A shield for each league, whose metal and device grow nobler on the way up.</summary>
public static class LeagueBadges
{
    private static readonly Color Rust = Color.Hex(0xA8562C);
    private static readonly Color Brass = Color.Hex(0xD9A441);

    /// <summary>Lowest first.</summary>
    public static IReadOnlyList<Func<Emblem>> All { get; } =
    [HexNut, Spanners, Piston, WingedWheel, Engine, CrownedSkull];

    /// <summary>
    /// The border and field are right halves that get mirrored. The last spot comes after Whole
    /// because it lightens the left half alone, by a tenth towards white.
    /// </summary>
    private static Emblem Shield(Color metal, Color field) =>
        new Emblem()
            .Mirrored()
            .Shape(metal, "M0 -46 L14 -40 H36 V6 C36 26 20 40 0 49")
            .Shape(field, "M0 -39 L13 -34 H30 V6 C30 22 17 34 0 42")
            .Whole()
            .Spot(Color.Lerp(field, Color.White, 0.1f), "M0 -37.5 L-13 -33 H-29 V6 C-29 22 -17 33 0 40.5Z");

    private static Emblem HexNut() =>
        Shield(Brown, Color.Hex(0x3E2A24))
            .Shape(Rust, "M-12 -22 H12 L25 -1 L12 20 H-12 L-25 -1Z")
            .Spot(Brown, "M23.5 -1 L11.5 19 H-11.5 L-8 13 H8 L17 -1Z")
            .Shape(Bronze, Circle(0, -1, 13))
            .Spot(Ink, Circle(0, -1, 9))
            .Spot(Orange, Circle(-16, -5, 2) + Circle(9, -17, 1.8f) + Circle(-10, -16, 1.2f));

    private static Emblem Spanners()
    {
        var emblem = Shield(Slate, Color.Hex(0x28303E));
        // The second spanner lies over the first. Both turn about (0, -1), so they cross in the
        // middle of the shield.
        foreach (var degrees in (int[])[-42, 42])
        {
            emblem
                .At(0, -1, degrees)
                .Shape(
                    Steel,
                    "M-4 -39 V-29 L0 -27 L4 -29 V-39 C14 -36 13 -23 4 -19 V22 C13 27 9 39 0 39 C-9 39 -13 27 -4 22 V-19 C-13 -23 -14 -36 -4 -39Z"
                )
                .Spot(Ink, Circle(0, 30, 4))
                .Line("M0 -14 V17", 2, Slate);
        }
        return emblem;
    }

    /// <summary>
    /// The rod is drawn first so that the piston hides its top, which starts at y = -8, above the
    /// piston's lower edge at -4.
    /// </summary>
    private static Emblem Piston() =>
        Shield(Brass, Color.Hex(0x1F4A46))
            .Mirrored()
            .Shape(Bronze, "M0 -8 H5 L6 15 L13 20 V29 H10 C8 36 3 37 0 37")
            .Spot(Ink, Circle(0, 26, 5.5f))
            .Shape(Brass, "M0 -30 H17 L19 -27 V2 H12 C10 -3 4 -4 0 -4")
            .Line("M0 -25 H19 M0 -20.5 H19")
            .Shape(Cream, Circle(0, -12, 4))
            .Line("M0 1 V14", 2, Brown);

    private static Emblem WingedWheel() =>
        Shield(Steel, Blue).At(9, 4, zoom: 0.98f).Wings(Cream, Steel).Whole().Wheel(0, 4, 22, Cream);

    private static Emblem Engine()
    {
        var emblem = Shield(Gold, Blood);
        for (var leaf = 0; leaf < 7; leaf++)
        {
            // Steps the leaves up the right side on an arc of radius 40 about (0, 3); mirroring
            // completes the wreath. Leaf 0 sits at 100 - 24 = 76 degrees, near (9.7, 41.8), and
            // leaf 6 at -26 degrees, near (36, -14.5). Turning by degrees - 12 tilts a leaf 12
            // degrees off the arc.
            var degrees = 100 - leaf * 17f;
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees - 24));
            emblem
                .At(40 * cos, 3 + 40 * sin, degrees - 12)
                .Mirrored()
                .Shape(Gold, "M0 4 C-7 -2 -5 -11 0 -16 C5 -11 7 -2 0 4Z")
                .Line("M0 1 V-9", 1, Bronze);
        }
        // One cylinder leans 27 degrees and its mirror image leans the other way. The round case
        // is drawn afterwards to cover their feet.
        emblem
            .At(0, 13, 27)
            .Mirrored()
            .Shape(Brass, "M-8 0 V-30 H8 V0Z")
            .Band(Gold, 1.8f, "M-9 -17 H9 M-10 -22 H10 M-10 -27 H10")
            .Shape(Cream, "M-10 -31 V-36 L-7 -39 H7 L10 -36 V-31Z");
        return emblem.Shape(Gold, Circle(0, 14, 14)).Shape(Bronze, Circle(0, 14, 8)).Spot(Cream, Circle(0, 14, 3));
    }

    private static Emblem CrownedSkull()
    {
        var emblem = Shield(Gold, Purple);
        // Red, orange and gold flames shrink inwards, so each leaves an edge of the one before.
        emblem
            .Mirrored()
            .Shape(
                Red,
                "M0 42 C24 44 48 26 48 -2 L41 6 C45 -8 46 -20 40 -34 C39 -24 35 -20 31 -18 C32 -28 28 -36 22 -42 C22 -28 10 -24 0 -24"
            )
            .Spot(Orange, "M0 37 C20 38 38 26 41 12 L34 15 C40 2 40 -8 39 -16 C35 -10 31 -8 26 -7 L25 -22 L0 -14")
            .Spot(Gold, "M0 32 C16 32 28 26 31 19 L26 19 L32 0 L0 0");
        return emblem.At(0, 8, zoom: 0.92f).Skull(Orange).At(0, -26, zoom: 1.05f).Crown().Whole();
    }
}
