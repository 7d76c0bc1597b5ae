/*
 * Paints a country's flag as a sprite from layered steps. Of sets up a scaled and clipped
 * painting, then runs the delegate that Design picks. Helpers such as Rows, Shape and Stars draw
 * nothing when called: they return delegates, and + joins these into one that runs them from left
 * to right, so that a later layer covers an earlier one. Coordinates are those of a field 60 wide
 * and 40 high, with y down.
 */
using Generated.Quarrin.Services.Group;
using static Brask.Art.Patches.Needlework;

namespace Brask.Art.Patches;

/// <summary>The countries' flags, all in one format and simplified to read at the size of a list's icon.</summary>
public static class Flags
{
    private const float Width = 60;
    private const float Height = 40;
    /// <summary>
    /// Pixels per unit of the field, so that a sprite measures 180 by 120.
    /// </summary>
    private const float Zoom = 3;
    /// <summary>
    /// Used twice: a white line of width 2 comes first, then the red fill covers its inner half and
    /// leaves a rim 1 wide.
    /// </summary>
    private const string SlovakShield = "M11 10 H27 C28 22 25 27 19 31 C13 27 10 22 11 10Z";
    /// <summary>
    /// A Y on its side, from both left corners to the centre and on to the right edge. Green at 8
    /// over white at 13 leaves 2.5 of white on the outer sides.
    /// </summary>
    private const string Pall = "M0 0 L30 20 H60 M0 40 L30 20";

    private static readonly Rect Field = new(0, 0, Width, Height);
    /// <summary>
    /// These shades are separate from those in Threads, where Red, Green and Blue have other
    /// values.
    /// </summary>
    private static readonly Color White = Color.Hex(0xF7F5F0);
    private static readonly Color Black = Color.Hex(0x1A181C);
    private static readonly Color Red = Color.Hex(0xD52B32);
    private static readonly Color Navy = Color.Hex(0x1B3278);
    private static readonly Color Blue = Color.Hex(0x1F5CB4);
    private static readonly Color Green = Color.Hex(0x14884A);
    private static readonly Color Yellow = Color.Hex(0xF9CE26);

    public static Sprite Of(Country country) =>
        Sprite.Painted(
            (int)(Width * Zoom),
            (int)(Height * Zoom),
            painter =>
                painter.Placed(
                    default,
                    0,
                    new(Zoom),
                    () =>
                        painter.Clipped(
                            Figure.Box(Field, 4),
                            () =>
                            {
                                // Looked up while painting, so that is when a country without a
                                // flag throws.
                                Design(country)(painter);
                                // Comes last, so that no layer covers it. The clip has the same
                                // outline, so only the inner half of the stroke shows, 0.75 wide.
                                painter.Stroke(Figure.Box(Field, 4), White.WithAlpha(0.3f), 1.5f);
                            }
                        )
                )
        );

