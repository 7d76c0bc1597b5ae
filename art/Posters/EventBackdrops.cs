/*
 * Paints desert scenes in layers from the sky to the foreground, with colours mixed from one
 * accent, so that a single colour and a seed make a new scene. Easter hands Desert a callback that
 * sets eggs in front, and MapBackdrops calls Desert without one. Blurred redraws a finished
 * backdrop softly on a smaller canvas.
 */
namespace Brask.Art.Posters;

/// <summary>Whole screens of desert under a sky of an event's colour.</summary>
public static class EventBackdrops
{
    private const float Horizon = 800;
    private const int BlurredWidth = 480;
    private const int BlurredHeight = 270;

    /// <summary>
    /// Both colours have to stay above Easter: its initialiser calls Desert, which reads them, and
    /// static fields are set from top to bottom.
    /// </summary>
    private static readonly Color Dark = Color.Hex(0x120E22);
    private static readonly Color Light = Color.Hex(0xFFE6B0);

    public static Sprite Easter { get; } =
        Desert(
            Color.Hex(0xC76FC4),
            seed: 4,
            painter =>
            {
                foreach (var (index, x) in ((float[])[250, 430, 820, 1180, 1480, 1650]).Index())
                {
                    var shell = EasterArt.Shells[index % EasterArt.Shells.Count];
                    // Odd eggs stand 70 lower and are larger, 0.8 against 0.5, so they seem
                    // nearer; the lean runs through -14, 0 and 14 degrees. The egg with index 3
                    // stands at 1180, 1030 and leans -14.
                    painter.Placed(
                        new(x, 960 + index % 2 * 70),
                        index % 3 * 14 - 14,
                        new(0.5f + index % 2 * 0.3f),
                        () => EventPosters.PaintEgg(painter, shell)
                    );
                }
            }
        );

    public static Sprite Desert(Color accent, int seed, Action<Painter>? paintForeground = null) =>
        Sprite.Painted(
            DesertPainter.Width,
            DesertPainter.Height,
            painter =>
            {
                Color Shade(float share) => Color.Lerp(Dark, accent, share);

                var desert = new DesertPainter(painter, seed);
                var glow = Color.Lerp(accent, Light, 0.6f);
                desert.Band(0, Horizon + 20, Shade(0.12f), Shade(0.4f), accent, glow);
                desert.Stars(90, 320, 0.7f);
                desert.Sun(new(520, 690), 240, Light, glow);
                desert.Clouds(11, 160, 600, glow.WithAlpha(0.35f));
                desert.Ridge(Horizon, 34, Shade(0.85f), Shade(0.65f));
                desert.Mesa(1150, Horizon + 10, 110, 170, Shade(0.55f), Shade(0.75f));
                desert.Mesa(70, Horizon + 50, 230, 300, Shade(0.3f), Shade(0.5f));
                desert.Mesa(1720, Horizon + 50, 320, 380, Shade(0.3f), Shade(0.5f));
                // The ground starts at 830 and hides the feet of the two mesas set at 850, so it
                // has to follow them.
                desert.Band(Horizon + 30, DesertPainter.Height, Shade(0.35f), Dark);
                desert.Scrub(50, Horizon + 60, DesertPainter.Height, Shade(0.15f));
                desert.Saguaro(1400, 900, 210, Dark);
                desert.Saguaro(1850, 1050, 380, Dark);
                paintForeground?.Invoke(painter);
            }
        );

    public static Sprite Blurred(Sprite backdrop) =>
        Sprite.Painted(
            BlurredWidth,
            BlurredHeight,
            painter => painter.DrawBlurred(backdrop, painter.Bounds, radius: 6)
        );
}
