/*
 * Builds the long guns from the parts in Gunsmith, in centimetres, with the muzzle towards rising
 * z. All but Sidewinder begin with Receiver, which brings grip, trigger and body; stock, magazine,
 * barrel and sights are then laid against its fixed ends at z -6 and 23. Parts overlap by a
 * centimetre or so where they meet, so that no gap shows. Finished comes last, with the z of the
 * foremost part, because it turns the sketch into the mesh.
 */
using Brask.Art.Kit;
using static Brask.Art.Weapons.Gunsmith;

namespace Brask.Art.Weapons;

public static class Rifles
{
    public static Gun Mule() =>
        Blank()
            .Receiver(Blued, Walnut)
            .Part(Beech, 4.6f, "-5,11 -5,5.6 -27,-3 -27,8.6 -14,9")
            .Slab(Blued, 5, (-28.4f, -26.6f), (-3.4f, 9))
            .Part(Black, 3.6f, "12.6,6 19.6,6 20.6,-2 23.4,-8.6 27,-13 21,-17 16.6,-11 13.6,-3")
            .Slab(Beech, 6, (23, 39), (3.8f, 10))
            .Pipe(Beech, 2.2f, 25, 38, y: 11.8f)
            .Pipe(Blued, 1.3f, 38, 48, y: 12)
            .Part(Blued, 2.6f, "46,13.4 49,13.4 52,9 46,9")
            .Pipe(Black, 1.5f, 38, 64)
            .Sight(Black, 59, 10, 5.4f)
            .Sight(Black, 21, 13, 2)
            .Finished(64);

    public static Gun ArmySurplus() =>
        Blank()
            .Receiver(Black, Paints.Olive)
            .StraightStock(Paints.Olive)
            .Part(Steel.Shade(0.75f), 3.6f, "13,6 20,6 21.4,-9 14.4,-10")
            .Part(Black, 2.4f, "-3,13 -2,19.6 16,18.6 19,13 16,13 14.6,16.4 1.6,17 1,13")
            .Pipe(Paints.Olive, 4, 22, 45, y: 8.4f, endRadius: 3.2f)
            .Ribs(Soot, 5, new(7.5f, 1.2f, 2), (25, 39), 8.8f)
            .Part(Black, 1.8f, "46,10 49.4,18.4 51,18.4 51,10")
            .Pipe(Black, 1.4f, 44, 60)
            .Pipe(Blued, 2, 58, 63)
            .Finished(63);

    /// <summary>
    /// The three discs of the drum share one centre, and each smaller one is wider: 5.4, 5.9, then
    /// 6.8. That lets it stand out on both sides instead of being buried in the larger. The drum's
    /// top, at -3 + 9 = 6, reaches into the receiver, whose underside is at 4.6.
    /// </summary>
    public static Gun Typewriter() =>
        Blank()
            .Receiver(Black, Walnut)
            .Part(Walnut, 4.8f, "-5,8.6 -5,4.6 -12,2.6 -28,-6 -29,6 -14,7.4")
            .Stud(Blued, 9, 5.4f, 18, -3)
            .Stud(Black, 6.6f, 5.9f, 18, -3)
            .Stud(Steel, 1.8f, 6.8f, 18, -3)
            .Part(
                Walnut,
                4.4f,
                "26,7 41,7 41,4.6 36.6,3.6 36.4,0 34.6,-1.4 35,-4 33,-5.4 33,-9 27.6,-8.4 29.6,3.6 26,4.6"
            )
            .Pipe(Black, 1.5f, 22, 56)
            .Ribs(Blued, 9, new(4.6f, 4.6f, 0.9f), (24, 40), 9.6f)
            .Pipe(Steel, 2.2f, 53, 59)
            .Slab(Steel, 2.4f, (9, 12), (12.6f, 15.6f))
            .Sight(Black, -3, 13, 2.4f)
            .Sight(Steel, 57, 11)
            .Finished(59);

    /// <summary>
    /// Lays its own grip and trigger, since one outline serves as both body and stock in place of
    /// Receiver. The glowing block lies inside the black one above it but is 0.4 longer, so it
    /// shows just at the front and back, 0.2 at each end.
    /// </summary>
    public static Gun Sidewinder()
    {
        Paint tan = 0xB8905C;
        return Blank()
            .Grip(tan.Shade(0.8f))
            .Trigger(Black)
            .Part(tan, 6.2f, "-27,13 28,13 36,10.6 36,5.4 22,3.6 13,5.6 -8,5.6 -17,3 -27,-2")
            .Part(tan.Shade(0.8f), 2.2f, "1,-9 1.4,-7.4 13,-6 17,5 19,5 14.4,-7.8")
            .Slab(Soot, 6.6f, (-29, -26.4f), (-2.4f, 13.4f))
            .Part(Black, 3.8f, "-17,5 -10,6 -9.6,-4 -8,-10 -14.6,-11.6 -16.4,-5")
            .Slab(Soot, 6.5f, (-19, -9), (8.6f, 11))
            .Ribs(Soot, 3, new(6.5f, 1.6f, 3), (19, 29), 9)
            .Slab(Black, 3, (-4, 22), (12.6f, 14.6f))
            .Slab(Black, 4.6f, (4, 14), (14, 19.6f))
            .Slab(Paints.Red.Glowing(), 3, (3.8f, 14.2f), (16, 18.6f))
            .Pipe(Black, 1.5f, 35, 47)
            .Pipe(Blued, 2.1f, 44, 50)
            .Finished(50);
    }

