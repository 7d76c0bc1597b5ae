/*
 * Paints one of four makeups in a given colour into a texture laid out for the head. Paint turns
 * the style number into a drawing routine and hands it to HeadLayout.Picture. Shapes use the
 * head's millimetres, with zero at eye height, and half-face ones are drawn through
 * Painter.Symmetric.
 */
namespace Brask.Art.Characters.Heads;

/// <summary>Paint over a woman's face.</summary>
public static class MakeupPictures
{
    private const float LipWidth = 27.5f;

    private static readonly Color Soot = Color.Hex(0x1E1822);
    private static readonly Color Petal = Color.Hex(0xD8344E);

    private enum Style
    {
        /// <summary>
        /// Callers pass plain numbers, so renumbering changes what they get; 0 names no style and
        /// makes Paint throw.
        /// </summary>
        Lipstick = 1,
        SmokyEyes,
        WarStripes,
        SugarSkull,
    }

    public static Texture Paint(int style, Color color) =>
        HeadLayout.Picture(
            FacePictures.Pixels,
            (Style)style switch
            {
                Style.Lipstick => painter => FacePictures.Lips(painter, color, LipWidth, smile: 3),
                Style.SmokyEyes => painter => SmokyEyes(painter, color),
                Style.WarStripes => painter => painter.Symmetric(() => WarStripes(painter, color)),
                Style.SugarSkull => painter => painter.Symmetric(() => SugarSkull(painter, color)),
                _ => throw new ArgumentOutOfRangeException(nameof(style)),
            }
        );

    private static void SmokyEyes(Painter painter, Color color)
    {
        painter.Symmetric(() => FacePictures.Airbrush(painter, new(56, 7), new(44, 30), color));
        FacePictures.Lips(painter, Color.Lerp(color, Petal, 0.3f), LipWidth, smile: 2);
    }

    private static void WarStripes(Painter painter, Color color) =>
        painter.Fill(Figure.Parse("M30 -24 L108 -12 L106 -26 L34 -33Z M36 -42 L104 -36 L99 -50 L40 -51Z"), color);

    private static void SugarSkull(Painter painter, Color bone)
    {
        // Starts at x -1, just past the middle, so the mirrored halves overlap without a seam.
        // Later shapes lie on top of this coat.
        painter.Fill(Figure.Parse("M-1 100 Q100 100 108 20 Q112 -50 80 -84 Q60 -150 -1 -150Z"), bone);
        var eye = new Vector2(Skull.EyeOffset + 3, 3);
        for (var petal = 0; petal < 10; petal++)
        {
            // Ten petals stand 36 degrees apart, the first at (85, 3). The soot ellipse comes
            // after them to cover their inner parts.
            var (sin, cos) = float.SinCosPi(petal / 5f);
            painter.Fill(Figure.Circle(eye + new Vector2(cos * 32, sin * 28), 8.5f), Petal);
        }
        painter.Fill(Figure.Ellipse(eye, new(32, 27)), Soot);
        painter.Fill(Figure.Parse("M0 -20 L15 -46 L0 -50Z"), Soot);
        painter.Fill(Figure.Parse("M0 50 Q18 68 0 88Z M0 -108 Q14 -118 0 -134Z"), Color.Hex(0x1FA39A));
        painter.Stroke(
            Figure.Parse("M0 -82 Q40 -84 72 -62 M5 -73 V-93 M17 -73 V-92 M29 -73 V-88 M43 -70 L46 -83 M56 -64 L60 -76"),
            Soot,
            2.8f
        );
    }
}
