namespace Brask.Engine;

/// <summary>A picture file that travels in a bundle with the asset that names it.</summary>
public sealed class BundlePicture(string path, byte[] content)
{
    private Sprite? _sprite;

    /// <summary>Its place in the bundle.</summary>
    public string Path => path;

    /// <summary>The whole picture, decoded on first use.</summary>
    public Sprite Sprite => _sprite ??= new Sprite(Texture.FromEncoded(content)) { Name = path };

    internal byte[] Content => content;

    internal void Release() => _sprite?.Texture.ReleaseWhenUnused();
}
