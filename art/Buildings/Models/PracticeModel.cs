/*
 * Assembles the doctor's cottage and garden. Build sets the house off centre, lines up the path
 * and the fence gap with its door, and stands the Syringe at the right. Stage 2 adds a wing and a
 * porch, stage 3 an awning and a bench. The wing begins at x = 0.9, where the house ends, so they
 * move together.
 */
using Brask.Art.Kit;

namespace Brask.Art.Buildings;

/// <summary>A clapboard cottage behind a picket fence, with a giant syringe for a shingle.</summary>
internal static class PracticeModel
{
    private static readonly Paint Clapboard = 0xA8C8D4;
    private static readonly Paint Tiles = 0xB04034;

    public static StageModel Build(Plot plot)
    {
        plot.At(0, 0).Apron(Paints.Leaf.Mix(Paints.Sand, 0.3f), 13.6f, 11);
        plot.At(-2, -3.6f).Apron(Paints.Plaster, 1.5f, 4.4f, 0.08f);
        var height = plot.ByStage(3, 3.2f, 6);
        var house = plot.At(-2, 1.6f).Volume(Clapboard, 5.8f, height, 6.4f).Gabled(Tiles, 2.9f).Boards().Glazed();
        house.Front.Door(Tiles).Up(1.6f).Windows(2, 3.7f, 1);
        house.Front.Up(height + 1.2f).Emblem(plot.Icon, Paints.Red.Shade(1.25f), 0.85f);
        // At the chimney's outer edge the roof is about 1 above the eaves, so a base at 0.8 stays
        // buried; the top at 3.2 clears the ridge at 2.9.
        house.Top.At(-1.5f, 0.8f, 1.4f).Paint(Paints.Brick).Block(0.8f, 2.4f, 0.8f);
        // The fences end at x = -2.9 and start again at -1.1, which leaves a gap of 1.8 around the
        // path of 1.5.
        plot.At(-4.8f, -5.3f).PicketFence(3.8f).At(7.5f, 0, 0).PicketFence(7.6f);
        plot.At(2.4f, -4.2f).RaisedSign("DOC", Paints.Aqua, 3, 1.3f, 1.2f);
        Syringe(plot.At(5.4f, -3.6f).Roll(-14).Scale(plot.ByStage(0.7f, 0.9f, 1.1f)));
        plot.At(-6, -3).Shrub(0.7f);

        if (plot.Stage >= 2)
        {
            var wing = plot.At(3.3f, 2.2f).Volume(Clapboard, 4.8f, 3, 4.8f).Ridged(Tiles, 1.9f).Boards().Glazed();
            wing.Front.Up(1.6f).Windows(2, 2, 1);
            house.Front.At(0, 0, -0.8f).Shelter(Tiles, 5.6f, 2.75f, 1.3f);
            if (plot.Stage == 3)
            {
                wing.Front.Up(2.75f).Awning(4.2f, Tiles, 0.9f, 0.35f);
                plot.At(2.6f, -1.8f).ParkBench(Paints.Cream);
            }
        }
        return plot.Finish(house);
    }

    private static void Syringe(Sketch tip) =>
        tip.Loft(
            8,
            new Ring(0, 0.04f) { Paint = Paints.Chrome },
            new(1.1f, 0.06f),
            new Ring(1.4f, 0.42f) { Paint = Paints.Aqua.Glowing(0.7f) },
            new Ring(2.7f, 0.42f) { Paint = Paints.Cream },
            new(3.4f, 0.42f),
            new(3.41f, 0.7f),
            new(3.52f, 0.7f),
            new Ring(3.53f, 0.12f) { Paint = Paints.Red },
            new(4.3f, 0.12f),
            new(4.31f, 0.5f),
            new(4.45f, 0.5f)
        );
}
