namespace Brask.Engine;

/// <summary>A picture file that travels in a bundle with the asset that names it.</summary>
public sealed class BundlePicture(string path, byte[] content)
{
    public string Path => path;

    internal byte[] Content => content;

    // TODO: decode into a texture and a sprite, and release them here.
    internal void Release() { }
}
