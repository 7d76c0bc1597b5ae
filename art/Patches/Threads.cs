/*
 * Gives emblems and patches one shared set of colours, so that a change here shows in each motif
 * that uses the name; Flags has shades of its own.
 */
namespace Brask.Art.Patches;

/// <summary>The colours that patches are embroidered in.</summary>
internal static class Threads
{
    /// <summary>
    /// Also the edge of inked shapes and the default colour of Emblem.Line.
    /// </summary>
    public static readonly Color Ink = Color.Hex(0x17141A);
    /// <summary>
    /// Also the outer border that Emblem.Draw lays under its shapes.
    /// </summary>
    public static readonly Color Cream = Color.Hex(0xF6EEDA);
    public static readonly Color Ivory = Color.Hex(0xD9C9A3);
    public static readonly Color Steel = Color.Hex(0xB9C2CE);
    /// <summary>
    /// Serves as the silver of the pins' second tier.
    /// </summary>
    public static readonly Color Slate = Color.Hex(0x6E7889);
    public static readonly Color Night = Color.Hex(0x383A55);
    public static readonly Color Red = Color.Hex(0xD8352F);
    public static readonly Color Blood = Color.Hex(0x8E1C22);
    public static readonly Color Orange = Color.Hex(0xF28A22);
    public static readonly Color Gold = Color.Hex(0xF7C437);
    public static readonly Color Bronze = Color.Hex(0xC9803F);
    public static readonly Color Brown = Color.Hex(0x8A4F2A);
    public static readonly Color Green = Color.Hex(0x5FAE45);
    public static readonly Color Teal = Color.Hex(0x2CB5B0);
    public static readonly Color Blue = Color.Hex(0x2F62B5);
    public static readonly Color Purple = Color.Hex(0x7A4BB8);
    public static readonly Color Pink = Color.Hex(0xEE6FAE);
}
