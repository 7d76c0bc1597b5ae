/*
 * Paints wide banners in two steps: PaintDesert lays down sky, sun and hills from a palette of
 * four colours, then a motif is drawn on top in the colour of the nearest hill. The motifs gather
 * around x 900, where the sun stands. PaintPodium, PaintCity and PaintFlags are painted by
 * ModePosters too, and PaintEgg and EggOutline serve the other Easter pictures, so a change to
 * their shapes or coordinates shows in those as well.
 */
namespace Brask.Art.Posters;

/// <summary>The pictures that announce the seasons. Their lower left is quiet, for the title.</summary>
public static class EventPosters
{
    /// <summary>
    /// The foot is at the origin and the top 260 above it, with y growing downwards; the sides
    /// bulge to about 90. Whoever places an egg therefore gives the spot it stands on, and it leans
    /// about that spot.
    /// </summary>
    internal const string EggOutline = "M0 0 C-135 0 -105 -260 0 -260 C105 -260 135 0 0 0 Z";

    private const int Width = 1280;
    private const int Height = 480;

    /// <summary>
    /// Sun and Light are read while posters are painted, so they stay above the poster properties,
    /// whose initialisers run after them in order of declaration.
    /// </summary>
    private static readonly Vector2 Sun = new(900, 230);
    private static readonly Color Light = Color.Hex(0xFFF1C9);

    /// <summary>A cup on a podium, under floodlights.</summary>
    public static Sprite League { get; } = Poster(new(0x5A2333, 0xF7A93B, 0xB4522F, 0x2B1420), PaintPodium);

    /// <summary>A crown over the city.</summary>
    public static Sprite Domination { get; } = Poster(new(0x0B2140, 0x2FB5B0, 0x14586B, 0x081A2B), PaintCity);

    /// <summary>Two clubs' flags over contested hills.</summary>
    public static Sprite Conquest { get; } = Poster(new(0x33101E, 0xF0693A, 0x8E2A28, 0x210D16), PaintFlags);

    /// <summary>Painted eggs among the mesas.</summary>
    public static Sprite Easter { get; } = Poster(new(0x6B4FB5, 0xFFC2B0, 0xC76FA4, 0x2F6B4F), PaintEggs);

    /// <summary>A roadside hoarding that shows what a happening is about.</summary>
    public static Sprite Happening(Color accent, Sprite sign)
    {
        // Palette holds colours as 0xRRGGBB numbers, so a mixed colour goes through its hex text.
        // The text must be bare hex digits; a leading # would make the conversion throw.
        static uint Rgb(Color color) => Convert.ToUInt32(color.ToHexRgb(), 16);

        var palette = new Palette(
            Rgb(accent.Shaded(0.35f)),
            Rgb(Color.Lerp(accent, Light, 0.3f)),
            Rgb(accent.Shaded(0.6f)),
            Rgb(accent.Shaded(0.18f))
        );
        return Poster(
            palette,
            (painter, dark) =>
            {
                var board = Figure.Box(new Rect(755, 110, 290, 210), 16);
                painter.Stroke(
                    Figure.Parse("M810 320 V420 M990 320 V420 M810 335 L990 405 M990 335 L810 405"),
                    dark,
                    12
                );
                painter.Fill(board, dark);
                painter.Stroke(Figure.Box(new Rect(769, 124, 262, 182), 8), accent, 6);
                painter.Draw(sign, new Rect(820, 135, 160, 160), Light);
            }
        );
    }

    private static Sprite Poster(Palette palette, Action<Painter, Color> paintMotif) =>
        Sprite.Painted(
            Width,
            Height,
            painter =>
            {
                PaintDesert(painter, palette);
                // Feet that end at y 420 vanish into the nearest hill, whose edge lies between 395
                // and 420, because both have the same colour.
                paintMotif(painter, Color.Hex(palette.Near));
            }
        );

