using SkiaSharp;

namespace Brask.Engine;

/// <summary>One line of plain text, measured for a painter, that can be laid along any course.</summary>
internal sealed class LetteredLine
{
    private readonly Lettering lettering;
    private readonly Glyph[] glyphs;
    private readonly float size;

    public LetteredLine(string text, Lettering lettering, float maxWidth)
    {
        this.lettering = lettering;
        glyphs = [.. text.EnumerateRunes().Select(rune => lettering.Font.GetGlyph(rune.Value))];
        var ems = glyphs.Sum(glyph => glyph.Advance) + lettering.Spacing * Math.Max(0, glyphs.Length - 1);
        size = ems > 0 ? MathF.Min(lettering.Size, maxWidth / ems) : 0;
        Width = ems * size;
    }

    public float Width { get; }

    /// <param name="course">Gives the point and the direction of the course at a distance from the line's start.</param>
    public void Draw(SKCanvas canvas, Func<float, (SKPoint Point, SKPoint Direction)> course)
    {
        var placements = new SKRotationScaleMatrix[glyphs.Length];
        var distance = 0f;
        var drop = lettering.Font.CapHeight * size / 2;
        for (var index = 0; index < glyphs.Length; index++)
        {
            var half = glyphs[index].Advance * size / 2;
            var (point, direction) = course(distance + half);
            placements[index] = new SKRotationScaleMatrix(
                direction.X,
                direction.Y,
                point.X - direction.X * half - direction.Y * drop,
                point.Y - direction.Y * half + direction.X * drop
            );
            distance += 2 * half + lettering.Spacing * size;
        }

        using var builder = new SKTextBlobBuilder();
        builder.AddRotationScaleRun(Array.ConvertAll(glyphs, glyph => glyph.Id), lettering.Font.AtSize(size), placements);
        using var blob = builder.Build();
        using var paint = lettering.Brush.ToPaint(lettering.StrokeWidth);
        if (blob is not null)
        {
            canvas.DrawText(blob, 0, 0, paint);
        }
    }
}
