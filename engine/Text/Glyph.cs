namespace Brask.Engine;

/// <summary>A font's shape for a character, and how far it moves the pen as a share of the font size.</summary>
internal readonly record struct Glyph(ushort Id, float Advance);
