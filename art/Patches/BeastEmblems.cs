/*
 * Draws animal emblems as layers of vector paths, one method for each animal. The calls run from
 * back to front, so a later piece covers the edges and roots of earlier ones, and changing their
 * order changes the picture. Coordinates have their origin in the middle, reach about 50 to either
 * side, and grow downwards in y. Symmetrical animals go through Mirrored and give only the half
 * with positive x; their pieces on the middle line start and end at x = 0 and have no closing Z,
 * which would add an edge down the middle.
 */
using static Brask.Art.Patches.Emblem;
using static Brask.Art.Patches.Threads;

namespace Brask.Art.Patches;

/// <summary>The animals among the group emblems.</summary>
internal static class BeastEmblems
{
    /// <summary>
    /// The head looks left, so the whole outline is written out instead of mirrored. Mane and horn
    /// come before the head, which hides their roots, and the pink forelock comes after it to cover
    /// the joint with the horn.
    /// </summary>
    public static void Unicorn(Emblem emblem) =>
        emblem
            .Shape(Purple, "M6 -24 C26 -32 38 -22 46 -8 L38 -10 C47 0 49 12 48 24 L42 17 C46 28 44 38 38 47 L10 30Z")
            .Shape(Pink, "M0 -28 C20 -34 30 -22 37 -12 L30 -12 C38 -2 40 8 40 16 L35 11 C38 22 37 32 33 40 L6 20Z")
            .Shape(Gold, "M-17 -19 L-39 -50 L-7 -27Z")
            .Line("M-21 -25 L-16 -33 M-26 -32 L-23 -38", 1.3f)
            .Shape(
                Cream,
                "M-12 -25 L0 -28 L9 -42 C14 -35 14 -28 12 -22 C28 -8 31 18 28 40 L6 49 L-16 42 C-8 32 -3 24 -3 14 C-12 17 -20 16 -27 23 C-33 28 -43 21 -44 12 C-44 6 -26 -10 -12 -25Z"
            )
            .Spot(Ivory, "M-1 15 C6 12 10 6 10 0 C15 14 6 28 -7 34 C-3 27 -1 22 -1 15Z")
            .Shape(Pink, "M3 -28 C-6 -34 -17 -28 -21 -15 C-12 -21 -4 -19 3 -28Z")
            .Shape(Red, "M-17 -5 L-4 -11 C-4 -3 -11 -1 -17 -5Z")
            .Line("M-19 -5 L-2 -13", 2.8f)
            .Line("M-38 21 L-25 12 M-3 14 C4 12 9 6 9 0 M8 -33 L7 -26")
            .Spot(Ink, Circle(-36, 9, 1.8f));

    /// <summary>
    /// Drawn from tail to head, so each coil lies over the one below it. The rattle's circles
    /// shrink from 5.5 to 3.4 and overlap. The gold scales use relative steps after their M, so one
    /// can be moved by changing that point alone. Mouth, tongue and fang precede the head, which
    /// covers their upper ends; its outline stays open on the right, where it runs into the neck of
    /// the same green.
    /// </summary>
    public static void Snake(Emblem emblem) =>
        emblem
            .Band(Green, 7, "M26 36 C44 34 44 18 42 8")
            .Shape(Ivory, Circle(42, 4, 5.5f))
            .Shape(Ivory, Circle(41, -3, 4.6f))
            .Shape(Ivory, Circle(40, -9, 3.4f))
            .Band(Green, 13, "M-28 30 C-46 44 40 48 28 30")
            .Band(Green, 13, "M-22 17 C-38 32 32 34 20 17")
            .Band(Green, 14, "M-10 15 C-22 4 18 2 21 -16 C23 -32 8 -38 -4 -34")
            .Line("M-12 9 C-4 0 13 -2 15 -17", 2.4f, Gold)
            .Spot(
                Gold,
                "M-19 39 l4 -3 l4 4 l-4 3Z M-4 41 l4 -3 l4 3 l-4 4Z M11 41 l4 -4 l4 2 l-4 4Z M-12 27 l4 -3 l4 4 l-4 3Z M3 28 l4 -4 l4 3 l-4 4Z M19 -20 l3 -4 l4 4 l-3 4Z"
            )
            .Shape(Blood, "M-2 -30 L-33 -32 C-24 -26 -24 -18 -29 -11 L-4 -18Z")
            .Band(Red, 1.8f, "M-16 -22 C-28 -26 -32 -16 -42 -20 M-47 -25 L-42 -20 L-48 -17")
            .Shape(Cream, "M-34 -34 L-31 -22 L-27 -33Z")
            .Shape(
                Green,
                "M9 -38 C2 -50 -18 -50 -37 -39 L-36 -33 L-14 -31 C-8 -28 -10 -20 -31 -12 L-28 -7 C-12 -8 2 -14 8 -24"
            )
            .Shape(Gold, "M-21 -39 L-8 -43 C-8 -36 -16 -35 -21 -39Z")
            .Line("M-14 -41 V-37");

