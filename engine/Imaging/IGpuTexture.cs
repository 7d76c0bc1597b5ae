using SkiaSharp;

namespace Brask.Engine;

/// <summary>A texture's copy in video memory. Disposing it is safe in the middle of a frame.</summary>
internal interface IGpuTexture : IDisposable
{
    void ReadInto(SKBitmap pixels);
}
