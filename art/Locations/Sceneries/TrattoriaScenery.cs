using Brask.Art.Kit;
using Brask.Art.Particles;

namespace Brask.Art.Locations;

/// <summary>An Italian restaurant with white tablecloths, arches and a wood oven.</summary>
public static class TrattoriaScenery
{
    public static Node Build()
    {
        var set = new Set(Daylight.Indoors);
        set.Ground.Tiles(0xA8603C, 0x985434, 1.2f);
        var wall = set.Ground.Hall(0xD8B478, Paints.Olive).Brickwork(Indoors.Width, 6, 0.5f);
        foreach (var (index, bay) in wall.Row(5, 4.6f).Index())
        {
            bay.Up(2.5f).Turn(90).Paint(Paints.Brick).Arc(2.1f, 0.5f, 0.35f, -90, 90, 8);
            foreach (var pier in bay.Paint(Paints.Cream).At(0, 0, -0.15f).Row(2, 3.85f))
            {
                pier.Column(2.5f, 0.2f);
            }
            if (index % 2 == 1)
            {
                bay.Up(2.6f).Painting(0x78B4D8, Paints.Leaf, 2.4f, 1.5f);
            }
            else if (index != 2)
            {
                bay.Up(2.4f).BackBar(Paints.Wine, 2.6f);
            }
        }
        wall.At(0, 3.8f, -0.95f).Placard("TRATTORIA", Paints.Cream, Paints.Baize, 3.8f, 0.85f);
        set.Ground.Bunting(new(-12, 5.4f, 6), new(-2, 5.2f, 6), Paints.Baize, Paints.Cream, Paints.Red);
        set.Ground.Bunting(new(2, 5.2f, 6), new(12, 5.4f, 6), Paints.Baize, Paints.Cream, Paints.Red);

        var oven = set.At(0, 6.4f)
            .Paint(Paints.Brick)
            .Block(2.6f, 1, 1.8f)
            .Up(1)
            .Paint(Paints.Plaster)
            .Dome(1.2f, 10)
            .Cylinder(0.28f, 7);
        oven.At(0, 0.05f, -0.9f)
            .Turn(90)
            .Paint(Paints.Orange.Glowing())
            .Disc(0.5f, 0.55f)
            .Paint(Paints.Brick)
            .Arc(0.68f, 0.7f, 0.2f, -90, 90, 6);
        set.Emit(oven.At(0, 0.1f, -1.25f), ParticlePresets.Flames(0.5f));
        foreach (var x in new[] { -9.6f, -6.4f, -3.2f, 3.2f, 6.4f, 9.6f })
        {
            LaidTable(set.At(x, 5.2f));
        }
        set.At(-12.4f, 6).PottedPalm().At(24.8f, 0, 0).PottedPalm();
        return set.Finish();
    }

    private static void LaidTable(Sketch ground)
    {
        var top = ground.Table(Paints.Cream, Paints.Wine).Paint(Color.White);
        top.Loft(10, new(-0.42f, 0.74f), new(0.02f, 0.68f)).At(0.25f, 0, 0).Bottle(Paints.Baize);
        top.Paint(Paints.Red)
            .Block(0.06f, 0.28f, 0.06f)
            .Up(0.28f)
            .Paint(Paints.Lamplight)
            .Cone(0.04f, 0.12f, 4)
            .Halo(Glows.Warm, 1.1f, 1.1f);
    }
}
