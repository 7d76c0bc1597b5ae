/*
 * Builds the shotguns from the parts in Gunsmith, in centimetres. Some take PumpAction, which
 * brings receiver, trigger, barrel, tube and slide, and add a stock and trimmings; the others lay
 * those parts one by one. Stock has a grip in its neck, while StraightStock needs a Grip beside
 * it. Each chain ends in Finished, which needs the z of the muzzle and the height of the barrel.
 */
using Brask.Art.Kit;
using static Brask.Art.Weapons.Gunsmith;

namespace Brask.Art.Weapons;

public static class Shotguns
{
    /// <summary>
    /// Must equal the height at which PumpAction lays its barrel. It lies 1.2 above Bore, so a part
    /// or a Finished left at the default y would miss the barrel.
    /// </summary>
    private const float PumpBore = 10.2f;

    public static Gun PorchGun() =>
        Blank()
            .Stock(Beech)
            .Slab(Walnut, 5.1f, (-24, -17), (1, 2.2f))
            .Slab(Walnut, 5.1f, (-21, -12), (3.4f, 4.2f))
            .PumpAction(Blued, Beech, 68)
            .Finished(68, PumpBore);

    public static Gun ShortChange()
    {
        var gun = Blank()
            .Part(Walnut, 5, "3,11 4,4 1.5,-2 -1,-9 -8,-9.5 -9,-6 -5,4 -2,9")
            .Part(Paints.RoadWhite, 5.5f, "-5.4,3.6 3.6,2 2.6,-0.4 -6.2,1.2")
            .Part(Paints.RoadWhite, 5.5f, "-6.8,0 2,-1.6 1.1,-4 -7.7,-2.4")
            .Slab(Steel, 8, (1, 14), (4, 13))
            .Stud(Blued, 1.3f, 8.4f, 11, 6.5f)
            .Trigger(Steel)
            .Part(Blued, 5, "1.5,11 3,13 -1,16.4 -2.6,15.6")
            .Part(Walnut, 7.4f, "14,9 14,4 30,3.6 35,6 35,9")
            .Slab(Paints.RoadWhite, 9.8f, (24, 28), (3.2f, 13.2f))
            .Sight(Brass, 44, 12);
        // Each barrel gets a dark bore of its own, 0.2 proud of its end, since Finished adds a
        // single one at x 0. The muzzle point therefore lies midway between the two.
        foreach (var side in gun.BothSides())
        {
            side.At(2.2f, 0, 0).Pipe(Blued, 2.5f, 13, 46, PumpBore).Pipe(Soot, 1.7f, 45, 46.2f, PumpBore);
        }
        return gun.Finished(46, PumpBore);
    }

    /// <summary>
    /// PumpAction ends its barrel at 62, and the wider pipe carries it on to 65, the z that
    /// Finished takes. The red and brass ribs share count and range, so they pair up at z -21, -18,
    /// -15 and -12, each brass one overlapping the foot of its red one by 0.1.
    /// </summary>
    public static Gun Doorbell() =>
        Blank()
            .Grip(Soot)
            .StraightStock(Black)
            .Slab(Black, 5, (-6, 1), (5, 12.4f))
            .PumpAction(Black, Black.Shade(0.8f), 62)
            .Slab(Blued, 5.4f, (21, 52), (9.4f, 13.8f))
            .Ribs(Soot, 8, new(5.6f, 1.6f, 1.8f), (24, 49), 11.6f)
            .Ribs(Paints.Red, 4, new(6.4f, 5, 1.9f), (-21, -12), 9)
            .Ribs(Brass, 4, new(6.5f, 1.4f, 2), (-21, -12), 5.9f)
            .Pipe(Blued, 2.8f, 60, 65, PumpBore)
            .Sight(Black, 2, 12.4f, 2.6f)
            .Finished(65, PumpBore);