    /// <summary>
    /// A colour given twice widens its band: Canada's columns come out 15, 30 and 15 wide, and
    /// Portugal's change colour at 24, where the disc is centred. Corners must fit the stripes:
    /// Greece's 22.2 is five of 40 / 9, and the 21.5 of the Usa is about seven of 40 / 13. The row
    /// of a star there comes from whole-number division, so star 7 is in column 2 of row 1, at
    /// (13.5, 8.4).
    /// </summary>
    private static Action<Painter> Design(Country country) =>
        country switch
        {
            Country.Global => Rows(Navy)
                + Disc(Blue, 30, 20, 15)
                + Line(
                    White,
                    1.4f,
                    "M15 20 A15 15 0 1 1 15 20.1 M30 5 C19 12 19 28 30 35 C41 28 41 12 30 5 V35 M15 20 H45 M18 12 H42 M18 28 H42"
                ),
            Country.Australia => Rows(Navy)
                + Canton()
                + Stars(White, 5, new Vector2(15, 30))
                + SouthernCross(White, 2.8f),
            Country.Austria => Rows(Red, White, Red),
            Country.Belgium => Columns(Black, Yellow, Red),
            Country.Brasil => Rows(Green)
                + Shape(Yellow, "M30 4 L55 20 L30 36 L5 20Z")
                + Disc(Navy, 30, 20, 9)
                + Line(White, 1.6f, "M22 18 Q31 16 38 22"),
            Country.Canada => Columns(Red, White, White, Red)
                + Shape(
                    Red,
                    "M30 6 l2.5 5 l2.5 -1 l-1 8 l4 -3.5 l1 2.5 l3 -.5 l-1.5 5 l1.5 1 l-6.5 5 l.5 2.5 l-5.3 -.8 V35 h-1.4 V29.2 l-5.3 .8 l.5 -2.5 l-6.5 -5 l1.5 -1 l-1.5 -5 l3 .5 l1 -2.5 l4 3.5 l-1 -8 l2.5 1Z"
                ),
            Country.Czech => Rows(White, Red) + Shape(Navy, "M0 0 L30 20 L0 40Z"),
            Country.Denmark => Rows(Red) + NordicCross(White, 6),
            Country.Finland => Rows(White) + NordicCross(Navy, 10),
            Country.France => Columns(Navy, White, Red),
            Country.Germany => Rows(Black, Red, Yellow),
            Country.GreatBritain => UnionFlag(),
            Country.Greece => Stripes(9, Blue, White)
                + Shape(Blue, "M0 0 H22.2 V22.2 H0Z")
                + Shape(White, "M8.9 0 h4.4 V22.2 h-4.4Z")
                + Shape(White, "M0 8.9 H22.2 v4.4 H0Z"),
            Country.Hungary => Rows(Red, White, Green),
            Country.Italy => Columns(Green, White, Red),
            Country.Mexico => Columns(Green, White, Red)
                + Line(Green, 1.5f, "M23.5 21 A6.5 6.5 0 0 0 36.5 21")
                + Shape(Threads.Brown, "M25 16 L28 14 L30 16 L33 12 Q38 18 34 24 L29 24 L27 17Z"),
            Country.Netherlands => Rows(Red, White, Navy),
            Country.NewZealand => Rows(Navy) + Canton() + SouthernCross(White, 4) + SouthernCross(Red, 2.6f),
            Country.Norway => Rows(Red) + NordicCross(White, 10) + NordicCross(Navy, 5),
            Country.Poland => Rows(White, Red),
            Country.Portugal => Columns(Green, Green, Red, Red, Red)
                + Disc(Yellow, 24, 20, 9)
                + Shape(Red, "M19 14 H29 V22 A5 5 0 0 1 19 22Z")
                + Shape(White, "M21.5 16.5 h5 V22 a2.5 2.5 0 0 1 -5 0Z"),
            Country.Romania => Columns(Navy, Yellow, Red),
            Country.Russia => Rows(White, Blue, Red),
            Country.Slovakia => Rows(White, Blue, Red)
                + Line(White, 2, SlovakShield)
                + Shape(Red, SlovakShield)
                + Line(White, 1.8f, "M19 12.5 V25 M16 15.5 H22 M14.5 19.5 H23.5")
                + Shape(Blue, "M13.5 26 Q19 21 24.5 26 L19 31Z"),
            Country.SouthAfrica => Rows(Red, Navy)
                + Line(White, 13, Pall)
                + Shape(Yellow, "M0 4 L24 20 L0 36Z")
                + Line(Green, 8, Pall)
                + Shape(Black, "M0 8 L18 20 L0 32Z"),
            Country.Spain => Rows(Red, Yellow, Yellow, Red)
                + Shape(Red, "M14 17 H22 V23 A4 4 0 0 1 14 23Z M15 16 L14 13 H22 L21 16Z")
                + Line(White, 1.5f, "M11 16 V26 M25 16 V26"),
            Country.Sweden => Rows(Blue) + NordicCross(Yellow, 7),
            Country.Swiss => Rows(Red) + Shape(White, "M26 7 h8 v9 h9 v8 h-9 v9 h-8 v-9 h-9 v-8 h9Z"),
            Country.Turkey => Rows(Red)
                + Disc(White, 22, 20, 10)
                + Disc(Red, 24.5f, 20, 8)
                + Stars(White, 5, new Vector2(35, 20)),
            Country.Ukraine => Rows(Blue, Yellow),
            Country.Usa => Stripes(13, Red, White)
                + Shape(Navy, "M0 0 H27 V21.5 H0Z")
                + Stars(
                    White,
                    1.7f,
                    [
                        .. Enumerable
                            .Range(0, 20)
                            .Select(star => new Vector2(3.5f + star % 5 * 5, 3.5f + star / 5 * 4.9f)),
                    ]
                ),
            _ => throw new ArgumentOutOfRangeException(nameof(country), country, "There is no flag for this country."),
        };

