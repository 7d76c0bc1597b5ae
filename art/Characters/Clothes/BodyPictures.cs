/*
 * Paints square textures for shirts, muscles and tattoos. Each public method hands Texture.Painted
 * a callback, which enters a part of BodyLayout (trunk, arm or hand) and draws there in that
 * part's own measures: x runs round the body and y is the level, growing upwards. The private
 * methods only draw on the painter they are given, so those without a part of their own must be
 * called inside one. Symmetric repeats a drawing on the other half of the trunk, which is why only
 * one half is described.
 */
using Brask.Art.Characters.Anatomy;
using Brask.Art.Characters.Heads;

namespace Brask.Art.Characters.Clothes;

/// <summary>Patterns and tattoos, in the <see cref="BodyLayout"/>.</summary>
public static class BodyPictures
{
    private const int Pixels = 512;

    /// <summary>How far round the arm its outer side lies.</summary>
    private const float Outside = 110;

    /// <summary>
    /// The line colour of the tattoos except Stars, which draws in the caller's colour alone.
    /// </summary>
    private static readonly Color Ink = Color.Hex(0x1E2430).WithAlpha(0.88f);

    /// <summary>
    /// Tattoo casts a plain number to this, so the order and the start at 1 are part of what
    /// callers rely on.
    /// </summary>
    private enum Motif
    {
        Flames = 1,
        Tribal,
        Roses,
        Webs,
        Stars,
    }

    /// <summary>Flannel, wherever the shirt with the rolled-up sleeves has cloth.</summary>
    public static Texture Checks(Color color) =>
        Texture.Painted(
            Pixels,
            Pixels,
            painter =>
            {
                BodyLayout.Trunk.Paint(
                    painter,
                    () => Checks(painter, color, new Rect(-620, 900, 1240, Physique.Collar - 900), 100)
                );
                // The cloth on the arm ends at level 1120, which leaves the forearm bare; this has
                // to agree with where the sleeve is rolled up.
                BodyLayout.Arm.Paint(painter, () => Checks(painter, color, new Rect(-240, 1120, 480, 360), 88));
            }
        );

    /// <summary>Shading that suits any skin.</summary>
    public static Texture Muscles() =>
        Texture.Painted(
            Pixels,
            Pixels,
            painter =>
                BodyLayout.Trunk.Paint(
                    painter,
                    () =>
                        painter.Symmetric(() =>
                        {
                            var shadow = Color.Hex(0x5A2420);
                            var outlines = Figure.Parse(
                                "M4 1380 V1270 Q10 1228 90 1226 Q160 1232 190 1290 M24 1446 Q80 1440 170 1446 M2 1200 V1080 M14 1160 H58 M14 1100 H54"
                            );
                            painter.Stroke(outlines, Brush.Solid(shadow.WithAlpha(0.26f)) with { Softness = 8 }, 8);
                            painter.Fill(Figure.Circle(new(108, 1262), 10), shadow.WithAlpha(0.4f));
                            painter.Fill(Figure.Circle(new(0, 1040), 7), shadow.WithAlpha(0.3f));
                        })
                )
        );

    /// <summary>
    /// The motif is chosen before painting starts, so an unknown number throws without a texture
    /// being made. Tribal and Webs take no colour and are passed as they are: for them the color
    /// argument has no effect.
    /// </summary>
    public static Texture Tattoo(int motif, Color color) =>
        Texture.Painted(
            Pixels,
            Pixels,
            (Motif)motif switch
            {
                Motif.Flames => painter => BodyLayout.Arm.Paint(painter, () => Flames(painter, color)),
                Motif.Tribal => Tribal,
                Motif.Roses => painter => BodyLayout.Arm.Paint(painter, () => Roses(painter, color)),
                Motif.Webs => Webs,
                Motif.Stars => painter => Stars(painter, color),
                _ => throw new ArgumentOutOfRangeException(nameof(motif)),
            }
        );