    private static void PaintDesert(Painter painter, Palette palette)
    {
        const int Beams = 18;
        var (horizon, far) = (Color.Hex(palette.Horizon), Color.Hex(palette.Far));
        painter.Fill(painter.Bounds, Brush.Linear(Vector2.Zero, new(0, 380), Color.Hex(palette.Zenith), horizon));
        // Beams are 20 degrees apart and each is about 10 degrees wide, so light and gaps are
        // even. Their length, 1100, reaches past the farthest corner, some 934 from the sun.
        for (var beam = 0; beam < Beams; beam++)
        {
            painter.Placed(
                Sun,
                beam * 360f / Beams,
                Vector2.One,
                () => painter.Fill(Figure.Parse("M0 0 L1100 -95 V95 Z"), Light.WithAlpha(0.07f))
            );
        }
        painter.Fill(painter.Bounds, Brush.Radial(Sun, 380, Light.WithAlpha(0.6f), Light.WithAlpha(0)));
        // The gradient runs from the disc's top, 230 - 170 = 60, to its bottom at 400, where it
        // melts into the horizon's colour.
        painter.Fill(Figure.Circle(Sun, 170), Brush.Linear(new(0, 60), new(0, 400), Light, horizon));
        painter.Fill(
            Figure.Parse(
                "M0 300 L50 280 L70 205 H190 L205 240 H250 L275 300 L390 325 L420 255 H465 L485 320 L660 350 H1060"
                    + " L1120 310 L1140 225 H1235 L1255 290 L1280 300 V480 H0 Z"
            ),
            Color.Lerp(far, horizon, 0.3f)
        );
        painter.Fill(Figure.Parse("M0 350 L160 325 L330 365 L560 345 L800 385 L1080 360 L1280 335 V480 H0 Z"), far);
        painter.Fill(Figure.Parse("M0 410 L260 395 L600 420 L900 400 L1280 415 V480 H0 Z"), Color.Hex(palette.Near));
    }

    internal static void PaintPodium(Painter painter, Color dark)
    {
        foreach (var (x, facing) in new[] { (600f, 1f), (1200f, -1f) })
        {
            // A facing of -1 mirrors the right-hand light, so both beams reach 300 inwards and
            // meet at x 900.
            painter.Placed(new(x, 130), 0, new(facing, 1), () => PaintFloodlight(painter, dark));
        }
        painter.Fill(Figure.Parse("M680 420 V350 H820 V305 H980 V370 H1120 V420 Z"), dark);
        painter.Stroke(Figure.Parse("M683 350 H817 M823 305 H977 M983 370 H1117"), Color.Hex(0xECA400), 6);
        painter.Draw(Icons.Trophy, new Rect(790, 95, 220, 220), dark);
    }

    private static void PaintFloodlight(Painter painter, Color dark)
    {
        painter.Fill(
            Figure.Parse("M0 -20 L300 40 L190 230 L-10 20 Z"),
            Brush.Linear(Vector2.Zero, new(230, 120), Light.WithAlpha(0.5f), Light.WithAlpha(0))
        );
        painter.Fill(Figure.Parse("M-5 0 L-11 300 H11 L5 0 Z M-42 -30 H42 V26 H-42 Z"), dark);
        for (var lamp = 0; lamp < 6; lamp++)
        {
            painter.Fill(Figure.Circle(new(lamp % 3 * 25 - 25, lamp / 3 * 25 - 14), 9), Light);
        }
    }

    internal static void PaintCity(Painter painter, Color dark)
    {
        const int TowerWidth = 68;
        int[] roofs = [345, 300, 325, 255, 290, 215, 275, 240, 310, 265, 330];
        foreach (var (index, roof) in roofs.Index())
        {
            var left = 526 + index * TowerWidth;
            // Height is more than a tower needs; the surplus runs off the banner, and in
            // ModePosters the ground painted later covers it.
            painter.Fill(new Rect(left, roof, TowerWidth - 4, Height), dark);
            painter.Fill(new Rect(left + 10 + index % 3 * 12, roof - 12, 20, 12), dark);
            // Rows of three windows are added while roof plus row offset stays under 390: a roof
            // at 345 gets two rows, as 345 and 369 pass and 393 does not.
            for (var window = 0; roof + window / 3 * 24 < 390; window++)
            {
                // A fixed pattern in place of chance, so the city looks the same each time. In
                // tower 0, windows 0 to 3 give 0, 2, 4 and 1, so the first and the fourth are lit.
                var isLit = (window * 7 + index * 3) % 5 < 2;
                var pane = new Rect(left + 9 + window % 3 * 18, roof + 14 + window / 3 * 24, 10, 13);
                painter.Fill(pane, Color.Hex(0xFFCF6B).WithAlpha(isLit ? 1 : 0.1f));
            }
        }
        painter.Draw(Icons.Crown, new Rect(825, 62, 146, 146), dark);
    }

