/*
 * Draws round emblems as layers of flat shapes, in units that run to about 50 from the middle with
 * y growing downwards. Each public method starts from Roundel, which makes a new Emblem with a rim
 * and a field, and lays its figure on top. Later layers cover earlier ones, so the order of calls
 * decides what lies in front. Half-drawn figures rely on Mirrored for their other side, and Whole
 * ends that before lopsided layers follow.
 */
using Brask.Art.Patches;
using static Brask.Art.Patches.Emblem;
using static Brask.Art.Patches.Threads;

namespace Brask.Art.Badges;

/// <summary>The logos of the gangs, each on a roundel in the gang's two colours.</summary>
public static class FactionEmblems
{
    public static Emblem WingedWheel(Color primary, Color secondary) =>
        Roundel(primary, secondary).At(8, 4, zoom: 0.98f).Wings(Cream, primary).Whole().Wheel(0, 6, 21, Steel);

    /// <summary>
    /// The slate wedge comes before the head, which hides its base. The ink spot repeats the
    /// outline's points 20 -41 and 27 -35, so move them together.
    /// </summary>
    public static Emblem HowlingWolf(Color primary, Color secondary) =>
        Roundel(primary, secondary)
            .Spot(Gold, Circle(4, -6, 27))
            .Shape(Slate, "M-14 -12 L-31 -22 L-26 -2Z")
            .Shape(
                Steel,
                "M20 -41 L27 -35 L14 -17 L29 -26 L31 -21 L19 -4 L23 6 L18 6 L24 20 L17 18 L18 33 L9 28 L2 44 L-5 33 L-17 39 L-17 29 L-32 28 L-24 19 L-35 13 L-24 7 L-39 -9 L-16 -10 L-8 -19 L2 -23Z"
            )
            .Spot(Cream, "M29 -22 L18 -4 L21 5 L16 5 L21 17 L15 15 L16 29 L8 25 L3 37 L0 20 L6 2 L14 -12Z")
            .Spot(Slate, "M-33 -6 L-19 -6 L-21 3Z M-20 12 L-8 10 L-14 19 L-4 19 L-14 27 L-25 26Z")
            .Spot(Ink, "M20 -41 L27 -35 L23 -31 L17 -36Z M-7 -10 L3 -17 L1 -10Z")
            .Spot(Cream, "M20 -26 L24 -25 L18 -22Z");

    /// <summary>
    /// The band goes under the trident and the curling shape over it, so the tail seems to wind
    /// round the shaft. The tail is lopsided and must wait for Whole.
    /// </summary>
    public static Emblem TailAndTrident(Color primary, Color secondary) =>
        Roundel(primary, secondary)
            .Band(primary, 12, "M-17 4 C-14 -6 10 -4 17 4")
            .Mirrored()
            .Shape(
                Gold,
                "M0 -50 L7 -36 H3 V-18 C11 -18 15 -22 15 -30 H11 L19 -44 L25 -30 H21 C21 -17 14 -12 3 -11 V46 L0 49"
            )
            .Whole()
            .Shape(
                primary,
                "M12 -2 C32 4 26 24 4 28 C-6 30 -12 27 -18 24 C-22 33 -30 36 -39 35 C-35 29 -33 25 -28 20 C-33 15 -34 9 -34 3 C-25 6 -19 11 -17 17 C-4 20 18 14 9 8Z"
            )
            .Line("M14 8 q5 1 4 6 M9 17 q5 0 5 5 M0 20 q4 1 3 5 M-22 19 L-29 10 M-23 23 L-32 31", color: Cream);

    /// <summary>
    /// Everything after Mirrored is a right half, so four legs become eight and one eye two. The
    /// body is drawn over the legs' inner ends to hide them.
    /// </summary>
    public static Emblem SpiderOnWeb(Color primary, Color secondary) =>
        Roundel(primary, secondary)
            .Mirrored()
            .Line(
                "M0 -38 V38 M0 0 H38 M0 0 L27 -27 M0 0 L27 27 M0 -34 Q10 -24 24 -24 Q24 -10 34 0 Q24 10 24 24 Q10 24 0 34 M0 -22 Q7 -16 16 -16 Q16 -7 22 0 Q16 7 16 16",
                1.1f,
                primary
            )
            .Band(Steel, 2.6f, "M4 -10 L16 -22 L13 -40 M5 -7 L26 -16 L34 -31 M5 -4 L28 1 L38 19 M4 -2 L21 14 L21 37")
            .Shape(Cream, "M0 -3 C16 -2 17 22 0 30")
            .Shape(Cream, "M0 -16 L3 -16 L3 -23 L7 -15 C11 -8 7 -2 0 -2")
            .Spot(Red, "M0 4 H6 L1.5 12 L5.5 20 H0")
            .Spot(Ink, Circle(3, -11, 1.7f));

