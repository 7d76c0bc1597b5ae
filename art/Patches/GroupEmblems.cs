/*
 * Builds the emblem for a group's chosen logo. Of makes an empty emblem, picks the method that
 * matches the patch, here or in BeastEmblems, and lets it add its shapes. At and Mirrored return
 * new frames that share the emblem's list, so a method can drop their results, and each statement
 * that starts from emblem is back in the plain frame. Shapes are painted in the order they are
 * added, so what lies behind must come first.
 */
using static Brask.Art.Patches.Emblem;
using static Brask.Art.Patches.Threads;
using static Generated.Quarrin.Services.Group.GroupLogo.Types;

namespace Brask.Art.Patches;

/// <summary>The motifs that a group can choose for its logo.</summary>
public static class GroupEmblems
{
    public static Emblem Of(PatchType patch)
    {
        var emblem = new Emblem();
        Action<Emblem> draw = patch switch
        {
            PatchType.PatchSkullEngine => SkullAndPistons,
            PatchType.PatchReaper => Reaper,
            PatchType.PatchGuns => Revolvers,
            PatchType.PatchWingyWheel => WingedWheel,
            PatchType.PatchDevil => Devil,
            PatchType.PatchViking => Viking,
            PatchType.PatchUnicorn => BeastEmblems.Unicorn,
            PatchType.PatchSnake => BeastEmblems.Snake,
            PatchType.PatchWolf => BeastEmblems.Wolf,
            PatchType.PatchOcto => BeastEmblems.Octopus,
            PatchType.PatchCrow => BeastEmblems.Crow,
            PatchType.PatchTiger => BeastEmblems.Tiger,
            _ => throw new ArgumentOutOfRangeException(nameof(patch), patch, "There is no emblem for this patch."),
        };
        // An unknown patch has thrown by now, so an emblem is returned only after a motif was
        // drawn into it.
        draw(emblem);
        return emblem;
    }

    /// <summary>
    /// One upright piston and rod, turned by 45 degrees and mirrored to -45, make the crossed pair.
    /// </summary>
    private static void SkullAndPistons(Emblem emblem)
    {
        emblem
            .At(0, 0, 45)
            .Mirrored()
            .Shape(Slate, "M-3.5 -40 H3.5 L4.5 42 H-4.5Z")
            .Shape(Steel, "M-12 -57 H12 V-37 H6 Q0 -43 -6 -37 H-12Z")
            .Line("M-12 -53 H12 M-12 -49 H12")
            .Shape(Steel, "M-13 45 H13 V51 H-13Z")
            .Shape(Steel, Circle(0, 48, 9.5f))
            .Spot(Ink, Circle(0, 48, 4.5f));
        // Added last to cover the crossing, and started from emblem so that it stands upright.
        emblem.At(0, -1, zoom: 1.12f).Skull(Red);
    }

    /// <summary>
    /// The scythe comes first and unmirrored, so that it stands on one side behind the robe. The
    /// skull goes last into the dark hood: at zoom 0.64 it is about 15 wide on each side, within
    /// the opening's 21. Ink shrinks only by the root of the zoom, so its edges come out 1.6 wide
    /// instead of 2.
    /// </summary>
    private static void Reaper(Emblem emblem)
    {
        emblem
            .Band(Brown, 4, "M40 46 L33 -46")
            .Shape(Steel, "M37 -46 C5 -54 -32 -48 -49 -16 C-28 -35 2 -38 37 -34Z")
            .Spot(Cream, "M-42 -23 C-22 -38 4 -39 28 -37 V-40 C0 -43 -24 -40 -42 -23Z");
        emblem
            .Shape(
                Purple,
                "M0 -35 C16 -30 28 -10 28 10 C28 18 35 24 39 42 L28 37 L24 48 L13 41 L0 50 L-13 41 L-24 48 L-28 37 L-39 42 C-35 24 -28 18 -28 10 C-28 -10 -16 -30 0 -35Z"
            )
            .Spot(Ink, "M0 -24 C12 -17 21 -2 21 11 C21 22 9 30 0 37 C-9 30 -21 22 -21 11 C-21 -2 -12 -17 0 -24Z")
            .Line("M20 28 L24 38 M-20 28 L-24 38");
        emblem.At(0, 6, zoom: 0.64f).Skull(Red);
    }

