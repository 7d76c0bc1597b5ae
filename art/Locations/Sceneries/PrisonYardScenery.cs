using Brask.Art.Kit;

namespace Brask.Art.Locations;

/// <summary>A prison yard with fences, a wall and watchtowers.</summary>
public static class PrisonYardScenery
{
    public static Node Build()
    {
        var set = new Set(Daylight.Afternoon);
        set.Light.SunLight = new(1.05f, 0.9f, 0.7f);
        var paving = Paints.Concrete.Shade(0.8f);
        set.Ground.Land(paving).Mottle(paving).Mesas();
        set.At(0, 4).Paint(Paints.RoadWhite).Up(0.012f).Floor(20, 0.12f).At(0, 0, -6).Floor(0.12f, 12);
        set.At(0, 7.5f).WireFence(44, 2.6f);
        foreach (var coil in set.At(0, 7.5f).Up(2.9f).Paint(Paints.Steel).Shadowless().Row(50, 0.55f))
        {
            coil.Turn(55).Pitch(20).Roll(90).Shell(7, -180, 180, new(-0.025f, 0.3f), new(0.025f, 0.3f));
        }
        set.At(-1.6f, 7.4f).Up(1.8f).Placard("KEEP OUT", Paints.Red, Paints.Cream, 1.6f, 0.6f);

        set.At(0, 15).Paint(Paints.Concrete).Block(90, 3.4f, 0.6f);
        foreach (var buttress in set.At(0, 14.6f).Paint(Paints.Concrete.Shade(0.85f)).Row(16, 5))
        {
            buttress.Block(0.6f, 3.6f, 0.6f);
        }
        var block = set.At(2, 15.5f).Volume(Paints.Plaster, 13, 5.6f, 4).Flat();
        block.Front.Shutter(3.2f, 2.6f).Up(4.55f).Placard("COUNTY JAIL", Paints.Iron, Paints.Cream, 5, 0.9f);
        foreach (var window in block.Front.Up(3.4f).Row(6, 2))
        {
            window.ShowWindow(0.9f, 0.8f, Paints.DarkGlass).Paint(Paints.Steel).Bars(0.9f, 0.9f, 0.22f);
        }
        set.At(-8.6f, 11.5f).Watchtower(Paints.Slate, 3.6f).At(22, 0, 1).Watchtower(Paints.Slate, 3.6f);
        Hoop(set.At(7.6f, 5.6f));
        var bench = set.At(-5.6f, 5.2f)
            .Paint(Paints.Wine)
            .Block(0.45f, 0.45f, 1.3f)
            .At(0, 1.1f, 0.5f)
            .Paint(Paints.Steel);
        bench.Disc(0.03f, 2, 4);
        foreach (var end in bench.BothSides())
        {
            end.Rod(new(0.45f, 0, 0), new(0.45f, -1.1f, 0), 0.07f)
                .At(0.8f, 0, 0)
                .Paint(Paints.Rubber)
                .Disc(0.28f, 0.16f);
        }
        set.At(1.6f, 6).ParkBench(Paints.Orange);
        return set.Finish();
    }

    private static void Hoop(Sketch ground)
    {
        var board = ground
            .Paint(Paints.Iron)
            .Block(0.14f, 3.4f, 0.14f)
            .At(0, 3.4f, -0.07f)
            .Paint(Paints.Cream)
            .Plate(1.7f, 1.1f, 0.06f);
        board
            .Paint(Paints.Red)
            .Up(-0.12f)
            .Plate(0.6f, 0.45f, 0.08f)
            .At(0, -0.25f, -0.36f)
            .Roll(90)
            .Arc(0.27f, 0.05f, 0.04f, segments: 8);
        ground.At(-0.8f, 0.16f, -0.6f).Paint(Paints.Orange).Ball(0.16f);
    }
}
