namespace Brask.Engine;

/// <summary>One playing of a clip, as the device hears it. The main thread steers it; the device's thread plays it.</summary>
internal sealed class Voice(SoundClip clip, float startSeconds, int priority)
{
    // A change of volume is spread over about 5 ms, since a jump is heard as a click.
    private const float GainStep = 200f / SoundClip.SampleRate;

    // A short wait for the samples only delays the sound. After a longer one it would be out of step with the picture.
    private const int MaxDelayFrames = SoundClip.SampleRate / 4;

    private double _frame = (double)startSeconds * SoundClip.SampleRate;
    private int _waitedFrames;
    private float? _gain;

    public volatile float Volume;
    public volatile float Pitch = 1;
    public volatile bool Loop;
    public volatile bool IsStopping;

    public int Priority => priority;

    /// <summary>Adds the next stretch to a stereo buffer. Returns false once there is no more to hear.</summary>
    public bool MixInto(Span<float> output)
    {
        if (!clip.IsReady)
        {
            _waitedFrames += output.Length / 2;
            return !IsStopping;
        }
        if (_waitedFrames > MaxDelayFrames)
        {
            _frame += (double)_waitedFrames * Pitch;
        }
        _waitedFrames = 0;

        var samples = clip.Samples;
        var (pitch, loop, isStopping) = (Pitch, Loop, IsStopping);
        var target = isStopping ? 0 : Volume;
        // A clip's own attack is left sharp; only a start in the middle of it needs easing in.
        var gain = _gain ?? (_frame == 0 ? target : 0);
        var rightOffset = clip.Channels - 1;

        for (var index = 0; index < output.Length; index += 2)
        {
            if (_frame >= clip.Frames)
            {
                if (!loop)
                {
                    return false;
                }
                _frame %= clip.Frames;
            }

            var frame = (int)_frame;
            var nextFrame =
                frame + 1 < clip.Frames ? frame + 1
                : loop ? 0
                : frame;
            var (here, next) = (frame * clip.Channels, nextFrame * clip.Channels);
            var between = (float)(_frame - frame);
            gain += Math.Clamp(target - gain, -GainStep, GainStep);
            output[index] += gain * float.Lerp(samples[here], samples[next], between);
            output[index + 1] += gain * float.Lerp(samples[here + rightOffset], samples[next + rightOffset], between);
            _frame += pitch;
        }

        _gain = gain;
        return !isStopping || gain > 0;
    }
}
