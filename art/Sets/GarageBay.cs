using Brask.Art.Kit;

namespace Brask.Art.Sets;

/// <summary>
/// The clubhouse's workshop, in which the gang's bike stands on the origin facing +z, seen from its right (+x); and a
/// studio sweep that can stand in for it behind the bike. Both are drawn in one material each, so that the photo mode
/// can wash out the workshop's colours or colour the sweep.
/// </summary>
public static class GarageBay
{
    /// <summary>1 shows the workshop as it is, 0 in greys.</summary>
    public const string SaturationName = "Saturation";

    /// <summary>The sweep's colour in front of the bike, and at the wall behind it.</summary>
    public const string FrontColorName = "Color1";
    public const string BackColorName = "Color2";

    /// <summary>The wall behind the bike, as seen from the camera; the workshop is this deep on the bike's other side.</summary>
    public const float BackWall = -2.7f;
    private const float Length = 9;
    private const float Height = 4.2f;
    private const float FloorFront = 4.5f;

    private static readonly Surface WashableSurface = new(
        "Washable",
        $$"""
        uniform float {{SaturationName}} = 1.0;

        vec4 surface() {
            float grey = dot(paint.rgb, vec3(0.3, 0.59, 0.11));
            return vec4(mix(vec3(grey), paint.rgb, {{SaturationName}}), 1.0) * paint.a;
        }
        """
    );

    private static readonly Surface SweepSurface = new(
        "Sweep",
        $$"""
        uniform vec4 {{FrontColorName}} = vec4(0.8, 0.8, 0.8, 1.0);
        uniform vec4 {{BackColorName}} = vec4(0.3, 0.3, 0.3, 1.0);

        vec4 surface() {
            float toBack = clamp((2.5 - restPosition.x) / 5.0 + restPosition.y / 6.0, 0.0, 1.0);
            return vec4(paint.rgb * mix({{FrontColorName}}.rgb, {{BackColorName}}.rgb, smoothstep(0.0, 1.0, toBack)), 1.0);
        }
        """
    );

    /// <summary>Warm lamps from high over the camera's shoulder, for a camera on the bike's right.</summary>
    public static Lighting Light()
    {
        var light = Daylight.Indoors(new Bounds(new(BackWall, 0, -Length / 2), new(FloorFront, Height, Length / 2)));
        light.SunDirection = new(0.62f, 0.74f, -0.45f);
        return light;
    }

    public static Material Washable() => new(WashableSurface);

    public static Material Sweep() => new(SweepSurface);

    public static Node Build(Material material)
    {
        var bay = Sketch.New().Using(material);
        Floor(bay.Shadowless());
        BackWallWithTools(bay.At(BackWall, 0, 0).Turn(-90));
        // Walls face -z as drawn; the one behind the camera's left is turned round.
        var middle = (FloorFront + BackWall) / 2;
        SideWall(bay.At(middle, 0, Length / 2), door: true);
        SideWall(bay.At(middle, 0, -Length / 2).Turn(180), door: false);
        Bench(bay.At(BackWall + 0.45f, 0, -2.2f).Turn(-90));
        Shelf(bay.At(BackWall + 0.3f, 0, 3).Turn(-90));
        bay.At(BackWall + 1.7f, 0, 3.95f).Barrel(Paints.Red);
        bay.At(BackWall + 0.5f, 0, -3.85f).Tyres(3);
        bay.At(1.9f, 0, -3.7f).Turn(20).Crate(0.6f);
        return bay.ToNode("GarageBay");
    }

    /// <summary>The floor curves up into the wall behind the bike, so that the sweep has no edge to be seen.</summary>
    public static Node Studio(Material material)
    {
        const float Bend = 1.3f;
        const int Steps = 8;
        List<Vector2> outline = [new(FloorFront, 0), new(FloorFront, -0.05f)];
        outline.Add(new(BackWall - 0.05f, -0.05f));
        outline.Add(new(BackWall - 0.05f, Height + 1));
        outline.Add(new(BackWall, Height + 1));
        for (var step = 0; step <= Steps; step++)
        {
            var angle = step * MathF.PI / 2 / Steps;
            outline.Add(new(BackWall + Bend - Bend * MathF.Cos(angle), Bend - Bend * MathF.Sin(angle)));
        }
        var sweep = Sketch.New().Using(material).Shadowless();
        // The outline lies in x and y, and is drawn wide along z.
        sweep.Paint(Paints.Cream).Extrude(Length * 1.4f, [.. outline]);
        return sweep.ToNode("StudioSweep");
    }

    private static void Floor(Sketch floor)
    {
        floor
            .At((FloorFront + BackWall) / 2, 0, 0)
            .Paint(Paints.Concrete.Shade(0.8f))
            .Floor(FloorFront - BackWall + 1, Length);
        var mat = floor.At(0, Facades.Layer, 0).Paint(Paints.Rubber.Shade(1.6f));
        mat.Floor(2.4f, 3.4f);
        foreach (var stripe in floor.At(0, Facades.Layer * 2, 0).Paint(Paints.RoadYellow.Shade(0.85f)).Row(2, 2.6f))
        {
            stripe.Floor(0.1f, 3.6f);
        }
        floor.At(2.2f, Facades.Layer, 1.6f).Paint(Paints.Iron.Shade(1.3f)).Floor(0.7f, 0.5f);
    }