    internal static void PaintFlags(Painter painter, Color dark)
    {
        painter.Placed(new(830, 350), -9, new(-1, 1), () => PaintFlag(painter, dark, Color.Hex(0x1F66C4), Icons.Fame));
        painter.Placed(new(970, 350), 9, Vector2.One, () => PaintFlag(painter, dark, Color.Hex(0xC92A2C), Icons.Skull));
        // Painted last, to bury the feet of both poles.
        painter.Fill(Figure.Parse("M600 425 L740 375 L820 330 L900 350 L975 325 L1080 380 L1220 420 Z"), dark);
    }

    private static void PaintFlag(Painter painter, Color dark, Color cloth, Sprite emblem)
    {
        var flag = Figure.Parse("M0 -270 Q60 -295 115 -270 T235 -265 L200 -205 L240 -140 Q175 -120 115 -142 T0 -140 Z");
        painter.Fill(flag, Brush.Linear(Vector2.Zero, new(240, 0), cloth.Shaded(0.7f), cloth, cloth.Shaded(0.8f)));
        painter.Stroke(flag, dark, 5);
        painter.Draw(emblem, new Rect(55, -255, 92, 92), Light);
        painter.Fill(Figure.Parse("M-6 20 V-280 L-11 -285 L0 -315 L11 -285 L6 -280 V20 Z"), dark);
    }

    private static void PaintEggs(Painter painter, Color grass)
    {
        (Vector2 Foot, float Lean, float Size, uint Shell)[] eggs =
        [
            (new(745, 420), -16, 0.68f, 0x5CC9D6),
            (new(1065, 420), 14, 0.76f, 0xFFD927),
            (new(900, 425), 3, 1.1f, 0xEB3C89),
        ];
        // The largest egg is last in the list and so stands in front; the grass below follows the
        // eggs to cover their feet.
        foreach (var (foot, lean, size, shell) in eggs)
        {
            painter.Placed(foot, lean, new(size), () => PaintEgg(painter, Color.Hex(shell)));
        }
        var tuft = Figure.Parse("M-22 0 L-30 -38 L-9 -14 L0 -54 L10 -14 L30 -42 L22 0 Z");
        for (var index = 0; index < 13; index++)
        {
            painter.Placed(new(640 + index * 44, 428), index % 3 * 8 - 8, Vector2.One, () => painter.Fill(tuft, grass));
        }
    }

    internal static void PaintEgg(Painter painter, Color shell) =>
        painter.Clipped(
            Figure.Parse(EggOutline),
            () =>
            {
                // Rectangle, zigzag and shade all overshoot the shell; the clip trims them to the
                // outline.
                painter.Fill(new Rect(-110, -270, 220, 280), shell);
                painter.Stroke(
                    Figure.Parse("M-100 -185 l25 -18 25 18 25 -18 25 18 25 -18 25 18 25 -18 25 18"),
                    Light,
                    11
                );
                painter.Stroke(Figure.Parse("M-105 -62 Q0 -32 105 -62"), Light, 14);
                painter.Draw(Icons.Skull, new Rect(-46, -163, 92, 92), Light);
                painter.Fill(Figure.Parse("M30 -270 Q105 -70 -40 5 H120 V-270 Z"), shell.Shaded(0.3f).WithAlpha(0.25f));
            }
        );

    /// <summary>
    /// All four are uint, so arguments in the wrong order still compile.
    /// </summary>
    private readonly record struct Palette(uint Zenith, uint Horizon, uint Far, uint Near);
}
