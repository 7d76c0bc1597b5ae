/*
 * Assembles the pawnshop as a row that widens by stage. Build raises the middle shop and the post
 * from GoldenBalls at the start, then adds a store on the right with a Guitar on its roof, and at
 * stage 3 an annex on the left. The side buildings meet the shop's walls at x = 3 and x = -3, so
 * its width of 6 can't change without moving them. Finish is given the middle shop alone.
 */
using Brask.Art.Kit;

namespace Brask.Art.Buildings;

/// <summary>A row of barred little shops under three golden balls, with more junk at every stage.</summary>
internal static class PawnshopModel
{
    public static StageModel Build(Plot plot)
    {
        plot.At(0, 0).Apron(Paints.Concrete, 14, 11.2f);
        var height = plot.ByStage(3.6f, 3.8f, 6.2f);
        var shop = plot.At(0, 1.4f).Volume(0xC89838, 6, height, 6.4f).Flat().Bricks().Glazed();
        shop.Front.At(1.9f, 0, 0).Door(Paints.Iron);
        shop.Front.At(-0.9f, 1.5f, 0).ShowWindow(3.2f, 1.5f).Paint(Paints.Iron).Bars(3.2f, 1.6f);
        shop.Front.Up(3).Awning(5.8f, Paints.Blue, 1, 0.4f);
        shop.Top.At(0, 0.3f, -3.2f).RaisedSign("PAWN", Paints.Yellow, 4.2f, 1.4f, 0.05f);
        shop.Top.At(1.4f, 0, 1.4f).Dish();
        GoldenBalls(plot.At(-4.6f, -4), plot.ByStage(4, 4.6f, 5.4f));
        plot.At(3.8f, -3.8f).Crate().At(1.1f, 0, 0.2f).Paint(Paints.Cream).Block(0.8f, 1.6f, 0.7f);

        if (plot.Stage >= 2)
        {
            var store = plot.At(4.9f, 2).Volume(Paints.Blue, 3.8f, 3, 5.2f).Ridged(Paints.Steel.Shade(0.8f), 1).Ribs();
            store.Front.Shutter(2.6f, 2.2f, 0.3f);
            Guitar(store.Top.At(0.2f, 1.5f, -1.2f).Roll(-22));
        }
        if (plot.Stage == 3)
        {
            var annex = plot.At(-4.9f, 2.2f).Volume(Paints.Wine, 3.8f, 3.8f, 4.8f).Flat();
            annex.Front.Up(1.5f).ShowWindow(2.8f, 1.4f, Paints.Aqua.Glowing()).Paint(Paints.Iron).Bars(2.8f, 1.5f);
            annex.Front.Up(3).Placard("WE BUY GOLD", Paints.Iron, Paints.Yellow, 3.2f, 0.7f);
            annex.Top.AirConditioner();
            plot.At(-1, -4.6f).Chopper(Paints.Plum);
        }
        return plot.Finish(shop);
    }

    private static void GoldenBalls(Sketch ground, float height)
    {
        var bar = ground.Paint(Paints.Iron).Block(0.18f, height, 0.18f).Up(height).Box(2.3f, 0.14f, 0.14f);
        foreach (var (index, hook) in bar.At(0, 0, -0.3f).Row(3, 0.95f).Index())
        {
            // Hooks 0.95 apart are a little too close for balls of radius 0.48, which would
            // overlap if level, so the middle one hangs lower.
            var drop = index == 1 ? 1.5f : 0.75f;
            hook.Rod(new(0, 0, 0.3f), new(0, -drop, 0), 0.06f).Up(-drop).Paint(Paints.Brass.Glowing(0.3f)).Ball(0.48f);
        }
    }

    private static void Guitar(Sketch body)
    {
        var wood = body.Paint(Paints.Red.Glossy());
        // The two discs overlap, and their depths differ by 0.02 so that the faces don't share a
        // plane.
        wood.Turn(90).Disc(1, 0.35f, 10).Up(1.1f).Disc(0.72f, 0.33f, 10);
        body.Paint(Paints.Rubber).Up(0.6f).Turn(90).Disc(0.3f, 0.42f);
        // The neck ends at 2.2 + 1.25 = 3.45 and the head starts at 3.325, so they overlap and
        // stay joined.
        body.Paint(Paints.Timber).Up(2.2f).Box(0.26f, 2.5f, 0.4f).Up(1.45f).Paint(Paints.Cream).Box(0.46f, 0.65f, 0.3f);
    }
}
