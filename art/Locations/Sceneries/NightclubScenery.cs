using Brask.Art.Kit;

namespace Brask.Art.Locations;

/// <summary>A dance floor under neon, before a disc jockey's stage.</summary>
public static class NightclubScenery
{
    private static readonly Paint[] Lights = [Paints.Pink, Paints.Aqua, 0x9C64FF];

    public static Node Build()
    {
        var set = new Set(Daylight.Indoors);
        set.Light.SunLight = new(0.8f, 0.62f, 0.8f);
        set.Light.SkyLight = new(0.26f, 0.24f, 0.5f);
        set.Light.RimLight = new(0.4f, 0.12f, 0.45f);
        set.Ground.Tiles(0x2C2640, 0x262038, 4);
        var wall = set.Ground.Hall(0x2C2048, Paints.Rubber);
        var dice = wall.Dice();
        foreach (var column in set.Ground.Up(0.012f).Row(11, 1.4f))
        {
            foreach (var tile in column.Row(6, 0, 0, 1.4f))
            {
                tile.Paint(dice.Pick(Lights).Mix(0x2C2640, dice.Pick(0.45f, 0.65f, 0.8f)).Glowing(0.3f))
                    .Floor(1.32f, 1.32f);
            }
        }
        foreach (var (index, bar) in wall.Row(32, 0.8f).Index())
        {
            var height = dice.Between(0.6f, MathF.Abs(index - 15.5f) < 4 ? 1.6f : 3.8f);
            bar.Up(1.4f + height / 2).Neon(Lights[index / 2 % Lights.Length], 0.2f, height);
        }
        wall.Up(3.7f).LitSign("AFTERBURN", Paints.Pink, 5, 1.1f);

        var stage = set.At(0, 5.9f).Paint(Paints.Iron).Block(12, 0.45f, 2.2f);
        stage.At(0, 0.35f, -1.1f).Neon(Paints.Aqua, 12, 0.07f);
        var desk = stage.Up(0.45f).Paint(Paints.Plum).Block(3, 1, 0.8f);
        desk.At(0, 0.5f, -0.4f).Emblem(Icons.Music, Paints.Aqua, 0.42f);
        foreach (var side in stage.Up(0.45f).BothSides())
        {
            side.At(0.8f, 1, 0).Paint(Paints.Chrome).Cylinder(0.32f, 0.06f);
            Speaker(side.At(4.6f, 0, 0).Turn(15));
            side.At(8.6f, -0.45f, 0).Sofa(Paints.Pink.Shade(0.75f), 2.8f);
        }
        Rig(set.At(0, 4.6f).Shadowless().Up(5.3f));
        return set.Finish();
    }

    private static void Speaker(Sketch foot)
    {
        foot.Paint(Paints.Rubber.Shade(1.5f)).Block(1.2f, 2.4f, 0.9f);
        foreach (var cone in foot.At(0, 1.2f, -0.45f).Row(2, 0, 1.1f))
        {
            cone.Turn(90).Paint(Paints.Steel).Disc(0.46f, 0.06f, 10).Paint(Paints.Rubber).Disc(0.38f, 0.1f, 10);
        }
    }

    private static void Rig(Sketch middle)
    {
        middle.At(Indoors.Width / 2, 0.3f, 0).Roll(90).Paint(Paints.Steel).Truss(Indoors.Width, 0.6f, bar: 0.07f);
        foreach (var (index, spot) in middle.Row(6, 3.2f).Index())
        {
            var paint = Lights[index % Lights.Length];
            var lamp = spot.Roll(index % 2 == 0 ? 18 : -18).Up(-0.45f).Paint(Paints.Iron).Cylinder(0.2f, 0.45f, 6);
            lamp.Paint(paint.Glowing()).Ball(0.17f, 6).Up(-1.1f).Halo(paint.Shade(0.4f), 1.1f, 3.6f);
        }
        middle.Paint(Paints.Chrome.Glowing(0.25f)).At(-3.2f, -0.9f, 0).Ball(0.5f, 10).Rod(default, new(0, 1, 0), 0.04f);
    }
}