    /// <summary>
    /// The open mouth is built up in layers: cream jaw to 46, red to 39 so that a cream rim
    /// remains, then the fang, then the muzzle over their top edges. The brow line follows the eye
    /// to cover its upper edge, and the pupil comes last.
    /// </summary>
    public static void Wolf(Emblem emblem) =>
        emblem
            .Mirrored()
            .Shape(
                Slate,
                "M0 -29 L12 -30 L33 -49 C38 -38 38 -26 34 -16 L45 -1 L38 0 L46 15 L35 14 L37 28 L25 26 L16 41 L0 47"
            )
            .Spot(Ink, "M20 -28 L31 -40 C33 -33 33 -27 30 -20Z")
            .Spot(Night, "M0 -27 L9 -27 L13 -17 L5 -7 L4 8 H0")
            .Spot(Steel, "M10 4 L30 -6 L37 9 L29 9 L30 21 L22 19 L14 33Z")
            .Shape(Cream, "M0 20 H14 L11 39 L0 46")
            .Shape(Blood, "M0 20 H12 L8 36 L0 39")
            .Shape(Cream, "M6 22 L9 33 L13 21Z")
            .Shape(Cream, "M0 0 L6 -1 C10 6 17 12 16 20 C11 25 4 24 0 22")
            .Spot(Ink, "M0 9 H7 C7 14 3 16 1 17 V22 H0")
            .Shape(Gold, "M8 -5 L25 -14 C24 -5 16 -1 8 -5Z")
            .Line("M6 -5 L27 -16", 3.2f)
            .Spot(Ink, Circle(17, -8, 1.8f));

    /// <summary>
    /// Four arms become eight by mirroring. They start inside the head's outline, which is drawn
    /// after them and hides those ends. The strokes of length 0.1 are so short that their width of
    /// 2.8 makes them dots.
    /// </summary>
    public static void Octopus(Emblem emblem) =>
        emblem
            .Mirrored()
            .Band(Purple, 7, "M14 2 C34 8 48 -4 44 -20 C41 -30 31 -26 35 -19")
            .Band(Purple, 7.5f, "M12 8 C24 20 34 10 42 17 C50 26 40 33 36 27")
            .Band(Purple, 7.5f, "M9 10 C14 24 24 26 26 36 C27 44 34 47 38 42")
            .Band(Purple, 7, "M4 12 C8 24 4 32 7 41 C9 48 16 47 15 41")
            .Line(
                "M27 4.5 h.1 M34 3 h.1 M40 -2 h.1 M44 -9 h.1 M25 15 h.1 M33 14.5 h.1 M41 17 h.1 M18 24 h.1 M23 30 h.1 M6 27 h.1 M6 35 h.1",
                2.8f,
                Pink
            )
            .Shape(Purple, "M0 -49 C17 -49 27 -37 25 -24 C24 -16 19 -13 21 -6 C23 4 14 15 0 16")
            .Spot(Pink, Circle(12, -36, 3.4f) + Circle(17, -27, 2) + Circle(4, -41, 1.6f))
            .Shape(Gold, "M4 -2 L18 -9 C20 3 9 7 4 -2Z")
            .Line("M3 -3 L19 -11", 3)
            .Line("M10 -1.5 H14", 2.4f);

