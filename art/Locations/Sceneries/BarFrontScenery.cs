/*
 * Lines up a bar, a garage and a liquor store along the shared street, then parks bikes on the
 * pavement before them. Each front is decorated by chained calls that move on from the last
 * position, so a new chain from the front starts again at its foot. Build returns the finished
 * set.
 */
using Brask.Art.Kit;

namespace Brask.Art.Locations;

/// <summary>The kerb outside a bar at dusk, with bikes in a row.</summary>
public static class BarFrontScenery
{
    public static Node Build()
    {
        var set = new Set(Daylight.Dusk);
        set.Light.SkyLight = new(0.38f, 0.35f, 0.6f);
        // The three houses end at 12.4 on both sides, and the neighbours carry on from 12.6.
        set.Ground.Street().Neighbours(12.6f);
        var bar = set.Ground.TownHouse(0, Paints.Brick, 11, 7.4f).Bricks().Front;
        bar.Door(Paints.Wine, 1.5f)
            .Up(2.95f)
            .Awning(10.4f, Paints.Red, 1.3f)
            .Up(0.72f)
            .LitSign("THE RUSTY NAIL", Paints.Aqua, 6, 1.05f);
        bar.Up(5.9f).Windows(4, 2.5f);
        // The windows sit 3.1 to each side and are 3 wide, so they begin at 1.6 and clear the
        // door.
        foreach (var (index, side) in bar.Row(2, 6.2f).Index())
        {
            side.Up(1.65f)
                .ShowWindow(3, 1.4f, Paints.Rust.Shade(1.2f).Glowing())
                .At(0, 0, -0.09f)
                .Emblem(index == 0 ? Icons.Beer : Icons.Skull, Paints.Pink, 0.5f);
            side.At(0, 0, -1.6f).Pool(Glows.Warm, 4);
        }
        var garage = set.Ground.TownHouse(-9.1f, Paints.Teal, 6.6f, 4.4f).Ribs().Front;
        garage.Shutter(4, 2.8f, 0.5f).Up(3.7f).LitSign("TIRES", Paints.Orange, 2.6f, 0.8f);
        var store = set.Ground.TownHouse(9.1f, Paints.Plum, 6.6f, 6.4f).Boards().Glazed().Front;
        store
            .At(2, 0, 0)
            .Door(Paints.Iron)
            .At(-2.9f, 1.5f, 0)
            .ShowWindow(3, 1.3f)
            .Up(1.45f)
            .LitSign("LIQUOR", Paints.Lime, 2.6f, 0.75f);

        var pavement = set.At(0, 5.3f).Up(Roads.KerbHeight);
        foreach (var row in pavement.Row(2, 7.2f))
        {
            // Two groups of three stand around -3.6 and 3.6, which leaves 4.3 between the
            // innermost bikes, before the door.
            foreach (var bike in row.Row(3, 1.45f))
            {
                bike.Turn(140)
                    .Chopper(bike.Dice().Pick(Paints.Red, Paints.Yellow, Paints.Blue, Paints.Leaf, Paints.Orange));
            }
        }
        pavement.At(-6.6f, 0, -0.5f).StreetLamp().At(13.4f, 0, 0).StreetLamp().At(2, 0, 0).Barrel(Paints.Red);
        return set.Finish();
    }
}
