using System.Diagnostics;

namespace Brask.Engine;

/// <summary>Keeps frames in real time: each frame is given the time since the last, and one that comes early waits.</summary>
public sealed class FramePacer
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private TimeSpan _lastFrame;
    private TimeSpan _due;

    /// <summary>The seconds since the last frame began, for the one that begins now.</summary>
    public float Next()
    {
        var now = _clock.Elapsed;
        var seconds = (float)(now - _lastFrame).TotalSeconds;
        _lastFrame = now;
        return seconds;
    }

    /// <summary>Sleeps until the next frame is due at the given rate.</summary>
    public void WaitForNext(int frameRate)
    {
        // Counting from when the frame was due evens out sleeps that run long; a late frame is not caught up.
        _due += TimeSpan.FromSeconds(1.0 / Math.Max(1, frameRate));
        var early = _due - _clock.Elapsed;
        if (early > TimeSpan.Zero)
        {
            Thread.Sleep(early);
        }
        else
        {
            _due -= early;
        }
    }
}
