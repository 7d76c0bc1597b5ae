namespace Brask.Art.Kit;

/// <summary>What a face is covered with. A colour, or a number such as <c>0xA8432A</c>, is a plain matt paint.</summary>
/// <param name="Glow">1 shows the colour as it is, whatever the light: windows, neon.</param>
/// <param name="Gloss">The strength of the sun's highlight: chrome, lacquer.</param>
/// <param name="Coat">How far the material's pictures (skin, dye, decal) cover the face.</param>
public readonly record struct Paint(Color Color, float Glow = 0, float Gloss = 0, float Coat = 0)
{
    /// <summary>Shows the material's pictures unchanged.</summary>
    public static readonly Paint Primer = new(Color.White, Coat: 1);

    public static implicit operator Paint(Color color) => new(color);

    public static implicit operator Paint(int rgb) => new(Color.Hex((uint)rgb));

    public Paint Glowing(float glow = 1) => this with { Glow = glow };

    public Paint Glossy(float gloss = 1) => this with { Gloss = gloss };

    public Paint Coated(float coat = 1) => this with { Coat = coat };

    /// <summary>Darker below 1, lighter above.</summary>
    public Paint Shade(float factor) => this with { Color = Color.Shaded(factor) };

    public Paint Mix(Paint other, float share) => this with { Color = Color.Lerp(Color, other.Color, share) };
}
