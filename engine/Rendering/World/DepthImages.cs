using Silk.NET.OpenGL;

namespace Brask.Engine;

/// <summary>
/// The depth images of shadow maps, kept for the life of the window once made. Making one is slow on a software
/// driver, tens of milliseconds at the district's size, so a light that goes gives its images back here and the next
/// light of the same size takes them. What a window holds is then, for each size, the most that its lights of that size
/// have ever held at once: more than they ever held together when lights of several sizes came one after another.
/// </summary>
internal sealed class DepthImages(GL gl) : IDisposable
{
    private readonly Dictionary<int, Stack<DepthImage>> _free = [];

    /// <summary>How many images of the side lie ready for a light to take.</summary>
    public int FreeOf(int side) => _free.GetValueOrDefault(side)?.Count ?? 0;

    /// <summary>A kept image of the side, or a new one. Its depth is whatever it last held.</summary>
    public DepthImage Take(int side) =>
        _free.TryGetValue(side, out var kept) && kept.TryPop(out var image) ? image : new DepthImage(gl, side);

    public void Give(DepthImage image)
    {
        if (!_free.TryGetValue(image.Side, out var kept))
        {
            _free[image.Side] = kept = new Stack<DepthImage>();
        }
        kept.Push(image);
    }

    /// <summary>
    /// Makes images of the side until that many lie ready, and clears each once, so that the driver has found its
    /// memory before the frame that first draws into it.
    /// </summary>
    public void MakeAhead(int side, int count)
    {
        if (FreeOf(side) >= count)
        {
            return;
        }
        gl.Disable(EnableCap.ScissorTest);
        gl.DepthMask(true);
        while (FreeOf(side) < count)
        {
            var image = new DepthImage(gl, side);
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, image.Framebuffer);
            gl.Clear(ClearBufferMask.DepthBufferBit);
            Give(image);
        }
    }

    public void Dispose()
    {
        foreach (var kept in _free.Values)
        {
            foreach (var image in kept)
            {
                image.Dispose();
            }
        }
        _free.Clear();
    }
}
