/*
 * Builds the handguns as chains of parts in centimetres on the scaled sketch from Blank. A chain
 * lays down a shared frame or plain blocks, adds what sets the gun apart, and ends in Finished,
 * which darkens the bore and returns the mesh with its muzzle point. The z and y that Finished
 * gets must match the gun's foremost face and the height of its barrel, or the bore and the muzzle
 * point come away from the gun.
 */
using Brask.Art.Kit;
using static Brask.Art.Weapons.Gunsmith;

namespace Brask.Art.Weapons;

public static class Pistols
{
    public static Gun GloveboxNine() =>
        Blank().PanelledGrip(Black, Soot).Slide(Black.Shade(1.25f), 23).Pipe(Steel, 1.5f, 22, 24).Finished(24);

    /// <summary>
    /// RevolverFrame brings no barrel, so it is laid here at 10.8 instead of Bore. Finished needs
    /// the same y, or the bore and the muzzle point would sit 1.8 cm too low.
    /// </summary>
    public static Gun Snubnose() =>
        Blank()
            .RevolverFrame(Steel, Beech)
            .Pipe(Steel, 2.1f, 13, 21, y: 10.8f)
            .Pipe(Blued, 1.1f, 13, 18.5f, y: 7.4f)
            .Sight(Blued, 19.4f, 12.6f)
            .Finished(21, y: 10.8f);

    public static Gun NightShift() =>
        Blank()
            .PanelledGrip(Blued, Soot)
            .Slide(Steel.Shade(0.85f), 21)
            .Pipe(Black, 3, 21.5f, 42)
            .Pipe(Steel, 3.2f, 23, 24.5f)
            .Pipe(Steel, 3.2f, 39, 40.5f)
            .Slab(Black, 3.6f, (12.5f, 20), (2, 5.4f))
            .Pipe(Paints.Red.Glowing(), 1, 19, 20.6f, y: 3.6f)
            .Finished(42);

    public static Gun Hornet()
    {
        Paint yellow = 0xF4C020;
        return Blank()
            .Slab(Black, 5, (-3.5f, 3.5f), (-8, 6))
            .Slab(Blued, 3.4f, (-2.4f, 2.4f), (-19, -7))
            .Slab(yellow, 4, (-3, 3), (-20, -18))
            .Trigger(Black)
            .Slab(Black, 6.2f, (-11, 20), (4.6f, 14))
            .Slab(yellow, 6.5f, (-9, 18), (7.2f, 10.4f))
            .Ribs(Soot, 4, new(6.7f, 3.3f, 1.3f), (5, 15), 8.8f)
            .Slab(Steel, 2.4f, (3, 6), (13.5f, 16))
            .Sight(Blued, -9, 14, 2.6f)
            .Sight(Blued, 18, 14, 2.6f)
            .Pipe(Steel, 2.3f, 19, 23)
            .Pipe(Blued, 1.5f, 22, 28)
            .Finished(28);
    }

    public static Gun LastWord() =>
        Blank()
            .RevolverFrame(Paints.Chrome, Paints.Cream)
            .Pipe(Paints.Chrome, 2.1f, 13, 38, y: 10.8f)
            .Part(Paints.Chrome.Shade(0.85f), 3, "13,9.5 13,6 33,6 37.6,8 37.6,9.5")
            .Slab(Paints.Chrome, 2, (13, 38), (12.4f, 14.4f))
            .Ribs(Soot, 4, new(2.2f, 0.8f, 3), (18, 32), 13.3f)
            .Sight(Paints.Red, 36.4f, 14.2f)
            .Finished(38, y: 10.8f);

    /// <summary>
    /// No barrel is drawn. The heavy part ends in a flat face at z 33, from y 7 to 14, and the dark
    /// bore at y 10 lands on it.
    /// </summary>
    public static Gun GoldTooth()
    {
        var gold = new Paint(Color.Hex(0xFFC532), Gloss: 1);
        return Blank()
            .PanelledGrip(gold.Shade(0.85f), Soot)
            .Stud(gold, 1.5f, 5.6f, -0.9f, -1.4f)
            .Slide(gold, 29)
            .Part(gold.Shade(0.9f), 5.8f, "13,4.6 30,4.6 33,7 33,14 9,14 9,12 13,9")
            .Ribs(Soot, 3, new(6, 2.6f, 1), (25, 30), 11.2f)
            .Slab(Paints.Cream, 6, (15, 22), (7, 8))
            .Sight(Soot, 31, 14)
            .Finished(33, y: 10);
    }

    /// <summary>
    /// Stretches with the front alone: 23 ends the upper block at 23, the lower one at 22 and puts
    /// the front sight at 21. The rear end, the grooves and the rear sight stay put over the grip.
    /// </summary>
    private static Sketch Slide(this Sketch gun, Paint paint, float front) =>
        gun.Slab(paint.Shade(0.7f), 4.4f, (-6.5f, front - 1), (4.6f, 7.6f))
            .Slab(paint, 5, (-5.5f, front), (7, 12.4f))
            .Ribs(Soot, 4, new(5.2f, 3.2f, 0.5f), (-3.6f, 0.4f), 9.6f)
            .Slab(Steel, 5.2f, (5, 10), (10, 12))
            .Part(Blued, 1.2f, "-5,8.5 -5,11 -7.6,12.6 -8,11")
            .Sight(Soot, -3.6f, 12.3f, 1.3f)
            .Sight(Soot, front - 2, 12.3f, 1.3f);
}
