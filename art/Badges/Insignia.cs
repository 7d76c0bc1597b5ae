/*
 * Adds a spoked wheel or a crown to an emblem that the caller has begun, and returns it so that
 * the chain can go on.
 */
using Brask.Art.Patches;
using static Brask.Art.Patches.Emblem;
using static Brask.Art.Patches.Threads;

namespace Brask.Art.Badges;

/// <summary>Pieces that the gangs' logos and the leagues' badges share.</summary>
internal static class Insignia
{
    private const int SpokePairs = 6;

    extension(Emblem emblem)
    {
        public Emblem Wheel(float x, float y, float radius, Color rim)
        {
            emblem
                .Shape(Night, Circle(x, y, radius))
                .Shape(rim, Circle(x, y, radius * 0.72f))
                .Spot(Ink, Circle(x, y, radius * 0.56f));
            for (var pair = 0; pair < SpokePairs; pair++)
            {
                // Each line crosses the hub and makes two spokes, 30 degrees from the next pair.
                // At radius 21 it reaches 12.6, past the ink's 11.76 and into the rim.
                emblem.At(x, y, pair * 180f / SpokePairs, radius / 20).Line("M0 -12 V12", 1.2f, rim);
            }
            return emblem.Shape(Gold, Circle(x, y, radius * 0.2f));
        }

        // Leaves mirroring on, so callers follow it with Whole.
        public Emblem Crown() =>
            emblem
                .Mirrored()
                .Shape(Gold, "M0 -19 L8 -3 L21 -13 L16 11 H0")
                .Spot(Bronze, "M0 5 H16.2 L15.4 10 H0")
                .Shape(Gold, Circle(0, -19, 2.8f) + Circle(21, -14, 2.6f))
                .Spot(Red, "M0 -5 L3 -1 L0 3");
    }
}
