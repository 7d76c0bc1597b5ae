using Brask.Art.Characters.Clips;
using Brask.Art.Kit;

namespace Brask.Art.Sets;

/// <summary>The yard behind the clubhouse, in which a figure stands on the origin to be looked at.</summary>
public static class Backyard
{
    private const float WallDepth = 2.9f;
    private const float WallWidth = 13;
    private const float WallHeight = 4.4f;

    public static Node Build()
    {
        // A mesh's faces are drawn in the order they are made, and a pixel is spared its shading only when what hides
        // it was drawn first: so the bricks come before the mortar behind them, and the asphalt, which hides nothing
        // from above, comes last.
        var yard = Sketch.New();
        var wall = yard.At(0, 0, WallDepth);
        Bricks(wall.Shadowless());
        Ground(yard.Shadowless());
        wall.At(-1.8f, 2.1f, -0.02f).Sign("BRASK MC", Paints.Orange, 1.35f, 0.42f);
        wall.At(2.7f, 0, -0.02f).Door(Paints.Teal);
        wall.At(0.95f, 0, 0).Drainpipe(WallHeight);

        yard.At(-2.15f, 0, 2.35f).Barrel(Paints.Blue);
        yard.At(-3, 0, 2.3f).Tyres(4);
        yard.At(1.45f, 0, 2.35f).Turn(14).Crate(0.7f).Up(0.7f).Turn(-30).Crate(0.42f);
        return yard.ToNode("Backyard");
    }

    private static void Ground(Sketch ground)
    {
        foreach (
            var line in ground.At(-0.5f, Facades.Layer / 3, 1.5f).Paint(Paints.RoadYellow.Shade(0.8f)).Row(2, 2.9f)
        )
        {
            line.Floor(0.08f, 2.2f);
        }
        ground.At(0, 0, WallDepth - 0.1f).Paint(Paints.Concrete.Shade(0.7f)).Block(WallWidth, 0.14f, 0.2f);
        ground.Paint(Paints.Asphalt.Shade(1.15f)).Floor(WallWidth, 10);
    }

    private static void Bricks(Sketch wall)
    {
        const float Length = 0.42f;
        const float Course = 0.17f;
        const float Joint = 0.022f;
        var dice = wall.Dice();
        for (var course = 0; course < WallHeight / Course; course++)
        {
            var row = wall.At(course % 2 * Length / 2, (course + 0.5f) * Course, -Facades.Layer);
            foreach (var brick in row.Row((int)(WallWidth / Length), Length))
            {
                brick.Paint(Paints.Brick.Shade(dice.Between(0.74f, 0.98f))).Panel(Length - Joint, Course - Joint);
            }
        }
        wall.Paint(Paints.Brick.Shade(0.55f)).Up(WallHeight / 2).Panel(WallWidth, WallHeight);
    }
}
