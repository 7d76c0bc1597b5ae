/*
 * Models a terrace with lawn, pool and house as one node. Build opens a Set, alters its light and
 * ground, and draws the props on sketches that start from that Set; Pool gets such a sketch for
 * its middle and draws around it. Set.Finish comes last, because it turns the ground sketch into
 * the returned node.
 */
using Brask.Art.Kit;

namespace Brask.Art.Locations;

/// <summary>A terrace with a pool and a very green lawn.</summary>
public static class VillaScenery
{
    private static readonly Paint Marble = 0xE0D8C8;
    private static readonly Paint Lawn = 0x50A83C;

    public static Node Build()
    {
        var set = new Set(Daylight.Afternoon);
        set.Light.SunLight = new(1.1f, 0.92f, 0.66f);
        set.Ground.Land(Paints.Sand).Mesas();
        // Stripes 2.4 wide stand 2.4 apart, so 30 of them join into a lawn 72 wide. They lie at
        // -0.01 and the chequers at 0.005, since flat surfaces at one height would flicker.
        foreach (var (index, stripe) in set.At(0, 5).Up(-0.01f).Row(30, 2.4f).Index())
        {
            stripe.Paint(Lawn.Shade(index % 2 == 0 ? 1 : 0.9f)).Floor(2.4f, 44);
        }
        set.At(0, -1.4f).Up(0.005f).Chequers(Marble.Shade(0.88f), Marble.Shade(0.82f), 30, 6, 1.6f);
        Pool(set.At(0, 7.4f));

        var house = set.At(0, 17).Volume(Paints.Cream, 12, 5.6f, 6).Hipped(Paints.Brick.Shade(1.2f), 1.6f, 3);
        house
            .Front.Up(1.3f)
            .ShowWindow(9, 2.2f, new Paint(Color.Hex(0x78B8D8), Glow: 0.6f), 1.5f)
            .Up(3)
            .Windows(5, 2.2f);
        // The offset of -0.8 is half the slab's depth of 1.6, so its back edge meets the wall. Its
        // underside is at 2.9 - 0.125 = 2.775, and the columns below, 2.8 high, end just inside
        // it.
        house.Front.At(0, 2.9f, -0.8f).Paint(Marble).Box(12, 0.25f, 1.6f).At(0, 0.1f, -0.75f).Railing(12, 0.8f, 0.5f);
        foreach (var column in house.Front.At(0, 0, -1.3f).Paint(Marble).Row(6, 2.25f))
        {
            column.Column(2.8f, 0.2f);
        }
        foreach (var side in set.Ground.BothSides())
        {
            side.At(9.5f, 0, 18)
                .Volume(Paints.Cream, 7, 3.2f, 5)
                .Hipped(Paints.Brick.Shade(1.2f), 1.3f, 2.5f)
                .Front.Up(1.7f)
                .Windows(3, 2.1f);
            side.At(22, 0, 15).Hedge(18, 1.8f);
            side.At(9.4f, 0, 10.5f).Palm(4.6f).At(4, 0, -3).Palm(5.4f);
            side.At(8.4f, 0, 6.2f).Parasol(Paints.Yellow).At(2, 0, -1.8f).Topiary();
            var lounger = side.At(6.6f, 0.3f, 5.8f).Turn(25).Paint(Paints.Cream).Box(0.7f, 0.1f, 1.4f);
            // The seat is at 0.3, so -0.3 leads back to the ground, and a base 0.25 high touches
            // the seat's underside.
            lounger
                .Paint(Paints.Wood)
                .Up(-0.3f)
                .Block(0.55f, 0.25f, 1.1f)
                .Paint(Paints.Blue)
                .At(0, 0.58f, 0.95f)
                .Pitch(-45)
                .Box(0.7f, 0.1f, 0.85f);
        }
        return set.Finish();
    }

    private static void Pool(Sketch middle)
    {
        // The water lies one layer above the apron's top at 0.12, and the ripples one layer higher
        // again.
        var water = middle.Apron(Marble, 11.4f, 6, 0.12f).Up(0.12f + Facades.Layer);
        water.Paint(new Paint(Color.Hex(0x30B8DC), Glow: 0.45f, Gloss: 0.5f)).Floor(10.4f, 5);
        foreach (var ripple in water.Up(Facades.Layer).Paint(new Paint(Color.Hex(0xB4F0F8), Glow: 0.6f)).Row(12, 0.8f))
        {
            ripple.At(0, 0, ripple.Dice().Spread(2.1f)).Floor(0.7f, 0.08f);
        }
        water.At(-3, 0.08f, -0.6f).Roll(90).Paint(Paints.Pink).Arc(0.55f, 0.22f, 0.26f, segments: 10, bevel: 0.07f);
        water
            .At(0, 0, 1)
            .Paint(Marble)
            .Loft(8, new(0, 0.4f), new(0.7f, 0.15f), new(1, 0.8f), new(1.05f, 0.12f), new(1.5f, 0.1f))
            .Up(1.75f)
            .Paint(Paints.Brass)
            .Ball(0.3f);
    }
}
