using Brask.Art.Kit;

namespace Brask.Art.Buildings;

/// <summary>A saw-toothed works with a chimney for every stage, and at last a blast furnace.</summary>
internal static class SteelWorksModel
{
    private static readonly Paint Melt = new(Color.Hex(0xFF7A24), Glow: 1);

    public static StageModel Build(Plot plot)
    {
        plot.At(0, 0).Apron(Paints.Asphalt.Shade(1.4f), 14, 11.4f);
        var (width, height) = plot.ByStage((6.4f, 3.8f), (9f, 5f), (9.4f, 6.6f));
        var works = plot.At(-2, 1)
            .Volume(0x84604C, width, height, 6)
            .Sawtoothed(Paints.Slate, plot.Stage + 1, 1.5f)
            .Bricks();
        works.Front.At(-width / 2 + 2, 0, 0).Shutter(2.8f, 2.4f, 0.7f);
        works.Front.At(1.8f, 1.7f, 0).ShowWindow(width - 4.6f, 1.3f, pane: 0.6f);
        works.Right.Up(height - 1.5f).ShowWindow(4.6f, 1.2f, pane: 0.6f);
        works.Front.Up(height - 0.65f).Sign("STEEL WORKS", Paints.Orange, width * 0.75f, plot.ByStage(1, 1.3f, 1.3f));
        for (var stack = 0; stack < plot.Stage; stack++)
        {
            plot.At(-5 + stack * 2.6f, 4.9f).Smokestack(Paints.Brick, height + 5 + stack % 2 * 1.5f, 0.8f);
        }
        plot.At(-0.5f, -4.3f).Stack(Paints.Rust.Shade(1.2f), 3.6f, plot.Stage + 1);
        plot.At(4.8f, -3.9f).Wreck(Paints.Blue);
        if (plot.Stage == 1)
        {
            plot.At(4.4f, 1.5f).Heap(Paints.Iron, 2, 1.6f);
            return plot.Finish(works);
        }

        plot.At(4.8f, -3.9f).Up(1).Wreck(Paints.Yellow);
        Furnace(plot.At(5, 1).Scale(plot.ByLaterStage(0.75f, 1)));
        if (plot.Stage == 3)
        {
            works.Front.Up(3.9f).ShowWindow(8, 0.9f, pane: 0.6f);
            plot.At(4.6f, 4.4f).Silo(Paints.Steel, Paints.Orange, 1.2f, 7);
        }
        return plot.Finish(works);
    }

    private static void Furnace(Sketch ground)
    {
        ground.Loft(
            8,
            new Ring(0, 1.7f) { Paint = Paints.Iron.Shade(1.5f) },
            new Ring(2, 1.9f) { Paint = Melt },
            new Ring(2.35f, 1.9f) { Paint = Paints.Rust },
            new(6.5f, 1.1f),
            new Ring(6.6f, 1.4f) { Paint = Paints.Iron },
            new(7, 1.4f),
            new Ring(7.01f, 0.8f) { Paint = Melt }
        );
        ground
            .Paint(Paints.Steel)
            .Tube(0.35f, [new(0, 6.8f, 0), new(0, 8.6f, 0), new(-1.6f, 9.2f, 0), new(-3.4f, 6, 0)]);
        ground.Paint(Melt).At(0, 0, -1.9f).Block(0.9f, 1.2f, 0.4f).At(0, 0, -0.8f).Block(0.5f, 0.2f, 1.4f);
    }
}
