namespace Brask.Engine;

/// <summary>Draws a texture, such as a rendered portrait. It draws nothing while it has none.</summary>
public class TextureImage : Graphic
{
    public TextureImage() => BlocksPointers = true;

    /// <summary>Held for as long as it is shown, so that a cache cannot release it meanwhile.</summary>
    public Texture? Texture
    {
        get;
        set => Texture.Swap(ref field, value);
    }

    /// <summary>The part of the texture that shows, as shares of its size from the bottom left.</summary>
    public Rect Region { get; set; } = new(0, 0, 1, 1);

    protected override void OnDetached() => Texture = null;
}
