using Brask.Art.Kit;

namespace Brask.Art.Bikes;

/// <summary>The paints of bike parts. The coated ones take the item's finish and its decal; the rest never change.</summary>
internal static class BikePaints
{
    public static readonly Paint Lacquer = Paint.Primer.Glossy(0.6f);
    public static readonly Paint Matt = Paint.Primer.Glossy(0.15f);
    public static readonly Paint Chrome = Paints.Chrome;
    public static readonly Paint Alloy = new(Color.Hex(0x9A9CA4), Gloss: 0.3f);
    public static readonly Paint Iron = Paints.Iron;
    public static readonly Paint Soot = 0x0E0D10;
    public static readonly Paint Rubber = 0x26242A;
    public static readonly Paint Brass = new(Color.Hex(0xE0A93E), Gloss: 1);
    public static readonly Paint Lens = Paints.Lamplight;
    public static readonly Paint TailLight = new(Color.Hex(0xFF3B2E), Glow: 0.9f);
    public static readonly Paint Amber = new(Color.Hex(0xFFA62B), Glow: 0.7f);
}