    private static void Checks(Painter painter, Color color, Rect area, float step)
    {
        // Both are translucent, so that crossing bands add up: one dark band covers 0.4 of the
        // cloth, two cover 0.64, which gives the darker squares of the check. The plain fill has
        // to come first.
        var (dark, light) = (Color.Hex(0x14121C).WithAlpha(0.4f), Color.White.WithAlpha(0.22f));
        painter.Fill(area, color.Shaded(1.15f));
        // Columns start at the left edge and the last may run over the right one: on the trunk, 13
        // columns of 100 begin at -620, and the last dark band ends at 622.
        for (var x = area.Left; x < area.Right; x += step)
        {
            painter.Fill(area with { X = x, Width = step * 0.42f }, dark);
            painter.Fill(area with { X = x + step * 0.68f, Width = 5 }, light);
        }
        // Rows are counted down from the top and stop once half a step or less is left, so a dark
        // band of 0.42 steps still fits. On the arm, from 1480 to 1120 in steps of 88, that makes
        // four rows, the last starting at 1216.
        for (var y = area.Top; y > area.Bottom + step / 2; y -= step)
        {
            painter.Fill(area with { Y = y - step * 0.42f, Height = step * 0.42f }, dark);
            painter.Fill(area with { Y = y - step * 0.74f, Height = 5 }, light);
        }
    }

    private static void Flames(Painter painter, Color color)
    {
        var flame = Figure.Parse(
            "M-46 0 C-62 60 -22 80 -40 150 C-8 124 -20 100 -6 84 C14 130 -14 170 16 236 C18 180 48 160 30 96 C44 104 46 120 46 134 C66 80 44 50 46 0Z"
        );
        // Six flames from -220 to 220. Each is 92 wide at its foot against a step of 88, so
        // neighbours overlap by 4 and leave no gap.
        for (var x = -220; x <= 220; x += 88)
        {
            painter.Placed(
                new(x, 846),
                0,
                Vector2.One,
                () =>
                {
                    painter.Fill(
                        flame,
                        Brush.Linear(default, new(0, 200), Color.Hex(0xF4C030), color, color.Shaded(0.8f))
                    );
                    painter.Stroke(flame, Ink, 4);
                }
            );
        }
    }

    private static void Tribal(Painter painter)
    {
        var hook = Figure.Parse("M-44 0 Q-10 6 0 52 Q6 18 44 14 Q18 0 30 -34 Q0 -8 -44 0Z");
        BodyLayout.Arm.Paint(
            painter,
            () =>
            {
                // Two bracelets, each a row of nine hooks between two bars. Measured from the
                // level, the bars leave free the space from -44 to 60, and the hooks fill -34 to
                // 52 of it. At 0.9 of their 88 they are about 79 wide, so with a step of 55 they
                // interlock.
                foreach (var level in (float[])[950, 1215])
                {
                    painter.Fill(new Rect(-230, level - 58, 460, 14), Ink);
                    painter.Fill(new Rect(-230, level + 60, 460, 8), Ink);
                    for (var x = -220; x <= 220; x += 55)
                    {
                        painter.Placed(new(x, level), 0, new(0.9f, 1), () => painter.Fill(hook, Ink));
                    }
                }
                painter.Placed(new(Outside - 30, 1350), 20, new(1.7f), () => painter.Fill(hook, Ink));
            }
        );
        var wing = Figure.Parse(
            "M6 1320 Q40 1400 190 1400 Q130 1380 110 1366 Q150 1366 180 1342 Q110 1346 84 1336 Q120 1322 136 1292 Q70 1322 6 1320Z"
        );
        BodyLayout.Trunk.Paint(painter, () => painter.Symmetric(() => painter.Fill(wing, Ink)));
    }