    /// <summary>
    /// The lever's outline runs down the outside and back up the inside, 1.3 apart at the front,
    /// which leaves an open loop instead of a solid plate.
    /// </summary>
    public static Gun Stagecoach() =>
        Blank()
            .Stock(Walnut)
            .Slab(Brass, 5.6f, (-30.2f, -27), (-7.6f, 7.2f))
            .Stud(Brass, 1.8f, 5.1f, -19, 1)
            .Part(Brass, 5.8f, "-1,3 -1,9 4,13 19,13 19,3")
            .Stud(Brass.Shade(0.7f), 2.6f, 6.2f, 10, 8)
            .Part(Blued, 1.2f, "0,10 2,12 -2,15.4 -3.6,14.6")
            .Trigger(Blued)
            .Part(Blued, 1.6f, "4,0 4,-6 0,-9 -8,-8 -9,-3 -7.6,-3 -7,-6.8 -0.4,-7.6 2.7,-5.4 2.7,0")
            .Pipe(Blued, 2.1f, 18, 66, PumpBore)
            .Pipe(Black, 1.7f, 18, 62, y: 6)
            .Part(Walnut, 5.8f, "19,9.6 19,3 40,3.4 43,5 43,9.6")
            .Slab(Brass, 6.2f, (38, 40.4f), (2.8f, 12.8f))
            .Slab(Brass, 4.8f, (57, 59), (3.8f, 12.8f))
            .Sight(Brass, 64, 12)
            .Finished(66, PumpBore);

    /// <summary>
    /// Has no PumpAction, so its barrel, end block and muzzle all keep to Bore.
    /// </summary>
    public static Gun DustStorm()
    {
        Paint sand = 0xD2B27C;
        return Blank()
            .Grip(Soot)
            .Trigger(Black)
            .StraightStock(sand)
            .Part(sand, 6.4f, "-7,5 -7,14 40,14 46,11 46,4.4 22,3 20,5")
            .Ribs(Soot, 4, new(6.6f, 1.6f, 3.2f), (26, 41), 10.6f)
            .Slab(Soot, 6.7f, (4, 14), (9, 11.6f))
            .Stud(Black, 8, 7.4f, 19, -4.6f)
            .Stud(sand.Shade(0.8f), 5.4f, 8, 19, -4.6f)
            .Stud(Soot, 1.8f, 8.6f, 19, -4.6f)
            .Part(Black, 2.4f, "-4,14 -2,19.5 3,19.5 4,14")
            .Part(Black, 2.4f, "34,14 37,19.5 39.5,19.5 39.5,14")
            .Ribs(Black, 8, new(3, 1.4f, 1.8f), (8, 30), 14.5f)
            .Pipe(Black, 2.4f, 45, 56)
            .Slab(Blued, 6, (54, 62), (6, 12))
            .Ribs(Soot, 2, new(6.2f, 3.4f, 1.2f), (56.6f, 59.4f), Bore)
            .Finished(62);
    }

    /// <summary>
    /// The flames are layers: orange is 0.2 wider than the red around it, and red is wider than the
    /// metal or wood beneath, so each colour shows on both flanks.
    /// </summary>
    public static Gun ClosingTime() =>
        Blank()
            .Stock(Black)
            .PumpAction(Paints.Chrome, Paints.Red.Glossy(), 66)
            .Pipe(Paints.Chrome, 2.2f, 62, 70, PumpBore, endRadius: 3.4f)
            .Part(Paints.Red, 6.2f, "19,4.4 19,11.8 9,12 12,10.4 2,9.8 9,8 0.5,6 11,6 8,4.4")
            .Part(Paints.Orange, 6.4f, "19,6 19,10.4 13,10 15,8.8 9,7.8 15,7.2 14,6")
            .Part(Paints.Red, 5.1f, "-27,-5.6 -27,5.6 -16,5.6 -20,3.6 -8,2 -18,0.4 -11,-1.8 -21,-2 -19,-4")
            .Part(Paints.Orange, 5.3f, "-27,-3 -27,3.6 -22,3.4 -24,2 -17,1.6 -23,-0.4 -21,-1.4")
            .Finished(70, PumpBore);
}
