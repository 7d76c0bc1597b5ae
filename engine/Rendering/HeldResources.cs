namespace Brask.Engine;

/// <summary>What the game holds of pictures and meshes outside the managed heap, at one moment.</summary>
/// <param name="Textures">Textures whose pixels are made and not released, in the process's memory.</param>
/// <param name="VideoTextures">Textures in video memory; none without a window.</param>
/// <param name="Meshes">Meshes in video memory; none without a window.</param>
/// <param name="PaintedAside">Pictures painted on workers and waiting for the frame that shows them, besides.</param>
public readonly record struct HeldResources(
    int Textures,
    long TextureBytes,
    int VideoTextures,
    long VideoTextureBytes,
    int Meshes,
    long MeshBytes,
    int PaintedAside,
    long PaintedAsideBytes
)
{
    /// <summary>The textures in video memory by name, with how many there are and their bytes.</summary>
    public static IEnumerable<(string Name, int Count, long Bytes)> VideoTexturesByName =>
        GpuDevice.Current?.TexturesByName ?? [];

    /// <summary>What the interface's drawing keeps in video memory for later frames besides: glyphs, paths, layers.</summary>
    public static long InterfaceCacheBytes
    {
        get
        {
            long bytes = 0;
            GpuDevice.Current?.Skia.GetResourceCacheUsage(out _, out bytes);
            return bytes;
        }
    }

    public static HeldResources Now
    {
        get
        {
            var (textures, textureBytes) = Texture.InMemory;
            var (video, videoBytes) = GpuDevice.Current?.Textures ?? (0, 0);
            var (meshes, meshBytes) = GpuMeshes.Resident;
            var (aside, asideBytes) = Texture.PaintedAside;
            return new(textures, textureBytes, video, videoBytes, meshes, meshBytes, aside, asideBytes);
        }
    }
}
