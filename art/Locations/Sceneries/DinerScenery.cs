using Brask.Art.Kit;

namespace Brask.Art.Locations;

/// <summary>A chrome diner with red booths and a chequered floor.</summary>
public static class DinerScenery
{
    public static Node Build()
    {
        var set = new Set(Daylight.Indoors);
        set.Light.SkyLight = new(0.42f, 0.42f, 0.52f);
        set.Ground.Tiles(Paints.Cream.Shade(0.82f), Paints.Slate, 1);
        var wall = set.Ground.Hall(0x78C0B4, Paints.Red);
        wall.Up(4.9f)
            .Paint(Paints.Chrome)
            .Plate(Indoors.Width, 0.4f, 0.12f)
            .Up(-0.35f)
            .Neon(Paints.Pink, Indoors.Width);
        wall.Up(3.75f).LitSign("ODESSA'S", Paints.Pink, 4, 1);
        wall.Up(2.2f).ShowWindow(3, 0.9f, pane: 3).Up(-0.55f).Paint(Paints.Chrome).Plate(3.4f, 0.08f, 0.4f);
        wall.At(-2.8f, 2.4f, 0)
            .Placard("PIE", Paints.Cream, Paints.Iron, 1.4f, 0.8f)
            .At(5.6f, 0, 0)
            .Placard("SHAKES", Paints.Cream, Paints.Iron, 1.6f, 0.8f);

        var top = set.At(0, 5.4f).Counter(Paints.Chrome, Paints.Red, Paints.Red, 7);
        top.At(-2.6f, 0, 0.1f).Paint(Paints.Chrome).Cylinder(0.22f, 0.65f).At(0.55f, 0, 0).Cylinder(0.22f, 0.65f);
        top.At(1.2f, 0, 0)
            .Paint(Paints.Cream)
            .Cylinder(0.3f, 0.12f)
            .Paint(Paints.Pink)
            .Up(0.12f)
            .Cylinder(0.24f, 0.18f);
        top.At(2.7f, 0, 0).Paint(Paints.Brass).Taper(new(0.6f, 0.5f), new(0.6f, 0.2f), 0.45f, new(0, 0.15f));
        foreach (var side in set.Ground.BothSides())
        {
            foreach (var booth in side.At(8, 0, 6).Row(2, 3.5f))
            {
                Booth(booth);
            }
        }
        set.At(4.2f, 6.5f).Scale(0.9f).Jukebox();
        return set.Finish();
    }

    private static void Booth(Sketch ground)
    {
        foreach (var side in ground.BothSides())
        {
            side.At(1.15f, 0, 0).Turn(90).Sofa(Paints.Red, 1.6f);
        }
        var top = ground
            .Pendant(Paints.Red, 3.2f)
            .Paint(Paints.Chrome)
            .Block(0.12f, 0.72f, 0.12f)
            .Up(0.72f)
            .Paint(Paints.Cream)
            .Block(1.1f, 0.07f, 1.5f);
        top.Up(0.07f).Scale(0.7f).Bottle(Paints.Red).At(0.25f, 0, 0).Bottle(Paints.Yellow);
        ground.At(0, 2.6f, 1).ShowWindow(2.8f, 1.9f, new Paint(Color.Hex(0xF8C48C), Glow: 1), 1.4f);
    }
}
