/*
 * Assembles the contractor's yard around one site cabin. Build stacks a second cabin on the first
 * from stage 2 and keeps the upper one in a variable, so that the sign and the bounds follow
 * whichever is highest. The far right corner holds a silo until stage 3, when Crane takes its
 * place. The door is added in Build rather than in Cabin, which keeps it off the upper cabin.
 */
using Brask.Art.Kit;

namespace Brask.Art.Buildings;

/// <summary>Site cabins and heaps, then a digger and a tower crane.</summary>
internal static class ContractorModel
{
    public static StageModel Build(Plot plot)
    {
        plot.At(0, 0).Apron(Paints.Rock.Shade(1.1f), 14, 11.2f);
        var cabin = Cabin(plot.At(-3.2f, 2.6f), Paints.Yellow);
        cabin.Front.At(2.2f, 0, 0).Door(Paints.Blue);
        var top = cabin;
        if (plot.Stage >= 2)
        {
            top = Cabin(cabin.Top.At(0.5f, 0.28f, 0.3f), Paints.Cream);
            // The upper cabin starts at 2.7 + 0.28 = 2.98, so a ladder of 3.2 reaches just past
            // its base.
            cabin.Right.At(-0.6f, 0, -0.6f).Turn(90).Ladder(3.2f);
            plot.At(0.6f, -3).Turn(-12).Digger();
        }
        top.Top.At(0, 0.28f, -1.4f).RaisedSign("CONTRACTOR", Paints.Yellow, 6, 1.25f, 0.1f);
        plot.At(5.2f, -3).Heap(Paints.Sand.Shade(1.15f), 1.7f, 1.3f);
        plot.At(-5.4f, -2.2f).Pallet(Paints.Brick).At(1.5f, 0, -0.5f).Pallet(Paints.Brick, 0.5f);
        foreach (var cone in plot.At(-3.6f, -5).Row(3, 1.4f))
        {
            cone.TrafficCone();
        }
        if (plot.Stage == 3)
        {
            Crane(plot.At(4.4f, 4.4f));
            plot.At(4.4f, 0.2f).Logs(Paints.Concrete, Paints.Iron, 3, 2);
        }
        else
        {
            plot.At(4, 3).Silo(Paints.Concrete, Paints.Yellow, 1.2f, plot.Stage == 1 ? 3 : 5.4f);
        }
        return plot.Finish(cabin.Bounds.Including(top.Bounds));
    }

    private static Volume Cabin(Sketch site, Paint paint)
    {
        var cabin = site.Volume(paint, 6.6f, 2.7f, 3.6f).Slabbed(Paints.Blue, 0.1f).Ribs().Glazed();
        cabin.Front.At(-1, 1.6f, 0).ShowWindow(3.4f, 0.9f);
        return cabin;
    }

    private static void Crane(Sketch ground)
    {
        const float Height = 11.5f;
        ground.Paint(Paints.Concrete).Block(2.2f, 0.5f, 2.2f);
        var head = ground.Paint(Paints.Orange).Truss(Height, 1.1f, bar: 0.16f).Up(Height);
        // A truss is built upright, so the roll lays it along negative x, from 2.6 to 2.6 - 11 =
        // -8.4. The stays and the load on that side must keep within this reach.
        head.At(2.6f, 0.4f, 0).Roll(90).Truss(11, 0.8f, bar: 0.13f);
        head.Rod(default, new(0, 2.4f, 0), 0.2f);
        head.Paint(Paints.Iron)
            .Rod(new(0, 2.4f, 0), new(-7, 0.8f, 0), 0.06f)
            .Rod(new(0, 2.4f, 0), new(2.4f, 0.8f, 0), 0.06f);
        head.Paint(Paints.Concrete).At(2.1f, 0, 0).Box(1.2f, 1.3f, 1);
        head.Paint(Paints.Cream).At(0, -0.7f, -0.9f).Box(1.2f, 1.1f, 0.9f).At(0, 0.1f, -0.45f).ShowWindow(0.9f, 0.55f);
        // The rod ends 1.4 down and the stack starts 2 down, which leaves 0.6 for the stack to
        // fill.
        head.Paint(Paints.Iron).At(-6.4f, 0, 0).Rod(default, new(0, -1.4f, 0), 0.06f).Up(-2).Stack(Paints.Red, 2.6f, 2);
    }
}
