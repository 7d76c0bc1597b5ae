/*
 * Draws a label's text in up to two passes over its runs: first the underlays, if it has one, then
 * the glyphs or sprites. The runs are built when the label has none and kept on it for later
 * frames. The pen hands out one shared paint, so each paint must be used before the next is asked
 * for.
 */
using SkiaSharp;

namespace Brask.Engine;

internal sealed class LabelDrawer(Pen pen, PictureDrawer pictures)
{
    public void Draw(Label label, in Ink ink)
    {
        if (label.Arranged.Glyphs.IsEmpty)
        {
            return;
        }
        var runs = ((TextRuns)(label.Drawing ??= new TextRuns(label))).Items;
        var corner = new Vector2(label.Rect.Left, -label.Rect.Top);
        if (label.Underlay is { } underlay)
        {
            var color = underlay.Color.WithAlpha(underlay.Color.A * ink.Alpha);
            // Underlays go down for the whole label before its letters, or one run's blur would
            // lie over its neighbour's glyphs.
            foreach (var run in runs)
            {
                DrawUnderlay(run, corner + run.Origin, underlay, color);
            }
        }
        foreach (var run in runs)
        {
            // A colour from a tag replaces the label's, but fades with it.
            var color = run.Color is { } own ? own.WithAlpha(own.A * ink.Alpha) : ink.Tint;
            if (run.SpriteIndex is { } index)
            {
                var middle = corner + run.Origin - new Vector2(0, label.Font.CapHeight * run.Size / 2);
                DrawSprite(index, middle, run.Size * TextLayout.SpriteSize, ink with { Tint = color });
            }
            else
            {
                DrawGlyphs(run, corner + run.Origin, PaintFor(label, run, ink.Effect, color));
            }
        }
    }

    private SKPaint PaintFor(Label label, in TextRun run, in ColorMap effect, Color color)
    {
        if (label.Gradient is not { } gradient || run.Color is not null)
        {
            return pen.Flat(effect.Apply(color));
        }
        // The ramp is a cache key, so its colours are made from an opaque tint and the fading is
        // passed separately. With a cap height of 0.7 and size 20 it runs from y -14 to the
        // baseline at 0.
        var opaque = color.WithAlpha(1);
        var top = new Vector2(0, -label.Font.CapHeight * run.Size);
        return pen.Gradient(
            new Ramp(top, Vector2.Zero, effect.Apply(gradient.Top * opaque), effect.Apply(gradient.Bottom * opaque)),
            color.A
        );
    }

    private void DrawUnderlay(in TextRun run, Vector2 origin, in TextUnderlay underlay, Color color)
    {
        var paint = pen.Blurred(color, underlay.Softness * run.Size);
        if (underlay.Spread > 0)
        {
            paint.Style = SKPaintStyle.StrokeAndFill;
            paint.StrokeJoin = SKStrokeJoin.Round;
            // A stroke is centred on the outline, so half its width falls outside: a spread of
            // 0.05 at size 40 gives width 4 and adds 2 units all round.
            paint.StrokeWidth = 2 * underlay.Spread * run.Size;
        }
        DrawGlyphs(run, origin + new Vector2(underlay.Offset.X, -underlay.Offset.Y) * run.Size, paint);
    }

    private void DrawGlyphs(in TextRun run, Vector2 origin, SKPaint paint)
    {
        if (run.Glyphs is null)
        {
            return;
        }
        var canvas = pen.Canvas;
        canvas.Save();
        canvas.Translate(origin.X, origin.Y);
        canvas.DrawText(run.Glyphs, 0, 0, paint);
        if (!run.Underline.IsEmpty)
        {
            canvas.DrawRect(run.Underline, paint);
        }
        canvas.Restore();
    }

    private void DrawSprite(int index, Vector2 middle, float side, in Ink ink)
    {
        if (RichText.SpriteSheet?.Invoke(index) is { } sprite)
        {
            // The longer side is fitted and the proportions stay: 64 by 32 with a side of 20
            // becomes 20 by 10.
            var size = sprite.Size * side / MathF.Max(sprite.Size.X, sprite.Size.Y);
            pictures.Draw(sprite.Texture, sprite.SourceRect(), new Rect(middle - size / 2, size).ToSkia(), ink);
        }
    }
}
