/*
 * Models the boxing club: a gym at the back with a ring and a punch bag before it. Build swaps the
 * flat roof for a vault from the second stage and stands the glove on that. The helpers draw from
 * the sketch they are given, so Build alone decides place and scale.
 */
using Brask.Art.Kit;

namespace Brask.Art.Buildings;

/// <summary>A ring in the open, before a gym that grows an arched roof and a giant glove.</summary>
internal static class BoxingClubModel
{
    public static StageModel Build(Plot plot)
    {
        plot.At(0, 0).Apron(Paints.Concrete, 13, 11.4f);
        var (width, height) = plot.ByStage((6f, 3f), (9f, 4.2f), (11.6f, 6.2f));
        var gym = plot.At(0, 2.8f).Volume(Paints.Adobe, width, height, 5.6f);
        // The vault rises by 0.27 of the width, 2.43 for a width of 9. The glove below is set at
        // the same height, so change both together.
        gym = plot.Stage == 1 ? gym.Flat() : gym.Vaulted(Paints.Wine, width * 0.27f);
        gym.Bricks().Glazed().Front.At(width / 2 - 1.5f, 0, 0).Door(Paints.Red).Up(2.9f).Awning(2.4f, Paints.Red, 0.9f);
        gym.Front.At(-1.2f, 1.8f, 0).ShowWindow(width - 4, 1);
        gym.Front.At(0, height + 0.8f, -0.3f)
            .Sign("BOXING", Paints.Red.Shade(1.25f), plot.ByStage(4.6f, 5.2f, 6.4f), 1.4f);
        BoxingRing(plot.At(-2.4f, -2.9f), plot.ByStage(3.6f, 4.4f, 4.6f));
        PunchBag(plot.At(1.6f, -3.6f));
        if (plot.Stage >= 2)
        {
            Glove(gym.Top.At(0, width * 0.27f, -1).Scale(plot.ByLaterStage(0.75f, 1.1f)).Roll(-14));
            plot.At(4.8f, -4.4f).ParkBench(Paints.Blue);
        }
        if (plot.Stage == 3)
        {
            plot.At(-6, -1).Floodlight(5.4f);
            plot.At(0, 0).Bunting(new(-5.8f, 3.4f, -0.3f), new(3, 3.4f, -0.3f), Paints.Red, Paints.Cream, Paints.Blue);
        }
        return plot.Finish(gym);
    }

    private static void BoxingRing(Sketch ground, float size)
    {
        var canvas = ground.Paint(Paints.Blue).Block(size, 0.6f, size).Up(0.6f);
        // Lifted by a thin layer so that the cream mat doesn't share a plane with the block's top
        // and flicker.
        canvas.Paint(Paints.Cream).Up(Facades.Layer).Floor(size - 0.4f, size - 0.4f);
        var reach = size / 2 - 0.15f;
        // Each quarter turn draws one corner post and the ropes of one side, whose far end meets a
        // neighbour's post. Alternating by index gives opposite corners the same colour.
        foreach (var (index, side) in canvas.Around(4).Index())
        {
            side.At(reach, 0, reach).Paint(index % 2 == 0 ? Paints.Red : Paints.Blue).Block(0.22f, 1.3f, 0.22f);
            // The ropes hang at 0.42, 0.78 and 1.14, under the posts' top at 1.3.
            foreach (var rope in side.Paint(Paints.Red).Up(0.78f).Row(3, 0, 0.36f))
            {
                rope.Rod(new(-reach, 0, reach), new(reach, 0, reach), 0.07f);
            }
        }
    }

    private static void PunchBag(Sketch ground)
    {
        ground.Paint(Paints.Iron).Block(0.12f, 2.5f, 0.12f).At(0.4f, 2.5f, 0).Box(1, 0.12f, 0.12f);
        // One loft makes bag and cord: it narrows to 0.03 above the bag and ends at 0.8 + 1.7 =
        // 2.5, the height of the arm.
        ground
            .Paint(Paints.Wine)
            .At(0.75f, 0.8f, 0)
            .Loft(6, new(0, 0.28f), new(1.1f, 0.28f), new(1.3f, 0.03f), new(1.7f, 0.03f));
    }

    private static void Glove(Sketch wrist)
    {
        var leather = wrist.Paint(Paints.Red.Glossy(0.6f));
        wrist.Paint(Paints.Cream).Loft(8, new(0, 0.75f, 0.6f), new(0.8f, 0.75f, 0.6f));
        // The leather begins at 0.8, where the cuff ends, and is wider there, so the cuff seems to
        // go into it.
        leather.Loft(
            8,
            new(0.8f, 0.8f, 0.65f),
            new(1.5f, 1.15f, 0.9f),
            new(2.4f, 1.25f, 1),
            new(3, 0.95f, 0.8f),
            new(3.25f, 0.4f)
        );
        leather.At(-1.15f, 1.6f, -0.35f).Roll(25).Scale(1, 1.6f, 1).Ball(0.5f, 6);
    }
}
