using Brask.Art.Kit;

namespace Brask.Art.Buildings;

/// <summary>A tin garage that gains a bay with every stage, and a giant spanner.</summary>
internal static class WorkshopModel
{
    private const float Bay = 3.6f;

    public static StageModel Build(Plot plot)
    {
        plot.At(0, 0).Apron(Paints.Concrete.Shade(0.9f), 12.2f, 11.4f);
        var (width, height) = (plot.Stage * Bay + plot.ByStage(2, 1.8f, 0.6f), plot.ByStage(3.4f, 4, 4.4f));
        var garage = plot.At(0, 2).Volume(Paints.Teal, width, height, 6.6f);
        garage = plot.Stage == 1 ? garage.Ridged(Paints.Rust, 1.1f) : garage.Flat();
        garage.Ribs().Glazed().Band(Paints.Orange, height - 0.5f);
        foreach (var (index, bay) in garage.Front.Row(plot.Stage, Bay).Index())
        {
            bay.Shutter(2.9f, 2.6f, index % 2 == 0 ? 0.55f : 0);
            bay.At(0.3f, 0.07f, -1.6f).Paint(Paints.Asphalt).Scale(1.4f, 1, 1).Shadowless().Cone(0.5f, 0.01f, 7);
        }
        garage.Top.At(0, 0.2f, -3.4f).RaisedSign("WORKSHOP", Paints.Aqua, plot.ByStage(5, 6, 6.4f), 1.3f, 0.1f);
        plot.At(-5.2f, -4.4f).Tyres(4).At(0.9f, 0, -0.3f).Tyres(2);
        plot.At(5.3f, -2.4f).Barrel(Paints.Red);
        plot.At(-1.6f, -3.6f).Turn(25).Chopper(Paints.Orange);

        if (plot.Stage >= 2)
        {
            garage.Top.At(-width / 2 + 1.5f, 0, 1.5f).AirConditioner().At(0, 0, -2).Vent();
            var lift = plot.At(2.8f, -4.1f).Up(plot.ByLaterStage(0.05f, 1.1f)).Saloon(Paints.Red);
            lift.Paint(Paints.Yellow).Up(-0.05f).Box(3.4f, 0.12f, 1.9f);
        }
        if (plot.Stage == 3)
        {
            plot.At(2.8f, -4.1f).Paint(Paints.Chrome).Cylinder(0.25f, 1.05f);
            var loft = garage
                .Top.At(2.2f, 0, 0.9f)
                .Volume(Paints.Teal.Shade(1.15f), 5.6f, 2.9f, 4)
                .Ridged(Paints.Rust, 1.1f);
            loft.Ribs().Front.Up(2).ShowWindow(4.2f, 0.9f);
        }
        Spanner(
            garage
                .Top.At(plot.ByStage(0, 2, -3), plot.ByStage(2.2f, 1.9f, 2.6f), plot.ByStage(0, 1, 0))
                .Scale(plot.ByStage(0.6f, 0.85f, 1.15f))
                .Roll(-35)
        );
        return plot.Finish(garage.Bounds.Including(garage.Top.Locate(new(0, plot.Stage, 0))));
    }

    private static void Spanner(Sketch middle)
    {
        Vector2[] half =
        [
            new(0.25f, -2.6f),
            new(0.25f, 0.8f),
            new(0.8f, 1.3f),
            new(0.8f, 1.9f),
            new(0.36f, 2.4f),
            new(0.36f, 1.5f),
        ];
        middle
            .Paint(Paints.Chrome)
            .Extrude(0.3f, [.. half, .. half.Select(point => point with { X = -point.X }).Reverse()]);
    }
}
