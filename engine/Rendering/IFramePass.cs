namespace Brask.Engine;

/// <summary>Something that takes a turn at drawing the frame with plain OpenGL: a camera.</summary>
internal interface IFramePass
{
    /// <summary>The pass is drawn with this node's scene.</summary>
    Node Node { get; }

    /// <summary>Within its scene, a pass of a higher order is drawn later.</summary>
    int Order { get; }

    /// <summary>Called between <see cref="GpuDevice.BeginRawDrawing"/> and its end, with the target bound.</summary>
    void Draw(GpuDevice device, RenderTarget target);
}
