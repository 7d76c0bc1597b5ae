namespace Brask.Engine;

/// <summary>A region of a texture with what the UI needs to place it: a size, a pivot and borders.</summary>
public sealed record Sprite
{
    public Sprite(Texture texture)
    {
        Texture = texture;
        Region = new Rect(0, 0, texture.Width, texture.Height);
    }

    public string Name { get; init; } = "";
    public Texture Texture { get; }

    /// <summary>The part of the texture that is shown, in pixels from its bottom left.</summary>
    public Rect Region { get; init; }

    /// <summary>The point the sprite is placed by: 0 to 1, from its bottom left.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);
    public SpriteBorder Border { get; init; }

    /// <summary>Pixels per design unit. A sprite painted at twice its size, to stay sharp on dense displays, has 2.</summary>
    public float Density { get; init; } = 1;

    /// <summary>The sprite's natural size in design units.</summary>
    public Vector2 Size => new Vector2(Region.Width, Region.Height) / Density;

    /// <inheritdoc cref="Texture.Painted"/>
    public static Sprite Painted(int width, int height, Action<Painter> paint) =>
        new(Texture.Painted(width, height, paint));

    /// <inheritdoc cref="Texture.FromSvg"/>
    public static Sprite FromSvg(string svg, int width, int height) => new(Texture.FromSvg(svg, width, height));

    /// <inheritdoc cref="Texture.Rendered"/>
    public static Sprite Rendered(int width, int height, Action<RenderTexture> render) =>
        new(Texture.Rendered(width, height, render));

    /// <summary>How opaque the sprite is at a place (0 to 1, from its bottom left), for hit tests.</summary>
    public float AlphaAt(Vector2 place)
    {
        if (place.X is < 0 or > 1 || place.Y is < 0 or > 1)
        {
            return 0;
        }
        var x = Region.X + MathF.Min(place.X * Region.Width, Region.Width - 1);
        var y = Region.Y + MathF.Min(place.Y * Region.Height, Region.Height - 1);
        return Texture.GetPixel((int)x, (int)y).A;
    }
}
