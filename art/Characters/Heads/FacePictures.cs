/*
 * Paints the pictures of a bare face and of the eyes, in coordinates whose x is 0 at the middle of
 * the face and whose y grows upwards. HeadLayout.Picture hands a painter to a callback, and later
 * strokes cover earlier ones, so the order of the calls matters. Paired features are drawn for one
 * side within Symmetric, while whatever may be lopsided, such as mouth, scar and the glints in the
 * eyes, is drawn outside it. Face goes on from the shared contours to full lips for women, or to
 * creases, a plainer mouth and perhaps a scar for men.
 */
namespace Brask.Art.Characters.Heads;

/// <summary>What is painted on a bare face, and the eyes.</summary>
public static class FacePictures
{
    internal const int Pixels = 512;

    private static readonly Color Lashes = Color.Hex(0x1E1416);
    private static readonly Color Blood = Color.Hex(0xC8484A);
    private static readonly Color Shadow = Color.Hex(0x5A2420);

    public static Texture Face(GameWire.Gender gender, int face, Color skin) =>
        HeadLayout.Picture(
            Pixels,
            painter =>
            {
                var features = Features.Of(gender, face);
                var isFemale = gender == GameWire.Gender.Female;
                painter.Clear(skin);
                // Has to follow Clear, which would paint over it.
                painter.FillDye(Color.Hex(0x3A2A24));
                painter.Symmetric(() => Contours(painter, features, isFemale));
                if (isFemale)
                {
                    // Halfway from the skin to Blood, then darkened a little, so the lips suit any
                    // skin. The return below skips creases and scar, so HasScar has no effect on a
                    // female face.
                    Lips(
                        painter,
                        Color.Lerp(skin, Blood, 0.5f).Shaded(0.9f),
                        features.MouthWidth,
                        features.Smile,
                        features.Smirk
                    );
                    return;
                }

                painter.Symmetric(() => Creases(painter, features));
                Mouth(painter, features);
                if (features.HasScar)
                {
                    Scar(painter, Color.Lerp(skin, Blood, 0.45f));
                }
            }
        );

    public static Texture Eyes(GameWire.Gender gender, Color iris) =>
        HeadLayout.Picture(
            Pixels,
            painter =>
            {
                var isFemale = gender == GameWire.Gender.Female;
                var white = Figure.Parse(
                    isFemale
                        ? "M28 -6 C33 15 62 18 73 3 C66 -15 40 -15 28 -6Z"
                        : "M27 -4 L35 7 Q55 13 71 4 L73 -2 Q54 -17 27 -4Z"
                );
                var (center, radius) = (new Vector2(Skull.EyeOffset - 1, 1), isFemale ? 12.5f : 10.5f);
                // Everything outside the white keeps the colour of the lashes, so the lids need no
                // outline of their own.
                painter.Clear(Lashes);
                painter.Symmetric(() =>
                    painter.Clipped(
                        white,
                        () =>
                        {
                            painter.Fill(white, Color.Hex(0xFAF6F0));
                            painter.Fill(Figure.Circle(center, radius), iris.Shaded(0.5f));
                            // Set 1 lower and 2 smaller than the dark disc beneath. With a radius
                            // of 10.5 this leaves a dark rim of 3 at the top and 1 at the bottom,
                            // as if the lid shaded the eye.
                            painter.Fill(Figure.Circle(center - Vector2.UnitY, radius - 2), iris.Shaded(1.15f));
                            painter.Fill(Figure.Circle(center, radius * 0.48f), Lashes);
                            painter.Fill(
                                new Rect(20, 2, 60, 16),
                                Brush.Linear(new(0, 2), new(0, 14), Lashes.WithAlpha(0), Lashes.WithAlpha(0.45f))
                            );
                        }
                    )
                );
                // Both glints lie 4 to the right of their iris, as from a single light. Symmetric
                // would mirror one of them to the left.
                foreach (var x in (float[])[-center.X, center.X])
                {
                    painter.Fill(Figure.Circle(new(x + 4, 4), 2.6f), Color.White);
                }
            }
        );

    /// <summary>The right eye with its lashes.</summary>
    internal static Vector2[] EyeOutline(GameWire.Gender gender) =>
        gender == GameWire.Gender.Female
            ?
            [
                new(26, -7),
                new(32, 7),
                new(44, 15.5f),
                new(62, 17),
                new(85, 12),
                new(73, -2),
                new(63, -11),
                new(44, -13.2f),
            ]
            : [new(25, -4.5f), new(33, 10), new(55, 14.5f), new(73, 8), new(76, -2), new(61, -10), new(44, -10.8f)];

