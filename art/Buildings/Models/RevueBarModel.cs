/*
 * Assembles the theatre as a pile of tiers. Build makes the ground tier, then sets smaller ones on
 * the roof of the one below and keeps the last as the place for Cocktail. The entrance, marquee,
 * carpet and ropes belong to the ground tier. The bounds join the lowest and the highest tier.
 */
using Brask.Art.Kit;

namespace Brask.Art.Buildings;

/// <summary>A pink stepped theatre in neon, which gains a tier with every stage and a cocktail glass on top.</summary>
internal static class RevueBarModel
{
    private static readonly Paint Stucco = 0xC4648C;

    public static StageModel Build(Plot plot)
    {
        plot.At(0, 0).Apron(Paints.Slate, 13, 11.4f);
        var width = plot.ByStage(7.5f, 10, 11.5f);
        var hall = Tier(plot.At(0, 1.6f), width, 4.2f, 7.4f);
        var top = hall;
        // Stage 1 skips the loop; at stage 3 the widths run 11.5, 8.3, 5.1. The 0.3 shift back
        // makes the front terrace 1.2 deep and the rear one 0.6.
        for (var tier = 1; tier < plot.Stage; tier++)
        {
            top = Tier(top.Top.At(0, 0.3f, 0.3f), top.Width - 3.2f, 2.6f, top.Depth - 1.8f);
        }
        Cocktail(top.Top.At(0, 0.3f, 0.6f).Scale(plot.ByStage(0.85f, 1, 1.1f)));

        hall.Front.Door(Paints.Wine, 1.6f);
        var marquee = hall.Front.At(0, 3.3f, -0.8f).Paint(Paints.Brass).Box(6, 1.6f, 1.6f).At(0, 0, -0.8f);
        // The second lift is relative to the first, so the bulb rows end up at 0.68 and -0.68.
        marquee.Sign("THE MIRAGE", Paints.Pink, 5.6f, 1.05f).Up(0.68f).Bulbs(6).Up(-1.36f).Bulbs(6);
        plot.At(0, -4).Apron(Paints.Red, 2, 3.6f, 0.08f);
        foreach (var side in plot.At(0, -4.4f).BothSides())
        {
            side.At(1.3f, 0, 0).Turn(90).VelvetRope(2);
            if (plot.Stage >= 2)
            {
                side.At(5.2f, 0, 0).Scale(0.75f).Palm(plot.ByLaterStage(5, 7.5f));
            }
        }
        return plot.Finish(hall.Bounds.Including(top.Bounds));
    }

    private static Volume Tier(Sketch site, float width, float height, float depth)
    {
        var tier = site.Volume(Stucco, width, height, depth)
            .Slabbed(Paints.Plum, 0.2f)
            .Band(Paints.Aqua.Glowing(), height - 0.25f, 0.14f);
        foreach (var (wall, length) in tier.Site.Walls(width, depth)[..2])
        {
            // The count is odd, so a row begins and ends with a cream fin. A length of 11.5 gives
            // 6 * 2 + 1 = 13 columns over 10.2, and the span of 1.7 for every 1.8 of wall keeps it
            // from running past the corners.
            foreach (var (index, fin) in wall.Up(height / 2).Row((int)(length / 1.8f) * 2 + 1, 0.85f).Index())
            {
                if (index % 2 == 0)
                {
                    fin.Paint(Paints.Cream).Plate(0.24f, height - 0.8f, 0.16f);
                }
                else
                {
                    // The fins take 0.8 off the height and the tubes 1.4, so a tier must be taller
                    // than 1.4.
                    fin.Paint(Paints.Pink.Glowing()).At(0, 0, -Facades.Layer).Panel(0.5f, height - 1.4f);
                }
            }
        }
        return tier;
    }

    private static void Cocktail(Sketch foot)
    {
        foot.Paint(Paints.Aqua.Glowing(0.7f))
            .Loft(8, new(0, 0.8f), new(0.2f, 0.12f), new(1.5f, 0.12f), new(2.9f, 1.5f));
        foot.Paint(Paints.Pink.Glowing()).Up(2.9f).Cylinder(1.3f, 0.03f);
        foot.Paint(Paints.Cream).Rod(new(0.2f, 2.9f, 0), new(1.2f, 4, 0), 0.1f);
        // The ball sits at the exact middle of the rod above, so move the two together.
        foot.Paint(Paints.Lime.Glowing(0.6f)).At(0.7f, 3.45f, 0).Ball(0.33f, 6);
    }
}
