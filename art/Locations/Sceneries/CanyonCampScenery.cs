/*
 * Sets a camp between two rows of mesas, with caravans, tents and a shelter around a fire. The
 * terrain comes first, then the dwellings, then the hearth, whose sketch also places its stones,
 * flames and seats, so moving it moves them together. Build returns the finished set.
 */
using Brask.Art.Kit;
using Brask.Art.Particles;

namespace Brask.Art.Locations;

/// <summary>A camp of trailers and tarpaulins between the walls of a canyon.</summary>
public static class CanyonCampScenery
{
    public static Node Build()
    {
        var set = new Set(Daylight.Afternoon);
        var earth = Paints.Adobe.Mix(Paints.Brick, 0.2f);
        set.Ground.Land(earth).Mottle(earth).Mesas();
        foreach (var side in set.Ground.BothSides())
        {
            // Each step goes 14 outwards and 6 nearer, and BothSides mirrors it. The mirrored side
            // gets a first mesa of 15 instead of 12, so the walls are not twins.
            side.At(11, 0, 23)
                .Mesa(11, side.IsMirrored ? 15 : 12)
                .At(14, 0, -6)
                .Mesa(11, 14)
                .At(14, 0, -6)
                .Mesa(10, 12);
            side.At(12, 0, 44).Mesa(12, 14);
        }
        set.At(-6.4f, 7.6f)
            .Turn(-10)
            .Caravan(Paints.Cream, Paints.Rust, 6)
            .At(0, 2.6f, -1.15f)
            .Awning(4, Paints.Blue, 1.4f, 0.3f);
        set.At(7, 8).Turn(14).Caravan(Paints.Chrome, Paints.Teal, 6).Up(2.75f).At(1, 0, 0).Dish(0.6f);
        set.At(0.6f, 11).Tent(Paints.Blue, 3.6f, 2.6f, 4).At(-14, 0, -3).Tent(Paints.Olive, 3.6f, 2.6f, 4);
        set.At(12.6f, 6.5f).Shelter(Paints.Orange, 3, 2.4f, 2.4f).Crate();
        set.Ground.Bunting(
            new(-3.6f, 2.9f, 7.4f),
            new(4.2f, 2.9f, 8),
            Paints.Red,
            Paints.Cream,
            Paints.Yellow,
            Paints.Teal
        );
        set.At(3.4f, 9.4f).Flagpole(Paints.Iron, 5);
        set.At(0, 13).Scrub(14, 30, 3);

        var hearth = set.At(0, 5.6f).Pool(0x4A200A, 4);
        // Every turn around the hearth sets a stone 0.7 out and leans a log from 0.45 out to a
        // shared tip 0.5 high, so the eight logs form a cone.
        foreach (var stone in hearth.Around(8))
        {
            stone.At(0, 0, 0.7f).Rock(0.22f);
            stone.Paint(Paints.DarkWood).Rod(new(0, 0, 0.45f), new(0, 0.5f, 0), 0.1f);
        }
        set.Emit(hearth.Up(0.25f), ParticlePresets.Flames(1.3f));
        hearth.At(-2, 0, 0.3f).Turn(-25).Sofa(Paints.Olive, 1.6f);
        hearth.At(2, 0, 0.2f).Turn(25).Logs(Paints.Wood, Paints.Timber, 1.6f, 1);
        set.At(-9.4f, 4.8f).Barrel(Paints.Blue).At(0.9f, 0, 0).Crate(0.7f);
        return set.Finish();
    }
}
