namespace Brask.Engine;

/// <summary>One character or inline sprite, and where it starts in the source text.</summary>
internal readonly record struct TextCharacter(int CodePoint, int SourceIndex, TextStyle Style, int? SpriteIndex = null)
{
    /// <summary>The character that stands for an inline sprite.</summary>
    public const int SpritePlaceholder = 0xFFFC;

    public bool IsLineBreak => CodePoint == '\n';
    public bool IsSpace => CodePoint is ' ' or '\t';
}
