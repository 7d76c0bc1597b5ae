/*
 * Turns text into glyphs and settles their size in the constructor, so that a caller can read
 * Width to choose where the line starts before Draw asks the course for each glyph's place. All
 * glyphs then reach the canvas as one blob.
 */
using SkiaSharp;

namespace Brask.Engine;

/// <summary>One line of plain text, measured for a painter, that can be laid along any course.</summary>
internal sealed class LetteredLine
{
    private readonly Lettering _lettering;
    private readonly Glyph[] _glyphs;
    private readonly float _size;

    public LetteredLine(string text, Lettering lettering, float maxWidth)
    {
        _lettering = lettering;
        _glyphs = [.. text.EnumerateRunes().Select(rune => _lettering.Font.GetGlyph(rune.Value))];
        // Advances of 0.5 and 0.7 with spacing 0.1 make 1.3 ems: 26 wide at size 20, while a
        // maxWidth of 13 brings the size down to 10.
        var ems = _glyphs.Sum(glyph => glyph.Advance) + _lettering.Spacing * Math.Max(0, _glyphs.Length - 1);
        _size = ems > 0 ? MathF.Min(_lettering.Size, maxWidth / ems) : 0;
        Width = ems * _size;
    }

    public float Width { get; }

    /// <param name="course">Gives the point and the direction of the course at a distance from the line's start.</param>
    public void Draw(SKCanvas canvas, Func<float, (SKPoint Point, SKPoint Direction)> course)
    {
        var placements = new SKRotationScaleMatrix[_glyphs.Length];
        var distance = 0f;
        var drop = _lettering.Font.CapHeight * _size / 2;
        for (var index = 0; index < _glyphs.Length; index++)
        {
            var half = _glyphs[index].Advance * _size / 2;
            var (point, direction) = course(distance + half);
            // Moves from the glyph's middle to its origin: back half an advance, then half a
            // capital's height across the course, downwards when the direction is (1, 0).
            placements[index] = new SKRotationScaleMatrix(
                direction.X,
                direction.Y,
                point.X - direction.X * half - direction.Y * drop,
                point.Y - direction.Y * half + direction.X * drop
            );
            distance += 2 * half + _lettering.Spacing * _size;
        }

        using var builder = new SKTextBlobBuilder();
        builder.AddRotationScaleRun(
            Array.ConvertAll(_glyphs, glyph => glyph.Id),
            _lettering.Font.AtSize(_size),
            placements
        );
        using var blob = builder.Build();
        using var paint = _lettering.Brush.ToPaint(_lettering.StrokeWidth);
        // Build gives null when there are no glyphs, as for empty text.
        if (blob is not null)
        {
            canvas.DrawText(blob, 0, 0, paint);
        }
    }
}
