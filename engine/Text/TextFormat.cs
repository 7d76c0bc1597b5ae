namespace Brask.Engine;

/// <summary>The settings of a label that move its glyphs. Spacings are shares of the size.</summary>
/// <param name="Scale">How far auto-size has shrunk the text, sizes in tags included.</param>
internal readonly record struct TextFormat(
    Font Font,
    float Size,
    bool Wraps,
    float LetterSpacing,
    float LineSpacing,
    float Scale = 1
);