    private static void Roses(Painter painter, Color color)
    {
        var leaf = Figure.Parse("M0 0 Q30 -26 66 0 Q30 22 0 0Z");
        var green = Color.Hex(0x2F6A44);
        // The stems come first, so that leaves and blooms cover them.
        painter.Stroke(
            Figure.Parse("M20 870 C220 960 -60 1020 70 1130 S-20 1290 110 1400 M-160 880 C-40 1000 -220 1120 -90 1300"),
            Ink,
            7
        );
        foreach (
            var place in (Vector2[])
                [
                    new(90, 1370),
                    new(10, 1255),
                    new(130, 1190),
                    new(30, 1030),
                    new(110, 930),
                    new(-90, 950),
                    new(-100, 1200),
                ]
        )
        {
            // The level doubles as the angle in degrees, which turns each rose differently without
            // a list of angles: 1370 comes to 290, and 1255 to 175.
            painter.Placed(
                place,
                place.Y,
                Vector2.One,
                () =>
                {
                    // Three leaves a third of a turn apart, painted before the bloom. They reach
                    // 66 from the middle, so their tips show from under it.
                    for (var turn = 0; turn < 360; turn += 120)
                    {
                        painter.Placed(default, turn, Vector2.One, () => painter.Fill(leaf, green));
                    }
                    var bloom = Figure.Parse(
                        "M0 36 Q30 42 34 12 Q50 -14 22 -28 Q0 -50 -22 -28 Q-50 -14 -34 12 Q-30 42 0 36Z"
                    );
                    painter.Fill(bloom, color);
                    painter.Stroke(bloom, Ink, 3.5f);
                    painter.Stroke(
                        Figure.Parse("M0 0 Q10 6 0 11 Q-16 6 -8 -9 Q12 -20 21 2 Q18 26 -8 23 Q-32 8 -20 -16"),
                        Ink,
                        3.5f
                    );
                }
            );
        }
    }

    private static void Webs(Painter painter)
    {
        BodyLayout.Arm.Paint(
            painter,
            () =>
            {
                Web(painter, new(Outside - 20, 1090), 130);
                Web(painter, new(Outside - 30, 1350), 85);
            }
        );
        BodyLayout.Trunk.Paint(painter, () => painter.Symmetric(() => Web(painter, new(170, 1480), 120)));
    }

    private static void Web(Painter painter, Vector2 center, float radius)
    {
        // Tied to the drawing below: each thread starts on its own spoke and ends 36 degrees on,
        // at the same distance. The first goes from (30, 0) to (24, 18), also 30 from the middle.
        // Another number of spokes would need other threads.
        const int Spokes = 10;
        for (var spoke = 0; spoke < Spokes; spoke++)
        {
            painter.Placed(
                center,
                spoke * 360f / Spokes,
                new(radius / 100),
                () =>
                    painter.Stroke(
                        Figure.Parse("M0 0 H106 M30 0 Q24 8 24 18 M60 0 Q48 16 49 35 M90 0 Q73 24 73 53"),
                        Ink,
                        4
                    )
            );
        }
    }

    private static void Stars(Painter painter, Color color)
    {
        BodyLayout.Arm.Paint(painter, () => Star(painter, color, new(Outside - 30, 1345), new(66)));
        BodyLayout.Trunk.Paint(painter, () => painter.Symmetric(() => Star(painter, color, new(105, 1385), new(48))));
        // Reaches from -88 to -16, which keeps it on the back of the hand that GloveModels lofts
        // from -90 to 8.
        BodyLayout.Hand.Paint(painter, () => Star(painter, color, new(0, -52), new(14, 36)));
    }

    private static void Star(Painter painter, Color color, Vector2 center, Vector2 radii) =>
        painter.Placed(
            center,
            0,
            radii / 100,
            () =>
            {
                // Long rays alternate with rays of 0.72: a star of radius 66 has short ones of
                // about 47.5. Each ray is filled on one side of its middle line and only outlined
                // on the other, which makes it look faceted.
                for (var point = 0; point < 8; point++)
                {
                    painter.Placed(
                        default,
                        point * 45,
                        new(point % 2 == 0 ? 1 : 0.72f),
                        () =>
                        {
                            painter.Fill(Figure.Parse("M0 0 L100 0 L34 15Z"), color);
                            painter.Stroke(Figure.Parse("M0 0 L34 -15 L100 0"), color, 5);
                        }
                    );
                }
            }
        );
}
