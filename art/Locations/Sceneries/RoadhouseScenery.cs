using Brask.Art.Kit;

namespace Brask.Art.Locations;

/// <summary>Inside a roadhouse: counter, pool table, jukebox and beer signs.</summary>
public static class RoadhouseScenery
{
    public static Node Build()
    {
        var set = new Set(Daylight.Indoors);
        var wall = set.Ground.Floorboards(Paints.Wood).Hall(0x7C4C34, Paints.DarkWood);
        wall.Boarding(Indoors.Width, 8).Pilasters(Paints.DarkWood, 7.6f);
        wall.Up(5.2f).Paint(Paints.DarkWood).Plate(Indoors.Width, 0.4f, 0.35f);
        wall.Up(2.25f).BackBar(Paints.Orange, 6).Up(1.6f).LitSign("COLD BEER", Paints.Red.Shade(1.25f), 4, 0.95f);
        var top = set.At(0, 5.5f).Counter(Paints.Wood, Paints.Timber, Paints.Red, 7);
        top.At(-2, 0, 0).Bottle(Paints.Baize).At(3.4f, 0, 0).Bottle(Paints.Rust);

        PoolTable(set.At(-7, 5));
        set.At(-7, 5).Pendant(Paints.Baize, 2.7f).At(11.2f, 0, 0).Pendant(Paints.Red);
        wall.At(-6, 3.7f, 0).LitSign("POOL", Paints.Lime, 2.2f, 0.8f);
        wall.At(-9.2f, 3.4f, 0).Emblem(Icons.Precision, Paints.Red, 0.55f, Paints.Cream);
        foreach (var cue in wall.At(-5.2f, 2.2f, -0.1f).Paint(Paints.Timber).Row(4, 0.22f))
        {
            cue.Panel(0.05f, 1.6f);
        }
        wall.At(6.4f, 3.5f, 0).Halo(Paints.Aqua.Shade(0.3f), 3, 3).Emblem(Icons.Beer, Paints.Aqua, 0.7f);
        wall.At(8.8f, 2.8f, 0).Painting(Paints.Orange, Paints.Plum, 1.7f, 1.1f);
        set.At(5, 6.5f).Jukebox();
        set.At(8, 5.2f).Table(Paints.Timber, Paints.Wood).Bottle(Paints.Baize);
        set.At(11.6f, 5.8f).Barrel(Paints.Wood).At(0.8f, 0, 0.3f).Barrel(Paints.Wood);
        return set.Finish();
    }

    private static void PoolTable(Sketch ground)
    {
        ground.Paint(Paints.DarkWood).Taper(new(2, 0.9f), new(2.6f, 1.4f), 0.65f);
        var baize = ground.Paint(Paints.Wood).Up(0.65f).Block(2.9f, 0.2f, 1.7f).Up(0.2f + Facades.Layer);
        baize.Paint(Paints.Baize.Shade(1.2f)).Floor(2.6f, 1.4f);
        var dice = ground.Dice();
        foreach (var ball in baize.Up(0.06f).Row(6, 0.38f))
        {
            ball.At(0, 0, dice.Spread(0.5f)).Paint(dice.Pick(Paints.Red, Paints.Yellow, Paints.Cream)).Ball(0.065f, 5);
        }
    }
}
