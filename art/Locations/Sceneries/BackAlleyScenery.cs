/*
 * Assembles a night alley from two wide brick houses with a gap between them, closed by a wire
 * fence with a motel behind it. Build lays the ground first, then dresses both fronts in one loop,
 * fills the gap and strews the props, and returns the finished set. FireEscape hangs iron landings
 * on a front, and Graffiti is the callback that paints the poster.
 */
using Brask.Art.Kit;
using Brask.Art.Particles;

namespace Brask.Art.Locations;

/// <summary>A back alley at night, with fire escapes and skips.</summary>
public static class BackAlleyScenery
{
    public static Node Build()
    {
        var set = new Set(Daylight.Night);
        set.Light.SunLight = new(0.6f, 0.62f, 0.8f);
        var asphalt = Paints.Asphalt.Shade(1.3f);
        // The houses below reach from 1.6 to 12.2 on either side, so the neighbours start just
        // beyond them at 12.4.
        set.Ground.Land(asphalt).Mottle(asphalt).Neighbours(12.4f).At(2, 0, 1).Manhole();
        foreach (var (x, paint) in new[] { (-6.9f, Paints.Brick.Shade(1.15f)), (6.9f, Paints.Adobe) })
        {
            // Lowering the ground by the kerb height cancels the lift inside TownHouse, so these
            // houses stand level with the alley.
            var front = set.Ground.Up(-Roads.KerbHeight).TownHouse(x, paint, 10.6f, 9).Bricks().Glazed(0.55f).Front;
            // Offsets are multiples of x, whose sign differs between the houses, so the two fronts
            // mirror each other.
            FireEscape(front.At(-x * 0.15f, 3.5f, 0));
            var door = front.At(x * 0.25f, 0, 0).Door(Paints.Slate);
            door.Up(2.45f).Lantern().Halo(Glows.Warm, 3.4f, 3.4f);
            door.At(0, 0, -1.6f).Pool(Glows.Warm, 5);
            front.At(-x * 0.72f, 0, 0).Drainpipe(8.5f);
        }
        set.At(0, 9)
            .WireFence(3.2f, 2.4f)
            .At(0, 0, 7)
            .Volume(Paints.Plum, 8, 9, 3)
            .Flat()
            .Glazed()
            .Front.Up(2.6f)
            .LitSign("MOTEL", Paints.Pink, 2.6f, 0.9f);
        set.Ground.Bunting(new(-1.6f, 5, 7.6f), new(1.6f, 5, 7.6f), Paints.Cream, Paints.Blue, Paints.Red);
        // The poster hangs 0.04 in front of the building line, on the adobe house, whose paint it
        // takes as background.
        set.At(4.4f, 6.96f).Up(2.2f).Roll(5).Poster(3, 1.2f, painter => Graffiti(painter, Paints.Adobe));
        set.At(-4.6f, 6).Dumpster(Paints.Baize).At(11, 0, 0).Turn(-8).Dumpster(Paints.Blue);
        foreach (var x in new[] { -6.2f, -6.8f, -3.1f, 4.7f, 4.1f, 10.4f })
        {
            set.At(x, 6 + set.At(x, 0).Dice().Spread(0.4f))
                .Up(0.3f)
                .Paint(Paints.Iron.Glossy(0.6f))
                .Ball(0.38f, 6)
                .Up(0.3f)
                .Cone(0.12f, 0.25f, 4);
        }
        set.At(2.4f, 6.2f).Crate().At(-12.6f, 0, -0.4f).Pallet(Paints.Timber, 0.5f);
        set.Emit(set.At(-1.4f, 5.6f).Brazier(), ParticlePresets.Flames());
        return set.Finish();
    }

    private static void FireEscape(Sketch wall)
    {
        var iron = wall.Paint(Paints.Iron.Shade(1.3f));
        for (var floor = 0; floor < 2; floor++)
        {
            iron.At(0, floor * Volume.Storey, -0.55f).Box(5, 0.1f, 1.1f).At(0, 0, -0.52f).Railing(5, 0.95f, 0.5f);
        }
        // The flight joins the two landings, one storey apart; the ladder is then placed 1.7 below
        // the lower one.
        iron.Beam(new(-1.8f, 0, -0.6f), new(1.6f, Volume.Storey, -0.6f), 0.14f, 0.7f)
            .At(0.8f, -1.7f, -1.1f)
            .Ladder(2.4f);
    }

    private static void Graffiti(Painter painter, Paint wall)
    {
        var lettering = new Lettering(Font.Heading, painter.Height * 0.8f, Paints.Lime.Color)
        {
            MaxWidth = painter.Width * 0.9f,
        };
        painter.Clear(wall.Color);
        // The wide dark stroke goes first, so that the lime text drawn over it keeps its full
        // shape.
        painter.Text(
            "NO RAIN",
            painter.Bounds.Center,
            lettering with
            {
                Brush = Paints.Rubber.Color,
                StrokeWidth = 14,
            }
        );
        painter.Text("NO RAIN", painter.Bounds.Center, lettering);
    }
}