    private static void BackWallWithTools(Sketch wall)
    {
        Blocks(wall.Shadowless(), Paints.Plaster.Shade(0.7f));
        wall.Shadowless().Paint(Paints.Brick.Shade(0.75f)).Brickwork(Length, Height, bricksPerSquareMetre: 1.6f);
        // Above the seat, where the overview still sees it.
        wall.At(-0.3f, 1.5f, -0.02f).Sign("CUSTOM", Paints.Aqua, 1.9f, 0.5f);
        wall.At(-0.3f, 1.5f + 0.34f, -0.05f).Paint(Paints.Pink).Neon(Paints.Pink, 2.1f);

        // A pegboard with the tools hung in their outlines.
        var board = wall.At(-2.4f, 1.75f, -0.03f);
        board.Paint(Paints.Timber.Shade(0.7f)).Plate(1.8f, 1.1f, 0.04f);
        var tools = board.At(0, 0, -0.05f).Paint(Paints.Steel);
        foreach (var (x, length) in new[] { (-0.6f, 0.5f), (-0.3f, 0.62f), (0f, 0.44f), (0.3f, 0.56f), (0.6f, 0.4f) })
        {
            tools.At(x, 0.1f, 0).Block(0.05f, length, 0.03f);
            tools.At(x, 0.1f + length / 2, 0).Paint(Paints.Red).Block(0.12f, 0.08f, 0.04f);
        }
        wall.At(1.7f, 0, -0.3f).Paint(Paints.Red.Shade(0.85f)).Up(0.65f).Block(0.9f, 1.3f, 0.5f);
        foreach (var drawer in wall.At(1.7f, 0.3f, -0.56f).Paint(Paints.Steel).Row(1, 0, 0.3f))
        {
            for (var index = 0; index < 4; index++)
            {
                drawer.Up(index * 0.3f).Block(0.6f, 0.04f, 0.02f);
            }
        }
        wall.At(0.9f, 3.7f, -0.25f).Lantern(Paints.Lamplight);
        wall.At(-0.9f, 3.7f, -0.25f).Lantern(Paints.Lamplight);
    }

    private static void SideWall(Sketch wall, bool door)
    {
        Blocks(wall.Shadowless(), Paints.Brick.Shade(0.6f), FloorFront - BackWall + 1);
        if (door)
        {
            wall.At(1.2f, 0, -0.02f).Shutter(2.6f, 2.8f, open: 0.15f);
        }
        else
        {
            wall.At(-1.2f, 1.8f, -0.02f).Window(isLit: true, 1.4f, 1);
        }
    }

    private static void Blocks(Sketch wall, Paint paint, float width = Length)
    {
        wall.Paint(paint).Up(Height / 2).Panel(width, Height);
        wall.At(0, 0.45f, -Facades.Layer).Paint(paint.Shade(0.7f)).Panel(width, 0.9f);
    }

    private static void Bench(Sketch bench)
    {
        bench.Paint(Paints.DarkWood).Up(0.88f).Block(1.9f, 0.08f, 0.7f);
        foreach (var leg in bench.Paint(Paints.Iron).Row(2, 1.7f))
        {
            leg.Up(0.44f).Block(0.08f, 0.88f, 0.6f);
        }
        bench.At(-0.5f, 0.92f, 0).Paint(Paints.Blue).Block(0.42f, 0.2f, 0.24f);
        bench.At(0.35f, 0.92f, 0.05f).Paint(Paints.Steel).Cylinder(0.08f, 0.28f);
        bench.At(0.62f, 0.92f, -0.1f).Paint(Paints.Orange).Cylinder(0.06f, 0.2f);
        bench.At(0, 0.35f, 0).Paint(Paints.Rust).Block(1.5f, 0.06f, 0.5f);
    }

    /// <summary>Cans and parts on planks, where a holiday token may hide.</summary>
    private static void Shelf(Sketch shelf)
    {
        foreach (var upright in shelf.Paint(Paints.Iron).Row(2, 1.5f))
        {
            upright.Up(1.1f).Block(0.06f, 2.2f, 0.45f);
        }
        var dice = shelf.Dice();
        Paint[] cans = [Paints.Red, Paints.Yellow, Paints.Teal, Paints.Steel, Paints.Orange];
        for (var level = 0; level < 3; level++)
        {
            var plank = shelf.Up(0.5f + level * 0.7f);
            plank.Paint(Paints.Wood).Block(1.55f, 0.04f, 0.45f);
            for (var can = 0; can < 4; can++)
            {
                plank
                    .At(-0.55f + can * 0.36f, 0.02f, dice.Between(-0.08f, 0.08f))
                    .Paint(cans[(level + can) % cans.Length])
                    .Cylinder(0.09f, dice.Between(0.18f, 0.32f));
            }
        }
    }
}
