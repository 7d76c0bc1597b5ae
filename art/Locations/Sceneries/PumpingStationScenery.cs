using Brask.Art.Kit;
using Brask.Art.Particles;

namespace Brask.Art.Locations;

/// <summary>The pumping station: tanks, pipes and valves.</summary>
public static class PumpingStationScenery
{
    public static Node Build()
    {
        var set = new Set(Daylight.Afternoon);
        set.Ground.Land(Paints.Sand).Mesas().Chequers(Paints.Concrete, Paints.Concrete.Shade(0.94f), 12, 8, 4);
        set.Ground.Mottle(Paints.Concrete.Shade(0.9f));
        set.At(-8.4f, 12).Silo(Paints.Cream, Paints.Blue, 3.2f, 5).At(-8, 0, 1).Silo(Paints.Steel, Paints.Blue, 3, 7);
        set.At(8.6f, 11).Silo(Paints.Steel, Paints.Red, 2, 7).At(5, 0, 0).Silo(Paints.Steel, Paints.Red, 2, 6);
        var house = set.At(0.4f, 12).Volume(Paints.Brick, 8, 4.4f, 5).Flat().Bricks();
        house
            .Front.Door(Paints.Blue)
            .Up(2)
            .Windows(2, 4.8f)
            .Up(1.6f)
            .Placard("COUNTY WATER", Paints.Cream, Paints.Blue, 5, 0.95f);

        var main = set.At(0, 6.4f).Up(0.8f).Paint(Paints.Blue.Glossy(0.4f));
        main.Tube(
            0.42f,
            [
                new(-90, 0, 0),
                new(-6.5f, 0, 0),
                new(-6.5f, 2.6f, 0),
                new(-3.5f, 2.6f, 0),
                new(-3.5f, 0, 0),
                new(90, 0, 0),
            ],
            sides: 8
        );
        foreach (var x in new[] { -12, -8.6f, -1.6f, 2.8f, 7.2f, 12 })
        {
            var joint = main.At(x, 0, 0);
            joint.Paint(Paints.Steel).Disc(0.56f, 0.22f);
            joint.Paint(Paints.Concrete).Up(-0.8f).Block(0.6f, 0.5f, 1.1f);
            Valve(joint.At(0.8f, 0, 0));
        }
        set.At(0, 8.2f)
            .Paint(Paints.Yellow)
            .Tube(0.2f, [new(4.6f, 0, 0), new(4.6f, 4, 0), new(8.6f, 4, 0), new(8.6f, 4, 1.5f)]);
        set.Emit(set.At(4.6f, 8.2f).Up(4.1f), ParticlePresets.Smoke(0.6f));
        set.At(0, 5).Paint(Paints.Yellow).Railing(40, 0.9f, 2);
        set.At(-9, 4.3f).Barrel(Paints.Blue);
        return set.Finish();
    }

    private static void Valve(Sketch pipe)
    {
        var wheel = pipe.Paint(Paints.Iron).Block(0.25f, 1, 0.25f).At(0, 0.95f, -0.22f).Paint(Paints.Red);
        wheel.Box(0.7f, 0.06f, 0.05f).Box(0.06f, 0.7f, 0.06f).Turn(90).Arc(0.42f, 0.08f, 0.08f, segments: 10);
    }
}
