/*
 * Assembles the shooting range. Build derives the width of the field from the number of lanes, and
 * places the bank, targets, benches and sign relative to it, with an office on the left. Target
 * serves the lanes and, larger, the office roof. Finish is given a box written out by hand, so
 * changes in size must be carried over to it.
 */
using Brask.Art.Kit;

namespace Brask.Art.Buildings;

/// <summary>Open lanes with targets before a bank of earth; later an office, a wall and a tower.</summary>
internal static class RangeModel
{
    public static StageModel Build(Plot plot)
    {
        var lanes = plot.ByStage(3, 4, 5);
        var width = lanes * 1.9f;
        // The stage offsets keep the field's middle near x = 2 (1.95, 2, 2.05), so it widens to
        // both sides and its right edge moves from 4.8 to 6.8.
        var field = plot.At(6.8f - width / 2 - plot.ByStage(2, 1, 0), 0);
        field.Apron(Paints.Adobe, width, 10.6f);
        field
            .At(0, 0, 4.6f)
            .Paint(Paints.Rock)
            .Taper(new(width + 0.8f, 2.4f), new(width - 0.8f, 0.7f), plot.ByStage(1.8f, 2.4f, 3));
        foreach (var (index, lane) in field.Row(lanes, 1.9f).Index())
        {
            // Odd lanes have their target 1.5 nearer, at 1.1 instead of 2.6, so neighbours are
            // staggered.
            Target(lane.At(0, 0, 2.6f - index % 2 * 1.5f), 0.62f);
            lane.At(0, 0.07f, -0.6f).Paint(Paints.Cream).Floor(0.08f, 6);
            lane.At(0, 0, -4.2f).Paint(Paints.Wood).Block(1.3f, 0.9f, 0.5f);
        }
        field.At(width / 2, 0, 0).Turn(90).Sandbags(6, plot.ByStage(1, 2, 3));
        // The sign stands on the bank, so these heights must match the ones given to its Taper.
        field.At(0, plot.ByStage(1.8f, 2.4f, 3), 4.6f).RaisedSign("RANGE", Paints.Red, 5, 1.4f);

        var office = plot.At(-5, -1.6f)
            .Volume(Paints.Timber, 3.8f, plot.ByStage(2.6f, 3.2f, 3.2f), plot.ByStage(3, 5, 5));
        office.Gabled(Paints.Red.Shade(0.8f), 1.3f).Boards().Front.At(-0.8f, 0, 0).Door(Paints.Olive);
        office.Front.At(0.9f, 1.6f, 0).Window(isLit: true, 0.8f, 0.9f);
        plot.At(-6.5f, -5).Flagpole(Paints.Red).At(1.8f, 0, 0).Crate(0.7f);
        if (plot.Stage >= 2)
        {
            field.At(0, 0, -4.4f).Shelter(Paints.Red.Shade(0.8f), width, 2.4f, 1.6f);
            Target(office.Top.At(0, 0.6f, -1.8f), 1.15f);
        }
        if (plot.Stage == 3)
        {
            plot.At(-5, 3.8f).Watchtower(Paints.Timber, 5.5f);
            plot.At(6.9f, 3).Floodlight(6);
        }
        return plot.Finish(new Bounds(new(-6.5f, 0, -4.5f), new(6.5f, plot.ByStage(3.5f, 4.5f, 5.5f), 5)));
    }

    private static void Target(Sketch ground, float radius)
    {
        const int Rings = 4;
        ground.Paint(Paints.DarkWood).At(0, 0, 0.1f).Block(0.14f, radius + 0.9f, 0.14f);
        // The rings are stacked along the upward axis, so the pitch tips them to face the shooter,
        // 10 degrees short of upright.
        var face = ground.Up(radius + 0.9f).Pitch(-80);
        face.Sleeve(
            10,
            [
                new Ring(-0.1f, radius) { Paint = Paints.Red },
                .. Enumerable
                    .Range(0, Rings + 1)
                    .Select(ring => new Ring(ring * 0.01f, radius * (Rings - ring) / Rings)
                    {
                        Paint = ring % 2 == 0 ? Paints.Cream : Paints.Red,
                    }),
            ]
        );
    }
}
