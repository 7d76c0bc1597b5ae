/*
 * Holds a shared palette of ready-made paints for scenery. Most entries are bare colour numbers
 * that Paint's implicit conversion turns into matt paints; the few that shine or glow call the
 * constructor instead. None sets a coat, so a material's pictures stay off these paints until a
 * caller asks for them with Coated.
 */
namespace Brask.Art.Kit;

/// <summary>The paints that scenery shares, so that everything looks as if it stood in one town.</summary>
public static class Paints
{
    /// <summary>
    /// The conversion from a number leaves glow, gloss and coat at zero. Shade, Mix and the like
    /// return changed copies, so varying a paint at one place leaves the shared one as it is.
    /// </summary>
    public static readonly Paint Sand = 0xB99C72;
    public static readonly Paint Rock = 0x96784F;
    public static readonly Paint Asphalt = 0x49484E;
    public static readonly Paint RoadYellow = 0xE0AC4A;
    public static readonly Paint RoadWhite = 0xDDD6CC;
    public static readonly Paint Concrete = 0x9C958C;
    public static readonly Paint RoofFelt = 0x524E58;

    public static readonly Paint Brick = 0x9C482F;
    public static readonly Paint Adobe = 0xB88A5C;
    public static readonly Paint Plaster = 0xBBAA8C;
    public static readonly Paint Teal = 0x4F7C7E;
    public static readonly Paint Plum = 0x6C4C7C;
    public static readonly Paint Olive = 0x66734A;

    public static readonly Paint Wood = 0x8A5C38;
    public static readonly Paint DarkWood = 0x44302A;
    public static readonly Paint Iron = 0x2E2D33;
    public static readonly Paint Steel = 0xA6A8AE;
    /// <summary>
    /// Spelled out because a bare number could not carry the gloss.
    /// </summary>
    public static readonly Paint Chrome = new(Color.Hex(0xD4D8E0), Gloss: 1);
    public static readonly Paint Rubber = 0x1C1A1E;
    public static readonly Paint Rust = 0x84462A;

    public static readonly Paint Red = 0xCC3630;
    public static readonly Paint Orange = 0xE8962E;
    public static readonly Paint Blue = 0x3A729C;
    public static readonly Paint Cream = 0xF2E8D4;
    public static readonly Paint Leaf = 0x5C9238;
    public static readonly Paint Yellow = 0xF0C030;
    public static readonly Paint Pink = 0xFF5A96;
    public static readonly Paint Aqua = 0x44DCD4;
    public static readonly Paint Lime = 0x8CE664;
    public static readonly Paint Wine = 0x7A2434;
    public static readonly Paint Baize = 0x2C7A4C;
    public static readonly Paint Slate = 0x4A5468;
    public static readonly Paint Timber = 0xD0A468;
    public static readonly Paint Brass = new(Color.Hex(0xE8B440), Gloss: 0.8f);

    public static readonly Paint DarkGlass = new(Color.Hex(0x26344A), Gloss: 0.25f);
    /// <summary>
    /// With a glow of 1 the colour shows in full whatever the light, so this window looks lit at
    /// night, while DarkGlass depends on the scene's light.
    /// </summary>
    public static readonly Paint LitWindow = new(Color.Hex(0xFFCF70), Glow: 1);
    public static readonly Paint Lamplight = new(Color.Hex(0xFFEBA0), Glow: 1);
}