    /// <summary>
    /// The tubes at y 18 rest on two steel posts, which reach from 12.4, inside the receiver, to
    /// 18.4. Ribs divides by the count less one, so two is the least it can take and puts one post
    /// at each end of the range. The barrel stops at 76 inside the last block; Finished gets 80,
    /// the front of that block.
    /// </summary>
    public static Gun LongHaul() =>
        Blank()
            .Receiver(Black, Soot)
            .StraightStock(Black)
            .Slab(Blued, 5.2f, (-23, -11), (11, 14.4f))
            .Slab(Blued, 3.8f, (13, 20.6f), (-4, 6))
            .Slab(Black.Shade(1.2f), 5.8f, (22, 52), (4.6f, 12.4f))
            .Ribs(Soot, 6, new(6, 1.8f, 3), (26, 48), Bore)
            .Pipe(Blued, 1.5f, 51, 76)
            .Slab(Black, 4.6f, (72, 80), (6.8f, 11.2f))
            .Ribs(Soot, 2, new(4.8f, 2.6f, 1.2f), (74.6f, 77.4f), Bore)
            .Ribs(Steel, 2, new(2.6f, 6, 2), (4, 15), 15.4f)
            .Pipe(Soot, 2, -3, 21, y: 18)
            .Pipe(Black, 2.9f, -7, 0, y: 18, endRadius: 2)
            .Pipe(Black, 2, 18, 24, y: 18, endRadius: 3.6f)
            .Pipe(Black, 3.6f, 24, 29, y: 18)
            .Pipe(new Paint(Color.Hex(0x4FD8F0), Glow: 1), 3, 28, 29.4f, y: 18)
            .Slab(Steel, 2.4f, (8.4f, 11), (19, 22))
            .Finished(80);

    public static Gun Rainmaker()
    {
        var gun = Blank()
            .Receiver(Black, Soot)
            .StraightStock(Black)
            .Slab(Blued, 7.4f, (0, 23), (11, 16))
            .Slab(Paints.Olive, 9, (12.6f, 25), (-10, 3))
            .Slab(Paints.RoadYellow, 9.2f, (15, 22.6f), (-6, -4.4f))
            .Slab(Black.Shade(1.2f), 6.8f, (23, 46), (3.6f, 13))
            .Ribs(Soot, 5, new(7, 2, 2.2f), (27, 42), 10)
            .Part(Soot, 2, "24,13 26,20.4 38,20.4 38,18 28,18 27,13")
            .Pipe(Blued, 1.9f, 45, 68)
            .Pipe(Black, 1.9f, 66, 74, endRadius: 3)
            .Sight(Black, 63, 10.4f, 5)
            .Slab(Black, 5, (58, 61), (3.6f, 10));
        // What these chains return is dropped: the parts reach the mesh because a side draws into
        // the gun it came from. So the loop must run before Finished.
        foreach (var side in gun.BothSides())
        {
            // Pipe and Slab lay their parts at x 0, so At makes the shift sideways. Pipe returns
            // the shifted sketch it was called on, and the Slab after it moves out too.
            side.At(2.2f, 0, 0).Pipe(Steel, 0.8f, 41, 60, y: 3).Slab(Steel, 1.4f, (39.6f, 41.4f), (0.6f, 4));
            for (var round = 0; round < 6; round++)
            {
                // The sine bows the belt outwards as it hangs: x runs from 4.6 at the first round
                // to about 6 at the fourth and back to 4.8 at the last. Meanwhile y falls by 2.1 a
                // round, from 12 to 1.5, which ends below the top of the olive box at 3.
                var belt = side.At(4.6f + MathF.Sin(round * 0.6f) * 1.4f, 0, 0);
                belt.Pipe(Brass, 1, 14, 20, y: 12 - round * 2.1f)
                    .Pipe(Paints.Rust, 1, 20, 23, y: 12 - round * 2.1f, endRadius: 0.2f);
            }
        }
        return gun.Finished(74);
    }

    /// <summary>
    /// The steel block and the pin are wider than the body, 5.9 and 6 against 5.6, so they show on
    /// both flanks. Moving the body's ends or top means moving the parts that the guns set against
    /// them.
    /// </summary>
    private static Sketch Receiver(this Sketch gun, Paint metal, Paint grip) =>
        gun.Grip(grip)
            .Trigger(metal)
            .Slab(metal, 5.6f, (-6, 23), (4.6f, 13.2f))
            .Slab(Steel, 5.9f, (6, 14), (9.6f, 11.6f))
            .Stud(Steel, 0.8f, 6, -1, 7.4f);
}
