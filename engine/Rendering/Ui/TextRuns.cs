/*
 * Cuts a label's arranged lines into runs that can each be drawn in one go. The constructor walks
 * the visible glyphs of each line, groups neighbours that share a style, and has MakeRun turn each
 * group into a text blob or a sprite place. Arc bends the places when the label is curved. The
 * blobs are native, so Dispose must be called when the runs are dropped.
 */
using SkiaSharp;

namespace Brask.Engine;

/// <summary>A label's visible text, ready to draw. It is made once and kept until the label changes.</summary>
internal sealed class TextRuns : IDisposable
{
    private const float UnderlineDepth = 0.1f;
    private const float UnderlineThickness = 0.06f;

    public TextRuns(Label label)
    {
        var layout = label.Arranged;
        using var builder = new SKTextBlobBuilder();
        foreach (var line in layout.Lines)
        {
            // The clamp keeps the end inside the line. With 7 visible characters, a line over
            // 5..10 shows 5..7, and one over 10..14 becomes an empty slice.
            var glyphs = layout.Glyphs[line.Start..Math.Clamp(label.VisibleCharacters, line.Start, line.End)];
            var arc = new Arc(line.Left + line.Width / 2, label.CurveRadius, label.Font.CapHeight * line.Size / 2);
            while (!glyphs.IsEmpty)
            {
                // Starting at one means each pass consumes a glyph, so the loop ends.
                var length = 1;
                while (length < glyphs.Length && LookAlike(glyphs[0], glyphs[length]))
                {
                    length++;
                }
                Items.Add(
                    MakeRun(
                        builder,
                        glyphs[..length],
                        line.Baseline(label.Font),
                        label.ColorOf(glyphs[0].Character),
                        arc
                    )
                );
                glyphs = glyphs[length..];
            }
        }
    }

    public List<TextRun> Items { get; } = [];

    public void Dispose() => Items.ForEach(run => run.Glyphs?.Dispose());

    /// <summary>
    /// A sprite matches nothing, not even another sprite, so it gets a run to itself.
    /// </summary>
    private static bool LookAlike(in PlacedGlyph first, in PlacedGlyph second) =>
        first.Character.SpriteIndex is null
        && second.Character.SpriteIndex is null
        && first.Character.Style == second.Character.Style;

    private static TextRun MakeRun(
        SKTextBlobBuilder builder,
        ReadOnlySpan<PlacedGlyph> glyphs,
        float baseline,
        Color? color,
        Arc arc
    )
    {
        var first = glyphs[0];
        var style = first.Character.Style;
        if (first.Character.SpriteIndex is { } spriteIndex)
        {
            var place = arc.Place(first);
            // The origin is the sprite's middle along the line. On a curve it takes the arc's
            // shift but not its turn.
            return new TextRun(
                new Vector2(place.TX + first.Advance / 2, baseline + place.TY),
                first.Size,
                color,
                null,
                default,
                spriteIndex
            );
        }

        var font = first.Font.AtSize(first.Size, style.Italic);
        if (arc.Radius == 0)
        {
            // Positions hold x alone here; the baseline is in the run's origin. One builder serves
            // all runs, since Build empties it.
            var run = builder.AllocateRawHorizontalRun(font, glyphs.Length, 0);
            for (var index = 0; index < glyphs.Length; index++)
            {
                run.Glyphs[index] = glyphs[index].Id;
                run.Positions[index] = glyphs[index].X;
            }
        }
        else
        {
            var run = builder.AllocateRawRotationScaleRun(font, glyphs.Length);
            for (var index = 0; index < glyphs.Length; index++)
            {
                run.Glyphs[index] = glyphs[index].Id;
                run.Positions[index] = arc.Place(glyphs[index]);
            }
        }
        // Drawn for straight text only. At size 40 it starts 4 below the baseline and is 2.4
        // thick.
        var underline =
            style.Underline && arc.Radius == 0
                ? SKRect.Create(
                    first.X,
                    first.Size * UnderlineDepth,
                    glyphs[^1].Right - first.X,
                    first.Size * UnderlineThickness
                )
                : default;
        return new TextRun(new Vector2(0, baseline), first.Size, color, builder.Build(), underline, null);
    }

    /// <summary>A circle through the middle of a line's capitals, which is <paramref name="Lift"/> above the baseline.</summary>
    private readonly record struct Arc(float Middle, float Radius, float Lift)
    {
        public SKRotationScaleMatrix Place(in PlacedGlyph glyph)
        {
            // A radius of zero means a straight line, and would otherwise be a division by zero.
            if (Radius == 0)
            {
                return SKRotationScaleMatrix.CreateTranslation(glyph.X, 0);
            }
            var half = glyph.Advance / 2;
            // The angle is the arc length from the line's middle to the glyph's middle, over the
            // radius. With radius 100, lift 10 and a glyph 20 wide centred 50 right of the middle,
            // that is 0.5 radians, which puts its start about 34.4 right and 6.2 down.
            var (sine, cosine) = MathF.SinCos((glyph.X + half - Middle) / Radius);
            return new SKRotationScaleMatrix(
                cosine,
                sine,
                Middle + (Radius - Lift) * sine - half * cosine,
                (Radius - Lift) * (1 - cosine) - half * sine
            );
        }
    }
}