    public static Emblem EightPointedStar(Color primary, Color secondary)
    {
        var emblem = Roundel(primary, secondary);
        // Odd numbers, the diagonals, go first so that the main points overlap them. Point 1 turns
        // 45 degrees and reaches 49 * 0.78 = 38.2, about the field's edge; point 0 reaches 49,
        // past the rim at 44.
        foreach (var point in (int[])[1, 3, 5, 7, 0, 2, 4, 6])
        {
            // The primary spot covers only the right half of the kite, which gives it a facet. The
            // chain's result is dropped, so its layers have to land in the emblem itself.
            emblem
                .At(0, 0, point * 45, point % 2 == 0 ? 1 : 0.78f)
                .Shape(Cream, "M0 0 L-10 -10 L0 -49 L10 -10Z")
                .Spot(primary, "M0 -1 V-45 L8.8 -10Z");
        }
        return emblem.Shape(Gold, Circle(0, 0, 4));
    }

    /// <summary>
    /// The three discs are cut at one horizon, y = 12. The largest, with half-width 34 and radius
    /// 35, has its centre 8.3 above that and its top near y = -31. The Night parts merge into one
    /// silhouette, so the steel lines come last to mark the joints.
    /// </summary>
    public static Emblem ScorpionAtSunset(Color primary, Color secondary) =>
        Roundel(primary, secondary)
            .Spot(Red, "M-34 12 A35 35 0 1 1 34 12Z")
            .Spot(Orange, "M-25 12 A27 27 0 1 1 25 12Z")
            .Spot(Gold, "M-15 12 A19 19 0 1 1 15 12Z")
            .Band(Night, 2, "M-12 17 L-22 24 L-25 33 M-6 19 L-12 27 L-12 37 M0 19 L0 28 L3 37 M6 18 L12 26 L17 34")
            .Band(Night, 6.5f, "M-14 12 C-34 4 -32 -26 -10 -27")
            .Shape(Night, "M-11 -33 C0 -35 6 -26 6 -13 C2 -19 -1 -21 -5 -20 C-13 -19 -16 -30 -11 -33Z")
            .Band(Night, 3.4f, "M10 10 L16 1 L23 0 M12 16 L22 21 L28 18")
            .Shape(Night, "M-19 11 C-12 2 10 4 17 13 C12 23 -14 24 -19 11Z")
            .Shape(
                Night,
                "M21 2 C20 -8 30 -13 39 -10 L29 -4 L39 -3 C35 5 26 6 21 2Z M26 20 C25 11 35 7 44 10 L34 15 L44 17 C40 24 31 25 26 20Z"
            )
            .Line("M-10 7 V19 M-3 7 V20 M4 8 V19 M-26 3 L-21 0 M-30 -8 L-24 -8 M-26 -20 L-21 -16", 1.2f, Steel);

    public static Emblem CrownedDice(Color primary, Color secondary)
    {
        const string Die = "M-11 -15 H11 Q15 -15 15 -11 V11 Q15 15 11 15 H-11 Q-15 15 -15 11 V-11 Q-15 -15 -11 -15Z";
        var emblem = Roundel(primary, secondary);
        // Two opposite pips in one path: the first die shows just these, and the second adds three
        // more to make five.
        var corners = Circle(-7.5f, -7.5f, 3) + Circle(7.5f, 7.5f, 3);
        emblem.At(-17, 14, -16).Shape(Cream, Die).Spot(Ink, corners);
        emblem
            .At(16, 16, 14)
            .Shape(Cream, Die)
            .Spot(Red, corners + Circle(0, 0, 3) + Circle(7.5f, -7.5f, 3) + Circle(-7.5f, 7.5f, 3));
        return emblem.At(0, -20, zoom: 1.1f).Crown().Whole();
    }

    /// <summary>
    /// The dark hat band repeats the crown's lower edge, from 28 3 to -27 9, so change both
    /// together.
    /// </summary>
    public static Emblem Fedora(Color primary, Color secondary) =>
        Roundel(primary, secondary)
            .Shape(Steel, "M-48 12 C-36 2 34 -6 48 0 C44 18 -24 34 -48 12Z")
            .Shape(
                Cream,
                "M-27 9 C-28 -8 -24 -22 -18 -28 C-10 -31 -6 -24 0 -26 C6 -28 10 -34 17 -31 C23 -24 27 -10 28 3 C16 13 -14 17 -27 9Z"
            )
            .Spot(Ivory, "M-15 -22 C-8 -18 -6 -12 -7 -6 C-13 -8 -16 -14 -15 -22Z")
            .Shape(Night, "M-27 -1 C-14 6 16 2 27 -7 L28 3 C16 13 -14 17 -27 9Z")
            .Band(Green, 2.2f, "M19 4 L13 20")
            .Shape(Red, "M20 -14 l3 4 5 -2 0 5 5 2 -3 4 2 5 -5 1 -1 5 -5 -3 -4 3 -2 -5 -5 -1 2 -5 -3 -4 5 -2 1 -5Z")
            .Line("M17 -4 q4 -4 8 0 M16 1 q5 4 10 -1", color: Blood);

    private static Emblem Roundel(Color rim, Color field) =>
        new Emblem().Shape(rim, Circle(0, 0, 44)).Shape(field, Circle(0, 0, 38));
}
