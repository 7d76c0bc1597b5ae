using SkiaSharp;

namespace Brask.Engine;

/// <summary>Glyphs of one line that look alike, or one inline sprite, measured from the start of their baseline.</summary>
/// <param name="Color">The colour from a tag, or null for the label's own.</param>
/// <param name="Underline">Empty without one.</param>
internal readonly record struct TextRun(
    Vector2 Origin,
    float Size,
    Color? Color,
    SKTextBlob? Glyphs,
    SKRect Underline,
    int? SpriteIndex
);
