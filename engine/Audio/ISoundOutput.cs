namespace Brask.Engine;

/// <summary>A sound device. Disposing it stops it.</summary>
public interface ISoundOutput : IDisposable
{
    /// <summary>
    /// Starts asking, on the device's own thread, for buffers to be filled with left and right samples in turn at
    /// <see cref="SoundClip.SampleRate"/>.
    /// </summary>
    void Start(Action<Span<float>> fill);
}
