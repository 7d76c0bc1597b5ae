/*
 * Paints the textures for tanks and fenders. Strip gives a painter a 512 by 256 canvas, on which x
 * runs from the part's front to its back, while Badge centres an emblem on a 256-pixel square.
 * Outlines come from stroking a figure in ink first and then covering the middle of that stroke.
 */
using Brask.Art.Patches;
using static Brask.Art.Patches.Threads;

namespace Brask.Art.Bikes;

/// <summary>
/// The pictures on tanks and fenders. A strip is wrapped along the part with its left end at the front; a badge is
/// projected onto the part's sides.
/// </summary>
public static class BikeDecals
{
    private const int StripWidth = 512;
    private const int StripHeight = 256;
    private const int BadgeSize = 256;

    public static Texture Plain() => Texture.Solid(Color.Clear);

    public static Texture Flames() =>
        Strip(painter =>
        {
            // The left edge lies at x = -9, outside the picture, so no outline shows where the
            // flames begin at the front.
            var fire = Figure.Parse(
                "M-9 -9 H150 C190 30 250 10 300 26 C250 34 215 50 170 46 C150 46 150 66 175 68 C250 76 290 44 400 66 "
                    + "C330 68 300 104 235 100 C205 98 205 122 235 124 C310 130 360 100 470 132 C380 124 340 160 260 154 "
                    + "C225 152 215 172 245 180 C290 192 330 178 385 196 C320 198 270 222 190 204 C160 198 150 218 175 226 "
                    + "C205 236 240 232 280 246 C230 250 190 256 150 265 H-9Z"
            );
            painter.Stroke(fire, Ink, 11);
            // The fill hides the inner half of the ink stroke, so the thin gold stroke must come
            // after it.
            painter.Fill(fire, Brush.Linear(default, new(440, 0), Cream, Gold, Gold, Orange, Red));
            painter.Stroke(fire, Gold, 3);
        });

    public static Texture Pinstripes() =>
        Strip(painter =>
        {
            var outer = Figure.Parse("M50 128 C50 50 200 56 470 128 C200 200 50 206 50 128Z");
            var scroll = Figure.Parse(
                "M400 128 C220 128 190 92 130 98 C96 102 100 128 130 128 C100 128 96 154 130 158 C190 164 220 128 400 128"
            );
            // Ink 15 under cream 8 leaves an edge of 3.5 on either side. The outer line is
            // finished before the scroll, which crosses on top.
            painter.Stroke(outer, Ink, 15);
            painter.Stroke(outer, Cream, 8);
            painter.Stroke(scroll, Ink, 11);
            painter.Stroke(scroll, Gold, 6);
        });

    public static Texture Checkers() =>
        Strip(painter =>
        {
            const int Square = 32;
            const int Rows = 3;
            // (256 - 96) / 2 = 80, so the squares fill y 80 to 176 and the ink behind them shows 6
            // pixels beyond.
            const int Top = (StripHeight - Rows * Square) / 2;
            painter.Fill(new Rect(0, Top - 6, StripWidth, Rows * Square + 12), Ink);
            for (var row = 0; row < Rows; row++)
            {
                // Odd rows start one square in: row 0 paints at x 0, 64 and so on, row 1 at 32,
                // 96.
                for (var x = row % 2 * Square; x < StripWidth; x += 2 * Square)
                {
                    painter.Fill(new Rect(x, Top + row * Square, Square, Square), Cream);
                }
            }
        });

    public static Texture WingedSkull()
    {
        var emblem = new Emblem();
        // Wings come first so that the skull covers their roots. Both chains start from the same
        // emblem and add to it.
        emblem.At(12, 8, zoom: 0.9f).Wings(Cream, Gold);
        emblem.At(0, 2, zoom: 0.8f).Skull(Red);
        return Badge(emblem, share: 1);
    }

    /// <summary>Stands in for the logo of a rider who may not wear one.</summary>
    public static Texture WingedWheel() =>
        Badge(GroupEmblems.Of(GroupWire.GroupLogo.Types.PatchType.PatchWingyWheel), share: 0.7f);

    private static Texture Strip(Action<Painter> paint) => Texture.Painted(StripWidth, StripHeight, paint);

    /// <summary>
    /// A share of 0.7 draws the emblem at 179.2 of the 256 pixels, leaving a clear margin.
    /// </summary>
    private static Texture Badge(Emblem emblem, float share) =>
        Texture.Painted(
            BadgeSize,
            BadgeSize,
            painter => emblem.Draw(painter, painter.Bounds.Center, share * BadgeSize)
        );
}
