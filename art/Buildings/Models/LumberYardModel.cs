/*
 * Assembles the timber yard, whose main shape is an open shed instead of a walled building. Build
 * sizes the shed and its stacks by stage, places logs and the bench from SawBench, and adds a mill
 * from stage 2. Finish is therefore given a box written out by hand, which has to be kept in step
 * with the shed and the mill.
 */
using Brask.Art.Kit;

namespace Brask.Art.Buildings;

/// <summary>Stacks of timber, which get a roof and then a sawmill.</summary>
internal static class LumberYardModel
{
    public static StageModel Build(Plot plot)
    {
        plot.At(0, 0).Apron(Paints.Timber.Shade(0.8f), 14, 11.2f).At(0, 0, 5.5f).Fence(plot.ByStage(9, 13.6f, 13.6f));
        var width = plot.ByStage(4.4f, 8, 8);
        var shed = plot.At(-2.6f, 3.2f).Shelter(Paints.Baize, width, plot.ByStage(2.8f, 3.6f, 4.4f), 3.2f);
        // Two stacks of 3.3 set 3.9 apart cover 7.2, which fits the later shed width of 8.
        foreach (var stack in shed.At(0, 0, -0.5f).Row(plot.ByStage(1, 2, 2), 3.9f))
        {
            stack.Stack(Paints.Timber, 3.3f, plot.ByStage(4, 6, 8));
        }
        // These heights are the shed's own less 0.1, so the two lists must change together.
        shed.At(0, plot.ByStage(2.7f, 3.5f, 4.3f), -1.6f).RaisedSign("LUMBER", Paints.Orange, 4.6f, 1.3f, 0.1f);
        plot.At(-4.2f, -3.4f).Logs(Paints.Wood, Paints.Timber.Shade(1.15f), 4, plot.Stage + 1);
        plot.At(0.6f, -4.2f).Stack(Paints.Timber, 3, plot.Stage + 1);
        SawBench(plot.At(4.6f, -3.6f));

        if (plot.Stage >= 2)
        {
            plot.At(0.2f, -1).Turn(160).Forklift();
            var mill = plot.At(4.5f, 2.2f).Volume(Paints.Red.Shade(0.8f), 4.4f, plot.ByLaterStage(2.6f, 4.6f), 5.4f);
            mill.Gabled(Paints.Slate, 1.7f).Boards().Glazed().Front.Shutter(2.2f, 2, 0.8f);
            if (plot.Stage == 3)
            {
                mill.Front.Up(4).Emblem(plot.Icon, Paints.Orange, 1);
                mill.Top.At(1, 0.6f, 1).Vent(2);
            }
        }
        return plot.Finish(
            new Bounds(new(-6.5f, 0, -2), new(plot.ByStage(2, 6.6f, 6.6f), plot.ByStage(3.5f, 4.5f, 6), 5))
        );
    }

    private static void SawBench(Sketch ground)
    {
        const int Teeth = 12;
        ground.Paint(Paints.DarkWood).Block(3.2f, 0.8f, 1);
        ground
            .Paint(Paints.Chrome)
            .At(0.5f, 1, 0)
            .Extrude(
                0.06f,
                [
                    .. Enumerable
                        .Range(0, 2 * Teeth)
                        .Select(corner =>
                            (Angle: float.SinCosPi((float)corner / Teeth), Reach: corner % 2 == 0 ? 0.95f : 0.76f)
                        )
                        .Select(tip => new Vector2(tip.Angle.SinPi, tip.Angle.CosPi) * tip.Reach),
                ]
            );
        ground.At(-1.1f, 0.8f, 0).Logs(Paints.Wood, Paints.Timber, 1.5f, 1);
    }
}
