namespace Brask.Engine;

/// <summary>A character with its font, its size and its place on a line, measured from the left of the box.</summary>
internal record struct PlacedGlyph(TextCharacter Character, Font Font, ushort Id, float Size, float Advance)
{
    public float X { get; set; }
    public readonly float Right => X + Advance;
}