    private static void Revolvers(Emblem emblem)
    {
        emblem.At(0, -2, zoom: 1.12f).Shape(Red, Motifs.Star);
        // One gun is drawn with its barrel to the right, then turned up by 42 degrees from a point
        // left of the middle. Its muzzle at (53, -7.5) ends near (28, -38), past the middle line,
        // so the mirrored copy crosses it.
        emblem
            .At(-14, 12, -42, 1.22f)
            .Mirrored()
            .Band(Slate, 1.6f, "M-10 6 C-11 16 3 16 2 6")
            .Shape(Slate, "M-12 -8 L-19 -15 L-22 -12 L-16 -5Z")
            .Shape(Steel, "M4 -9 H47 L50 -13 H53 V-2 H34 V1 H4Z")
            .Shape(Brown, "M-16 -4 L-10 5 C-15 9 -16 15 -15 23 H-28 C-29 10 -25 0 -16 -4Z")
            .Shape(Steel, "M-17 -5 L-10 -11 H10 V3 L6 7 H-11Z")
            .Shape(Gold, "M-8 -9 H7 V3 H-8Z")
            .Line("M-2 -5 H7 M-2 -1 H7", 1.3f)
            .Spot(Cream, Circle(-20, 9, 1.4f));
    }

    /// <summary>
    /// The wings spring from 15 on either side of the middle, inside the tyre's radius of 29, so
    /// the wheel must follow to hide their roots.
    /// </summary>
    private static void WingedWheel(Emblem emblem)
    {
        emblem.At(15, 2, -18, 1.02f).Wings(Cream, Gold);
        emblem.Shape(Night, Circle(0, 16, 29)).Shape(Steel, Circle(0, 16, 20)).Shape(Red, Circle(0, 16, 16));
        // Half a turn is enough, because each line runs right through the centre: six lines give
        // twelve spokes, and two tyre marks go with each.
        for (var degrees = 0; degrees < 180; degrees += 30)
        {
            emblem.At(0, 16, degrees).Line("M0 -15 V15", 1.8f, Cream).Line("M0 -28 V-25 M0 28 V25", 2.2f);
        }
        // Covers the point where the spokes cross.
        emblem.Shape(Gold, Circle(0, 16, 5));
    }

    /// <summary>
    /// Only the right half is drawn. Paths that join both halves start and end at x 0 and stay
    /// open, since a closing Z would ink a line down the face. Closed ones, such as horn and eye,
    /// appear once on each side.
    /// </summary>
    private static void Devil(Emblem emblem) =>
        emblem
            .Mirrored()
            .Shape(Red, "M22 -6 L43 -16 C41 0 34 10 22 13Z")
            .Spot(Blood, "M27 -2 L37 -8 C35 0 32 4 27 6Z")
            .Shape(Red, "M0 -30 C16 -30 27 -20 27 -4 C27 6 28 12 23 20 C18 30 9 38 0 41")
            .Spot(Ink, "M0 -31 C8 -31 14 -29 17 -27 C9 -26 4 -22 0 -15")
            .Shape(Cream, "M12 -22 C22 -28 27 -36 24 -50 C39 -39 38 -22 24 -12 C18 -13 14 -17 12 -22Z")
            .Line("M20 -27 L29 -19 M24 -34 L33 -30", 1.2f)
            .Shape(Gold, "M5 -1 L21 -8 C20 2 12 4 5 -1Z")
            .Line("M3 -2 L23 -11", 3.4f)
            .Line("M13 -4 V0 M0 11 L5 8", 2)
            .Shape(Cream, "M0 18 C8 18 15 15 20 10 C18 22 9 29 0 29")
            .Line("M0 23 L4 19 L7 27 L11 18 L14 22", 1.3f)
            .Shape(Ink, "M0 34 L8 33 C7 41 3 46 0 50");

    /// <summary>
    /// Horn, beard and face come before the helmet, which hides their upper ends. The rivets sit at
    /// -10.5, halfway down the brow band from -15 to -6. Their circles can be joined into one path
    /// because each begins with its own move.
    /// </summary>
    private static void Viking(Emblem emblem) =>
        emblem
            .Mirrored()
            .Shape(Cream, "M19 -26 C33 -26 39 -34 37 -49 C53 -34 49 -11 24 -9Z")
            .Line("M32 -28 L39 -15 M37 -35 L46 -29", 1.2f)
            .Shape(Orange, "M0 -6 H23 L29 16 L23 15 L24 32 L17 28 L13 43 L7 39 L0 50")
            .Shape(Ivory, "M0 -8 H19 V6 L0 14")
            .Spot(Ink, "M4 -4 H18 C17 4 8 5 4 1Z")
            .Spot(Cream, Circle(11, -0.5f, 1.6f))
            .Spot(Ink, "M0 14 H8 L6 24 H0")
            .Shape(Gold, "M0 9 C12 5 19 12 19 25 C13 18 7 16 0 16")
            .Line("M0 30 V40 M9 28 L7 34")
            .Shape(Steel, "M0 -39 C15 -39 25 -27 25 -10 H0")
            .Spot(Slate, "M14 -32 C21 -27 23 -20 23 -15 H17Z")
            .Shape(Bronze, "M0 -42 L4 -39 V-15 H27 V-6 H4 V6 L0 9")
            .Spot(
                Ink,
                Circle(11, -10.5f, 1.1f) + Circle(20, -10.5f, 1.1f) + Circle(0, -10.5f, 1.1f) + Circle(0, -26, 1.1f)
            );
}