    public static void Crow(Emblem emblem)
    {
        // The disc lies behind the bird and must be drawn first.
        emblem.Shape(Red, Circle(0, -12, 33));
        // The placement by At holds for the wings alone, because the next calls start from the
        // emblem again.
        emblem.At(9, 0, -14, 1.06f).Wings(Night, Slate);
        // Only feet, tail and body are mirrored. The gold feet come first, so the tail overlaps
        // their tops.
        emblem
            .Mirrored()
            .Band(Gold, 2.2f, "M7 18 L20 30 M27 28 L20 30 L26 35 M20 30 V38")
            .Shape(Night, "M0 18 H6 L15 43 L7 42 L0 50")
            .Line("M3 28 L7 42")
            .Shape(Night, "M0 -18 C14 -16 16 12 0 29")
            .Line("M0 4 L5 -1 M0 12 L6 6 M0 20 L4 15", 1.6f, Slate);
        // The head looks left, so it is drawn on the plain emblem and not on the mirrored one. The
        // beak precedes the head, which covers its root, and the jagged lower edge of the neck
        // lies over the finished body.
        emblem
            .Shape(Gold, "M-6 -33 C-16 -34 -24 -30 -29 -24 L-7 -21Z")
            .Shape(
                Night,
                "M-9 -8 L-8 -20 C-14 -32 -4 -40 5 -37 L15 -38 L10 -32 L15 -29 L10 -26 L10 -8 L5 -11 L0 -5 L-4 -11Z"
            )
            .Line("M-24 -25.5 L-10 -26.5", 1.1f)
            .Spot(Cream, "M-6 -29 L3 -32 C2 -26 -3 -25 -6 -29Z");
    }

    /// <summary>
    /// The orange face goes over the cream cheeks, and the stripes over both. In the mouth, the
    /// upper fang points down and the lower one up, both ending at y = 33. The muzzle follows them
    /// and hides the upper fang's root, and nose and whisker lines finish on top.
    /// </summary>
    public static void Tiger(Emblem emblem) =>
        emblem
            .Mirrored()
            .Shape(Orange, "M16 -34 C24 -52 46 -44 36 -20Z")
            .Spot(Ink, "M24 -34 C28 -42 37 -39 33 -27Z")
            .Shape(Cream, "M0 -20 H34 L47 2 L42 3 L46 17 L38 16 L37 29 L28 27 L18 39 H0")
            .Shape(Orange, "M0 -39 C20 -39 37 -28 38 -6 C38 8 28 18 18 22 H0")
            .Spot(
                Ink,
                "M0 -34 L16 -33 L0 -29 M0 -25 L13 -26 L0 -20 M37 -16 L25 -22 L35 -22Z M38 -4 L25 1 L38 -10Z M34 9 L21 8 L37 3Z"
            )
            .Spot(Cream, "M6 -10 C10 -20 20 -21 25 -16Z")
            .Shape(Gold, "M7 -7 L23 -14 C23 -5 14 -2 7 -7Z")
            .Line("M6 -1 V-7 L25 -15", 2.6f)
            .Spot(Ink, Circle(16, -8.5f, 1.8f))
            .Shape(Cream, "M0 18 H19 C19 38 12 48 0 48")
            .Shape(Blood, "M0 16 H15 C15 34 9 41 0 41")
            .Shape(Cream, "M7 19 L11 33 L15 18Z M4 40 L7 33 L9 38Z")
            .Shape(Cream, "M0 6 C12 0 22 8 20 17 C15 23 5 22 0 17")
            .Shape(Pink, "M0 3 H8 C7 8 3 10 0 12")
            .Line("M0 12 V17 M10 12 L16 11 M10 16 H16", 1.3f);
}
