namespace Brask.Engine;

/// <summary>The glyphs from <paramref name="Start"/> up to <paramref name="End"/>. Heights count down from the box's top.</summary>
/// <param name="Size">The size of the line's largest glyph.</param>
internal record struct TextLine(int Start, int End, float Left, float Width, float Top, float Size)
{
    /// <summary>A line's height as a share of its size. Capitals sit in its exact middle.</summary>
    private const double Leading = 1.2;

    public readonly float Height => (float)(Size * Leading);
    public readonly float Bottom => Top + Height;

    public readonly float Baseline(Font font) => Top + (Height + font.CapHeight * Size) / 2;
}