    internal static void Lips(Painter painter, Color color, float width, float smile, float smirk = 0)
    {
        const float Level = -81;
        // A smile lifts both corners, and a smirk lifts the right one and lowers the left: a smile
        // of 2 and a smirk of 3 give -82 and -76.
        var (left, right) = (new Vector2(-width, Level + smile - smirk), new Vector2(width, Level + smile + smirk));
        Vector2 At(float x, float y) => new(x, Level + y);

        painter.Fill(
            new Figure().MoveTo(left).CurveTo(At(-14, -18), At(14, -18), right).LineTo(At(0, 2)).Close(),
            color.Shaded(1.08f)
        );
        // Painted after the lower lip to cover its top edge. Its last curve is the same as that of
        // the dark line below, so the line runs exactly where the lips meet. A bigger smile pulls
        // the middle of that curve down.
        var upper = new Figure()
            .MoveTo(left)
            .CurveTo(At(-9, 12), At(0, 6))
            .CurveTo(At(9, 12), right)
            .CurveTo(At(0, -4 - smile), left);
        painter.Fill(upper, color.Shaded(0.86f));
        painter.Stroke(new Figure().MoveTo(left).CurveTo(At(0, -4 - smile), right), color.Shaded(0.4f), 2);
        painter.Fill(Figure.Ellipse(At(3, -7), new(7, 1.8f)), Color.White.WithAlpha(0.3f));
    }

    /// <summary>
    /// A unit circle stretched to the radii, so one round gradient serves for any ellipse. The
    /// colour's own alpha counts at the centre and fades to nothing at the edge, which leaves no
    /// outline.
    /// </summary>
    internal static void Airbrush(Painter painter, Vector2 center, Vector2 radii, Color color) =>
        painter.Placed(
            center,
            0,
            radii,
            () =>
                painter.Fill(
                    Figure.Circle(default, 1),
                    Brush.Radial(default, 1, color, color.WithAlpha(color.A * 0.7f), color.WithAlpha(0))
                )
        );

    private static void Contours(Painter painter, Features features, bool isFemale)
    {
        Airbrush(painter, new(48, 6), new(42, 27), Shadow.WithAlpha(isFemale ? 0.24f : 0.34f));
        Airbrush(painter, new(70, -42), new(38, 28), Blood.WithAlpha(isFemale ? 0.22f : 0.13f));
        // A greater Nose.Y moves the blush down, and Nose.X widens it.
        Airbrush(painter, new(0, 6 - features.Nose.Y), new(features.Nose.X + 4, 18), Blood.WithAlpha(0.1f));
        Airbrush(painter, new(0, -106), new(24, 8), Shadow.WithAlpha(0.12f));
        if (features.IsHollow)
        {
            Airbrush(painter, new(82, -72), new(24, 34), Shadow.WithAlpha(isFemale ? 0.14f : 0.28f));
        }
    }

    private static void Creases(Painter painter, Features features)
    {
        var crease = Shadow.WithAlpha(0.24f);
        // Runs from beside the nose to 11 outside the corner of the mouth, so it follows the
        // measures of each face.
        var fromNose = new Figure()
            .MoveTo(new(features.Nose.X + 4, -46))
            .CurveTo(new(44, -62), new(features.MouthWidth + 11, -86));
        painter.Stroke(fromNose, crease, 2.4f);
        painter.Stroke(Figure.Parse("M36 -17 Q54 -23 72 -12"), crease, 2);
        // Frown lines are for slants above 10; exactly 10 gets none.
        if (features.BrowSlant > 10)
        {
            painter.Stroke(Figure.Parse("M8 28 L6 46 M0 64 Q24 62 44 68"), crease, 2);
        }
    }

    private static void Mouth(Painter painter, Features features)
    {
        const float Level = -88;
        // The smirk lowers this corner by half of what it lifts the other: a smile of 2 and a
        // smirk of 4 give -88 here and -82 on the right.
        var left = new Vector2(-features.MouthWidth, Level + features.Smile - features.Smirk / 2);
        var right = new Vector2(features.MouthWidth, Level + features.Smile + features.Smirk);
        // Gives a new figure each time, because each use continues the curve in its own way: below
        // for the lower lip, above for the upper, and not at all for the line. The line comes
        // last, to cover the seam between the two.
        Figure Parting() => new Figure().MoveTo(left).CurveTo(new(0, Level - features.Smile), right);

        painter.Fill(
            Parting().CurveTo(new(16, Level - 16), new(-16, Level - 16), left),
            Blood.Shaded(0.85f).WithAlpha(0.36f)
        );
        painter.Fill(Parting().CurveTo(new(0, Level + 11), left), Shadow.WithAlpha(0.3f));
        painter.Stroke(Parting(), Shadow.Shaded(0.7f), 3.2f);
    }

    /// <summary>
    /// Lies on the cheek at negative x only. Two short strokes cross the long one like stitches.
    /// </summary>
    private static void Scar(Painter painter, Color color)
    {
        painter.Stroke(Figure.Parse("M-84 -22 L-66 -58"), color, 3.4f);
        painter.Stroke(Figure.Parse("M-85 -35 L-73 -29 M-78 -49 L-66 -43"), color, 2);
    }
}