    /// <summary>
    /// Three colours start at y 0, 13.3 and 26.7, all 40 high, so each covers the rest of the one
    /// before. What passes the bottom is cut off by the clip in Of.
    /// </summary>
    private static Action<Painter> Rows(params Color[] colors) =>
        painter =>
        {
            // Each runs on to the far edge, so that no seam shows between two.
            foreach (var (index, color) in colors.Index())
            {
                painter.Fill(Field with { Y = Height * index / colors.Length }, color);
            }
        };

    /// <summary>
    /// Turns Rows on its side. The scale takes (x, y) to (2x / 3, -1.5y) and the quarter turn makes
    /// that (1.5y, 2x / 3), so the second of three rows, at y 13.3, starts at x 20. Without the
    /// minus sign the bands would land left of the field.
    /// </summary>
    private static Action<Painter> Columns(params Color[] colors) =>
        painter => painter.Placed(default, 90, new(Height / Width, -Width / Height), () => Rows(colors)(painter));

    private static Action<Painter> Stripes(int count, Color first, Color second) =>
        Rows([.. Enumerable.Range(0, count).Select(index => index % 2 == 0 ? first : second)]);

    private static Action<Painter> Shape(Color color, string path) =>
        painter => painter.Fill(Figure.Parse(path), color);

    private static Action<Painter> Line(Color color, float width, string path) =>
        painter => painter.Stroke(Figure.Parse(path), color, width);

    private static Action<Painter> Disc(Color color, float x, float y, float radius) =>
        painter => painter.Fill(Figure.Circle(new(x, y), radius), color);

    private static Action<Painter> Stars(Color color, float radius, params Vector2[] places) =>
        painter => Array.ForEach(places, place => painter.Fill(Star(place, radius), color));

    /// <summary>
    /// The upright stands at 22, left of the middle. Norway lays 5 over 10, which leaves a border
    /// of 2.5.
    /// </summary>
    private static Action<Painter> NordicCross(Color color, float width) => Line(color, width, "M22 0 V40 M0 20 H60");

    /// <summary>
    /// The centres lie right of the canton, which ends at 30. New Zealand draws the cross twice,
    /// red on larger white, for a pale rim.
    /// </summary>
    private static Action<Painter> SouthernCross(Color color, float radius) =>
        Stars(color, radius, new(45, 8), new(38, 18), new(52, 16), new(45, 32));

    private static Action<Painter> UnionFlag()
    {
        const string Saltire = "M0 0 L60 40 M60 0 L0 40";
        const string Cross = "M30 0 V40 M0 20 H60";
        // Diagonals go first, so that the upright cross hides the place where they meet.
        return Rows(Navy)
            + Line(White, 8, Saltire)
            + Line(Red, 2.6f, Saltire)
            + Line(White, 13, Cross)
            + Line(Red, 7.5f, Cross);
    }

    /// <summary>
    /// The flag at half scale, 30 by 20 in the top left corner. It needs a clip of its own, because
    /// the thick diagonals end right at the corners and would stick out over the field around it.
    /// </summary>
    private static Action<Painter> Canton() =>
        painter =>
            painter.Placed(default, 0, new(0.5f), () => painter.Clipped(Figure.Box(Field), () => UnionFlag()(painter)));
}
