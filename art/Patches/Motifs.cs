/*
 * Holds a star outline and two drawings that work as if they were Emblem's own methods. Skull and
 * Wings keep the place, angle and zoom of the frame they are called on, add a right half and let
 * mirroring supply the left.
 */
using static Brask.Art.Patches.Emblem;
using static Brask.Art.Patches.Threads;

namespace Brask.Art.Patches;

/// <summary>Pieces that several emblems share.</summary>
internal static class Motifs
{
    /// <summary>
    /// A whole outline that needs no mirroring, with its top point 40 from the origin.
    /// </summary>
    public const string Star = "M0 -40 L11 -13 L39 -12 L17 6 L24 34 L0 18 L-24 34 L-17 6 L-39 -12 L-11 -13Z";

    extension(Emblem emblem)
    {
        // The jaw goes first, so that the cranium overlaps it; sockets and eyes follow. The frame
        // returned is still mirrored.
        public Emblem Skull(Color eyes) =>
            emblem
                .Mirrored()
                .Shape(Ivory, "M0 14 H18 L17 26 C12 34 6 36 0 36")
                .Shape(Cream, "M0 -31 C14 -31 24 -22 24 -8 C24 -2 22 1 23 6 C23 11 16 12 13 14 L12 25 L0 26")
                .Spot(Ivory, "M15 -24 C22 -18 23 -9 21 -2 L19 -12Z")
                .Spot(Ink, "M3 -3 L19 -10 C21 0 17 6 10 6 C6 6 3 2 3 -3Z")
                .Spot(eyes, Circle(11.5f, -0.5f, 2.4f))
                .Spot(Ink, "M0 5 L4 14 L0 12.5")
                .Line("M0 19 V26 M4.2 19 V25.5 M8.4 18 V25 M3 -6 L2 -11");

        /// <summary>A pair of wings that spring from the frame's origin.</summary>
        public Emblem Wings(Color feathers, Color coverts) =>
            emblem
                .Mirrored()
                .Shape(feathers, "M0 4 C8 22 20 20 25 14 L6 0Z")
                .Shape(feathers, "M2 0 C12 14 28 12 34 2 L8 -8Z")
                .Shape(feathers, "M4 -6 C18 4 35 0 40 -13 L10 -14Z")
                .Shape(feathers, "M0 -6 C2 -26 24 -22 43 -33 C42 -17 28 -9 12 -8Z")
                .Shape(coverts, "M-2 6 C-4 -14 4 -22 19 -24 C20 -18 17 -15 14 -14 C17 -9 13 -5 9 -5 C11 1 5 7 -2 6Z");
    }
}
