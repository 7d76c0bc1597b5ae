/*
 * Draws the roadhouse from flat shapes in two coordinate frames. Paint first lays two glows in the
 * desert's own coordinates; House and Sign then draw in a frame whose origin is the foot of the
 * front wall, with negative y upwards. Both finish with lettering from Neon. Later fills cover
 * earlier ones, so the order of calls is the order of depth.
 */
namespace Brask.Art;

/// <summary>A bar by the road at night: a false front, lit windows under a porch, and a neon sign on a mast.</summary>
internal static class RoadhousePainter
{
    private static readonly Color Lamplight = Color.Hex(0xffc860);
    private static readonly Color Pink = Color.Hex(0xff4f8b);
    private static readonly Color Teal = Color.Hex(0x31f7eb);

    /// <param name="foot">The middle of the front wall, on the ground.</param>
    public static void Paint(DesertPainter desert, Vector2 foot, Color ink)
    {
        var painter = desert.Painter;
        desert.Glow(foot + new Vector2(90, -50), 560, Color.Hex(0xff9040).WithAlpha(0.5f));
        desert.Glow(foot + new Vector2(690, -400), 330, Pink.WithAlpha(0.55f));
        painter.Placed(
            foot,
            0,
            Vector2.One,
            () =>
            {
                House(painter, ink);
                Sign(painter, ink);
            }
        );
    }

    private static void House(Painter painter, Color ink)
    {
        painter.Fill(Figure.Parse("M-320 0v-250h200v-40h90v-30h240v30h90v40h200V0z"), Color.Hex(0x24162e));
        painter.Fill(
            new Rect(-320, -180, 820, 180),
            Brush.Linear(new(0, -180), Vector2.Zero, Color.Hex(0xa8502f), Color.Hex(0x6a3034))
        );
        // x takes -280, -120, 40, 200 and 360. The door appears only because 40 is hit exactly, so
        // a new start or step must keep that value.
        for (var x = -280; x < 460; x += 160)
        {
            var isDoor = x == 40;
            painter.Fill(new Rect(x, -150, 100, isDoor ? 150 : 84), Lamplight);
            painter.Fill(new Rect(x + 47, -150, 6, isDoor ? 150 : 84), ink);
            painter.Fill(new Rect(x - 36, -180, 10, 180), ink);
        }

        // The loop puts a post to the left of each opening, so the right end needs its own.
        painter.Fill(new Rect(486, -180, 10, 180), ink);
        painter.Fill(Figure.Parse("M-360-172l40-40h820l40 40z"), ink);
        // 860 / 43 = 20 steps, which gives 21 bulbs, the last exactly at 520.
        for (var x = -340; x <= 520; x += 43)
        {
            painter.Fill(Figure.Circle(new(x, -168), 5), Color.Hex(0xfff0c0));
        }

        Neon(painter, "COLD BEER", new(90, -260), 60, Teal);
    }

    private static void Sign(Painter painter, Color ink)
    {
        painter.Fill(new Rect(650, -330, 14, 340), ink);
        painter.Fill(new Rect(716, -330, 14, 340), ink);
        var board = Figure.Box(new Rect(550, -510, 280, 210), 28);
        painter.Fill(board, ink);
        painter.Stroke(Figure.Box(new Rect(564, -496, 252, 182), 18), Lamplight, 5);
        Neon(painter, "RUSTY'S", new(690, -438), 66, Pink);
        Neon(painter, "ROADHOUSE", new(690, -366), 44, Teal);
    }

    private static void Neon(Painter painter, string text, Vector2 middle, float size, Color color)
    {
        // The soft copy goes first, as a halo; the paler, sharper one must lie on top to stay
        // readable.
        painter.Text(text, middle, new Lettering(Font.Heading, size, Brush.Solid(color) with { Softness = 10 }));
        painter.Text(text, middle, new Lettering(Font.Heading, size, Color.Lerp(color, Color.White, 0.55f)));
    }
}
