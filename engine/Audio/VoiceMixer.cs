namespace Brask.Engine;

/// <summary>Sums the voices for the device, and keeps the sum from clipping.</summary>
internal sealed class VoiceMixer
{
    public const int MaxVoices = 32;

    // After a peak the limiter takes about a third of a second to give the full volume back.
    private const float LimiterRelease = 3f / SoundClip.SampleRate;

    private readonly Lock _lock = new();
    private readonly List<Voice> _voices = new(MaxVoices);
    private float _limiterGain = 1;

    public volatile bool IsPaused;

    /// <summary>When all places are taken, the oldest of the least important voices gives way, or the new one does.</summary>
    public void Add(Voice voice)
    {
        lock (_lock)
        {
            if (_voices.Count == MaxVoices)
            {
                var weakest = _voices.MaxBy(Unimportance)!;
                if (Unimportance(weakest) < voice.Priority)
                {
                    return;
                }
                _voices.Remove(weakest);
            }
            _voices.Add(voice);
        }
    }

    public void Fill(Span<float> output)
    {
        output.Clear();
        if (IsPaused)
        {
            return;
        }

        lock (_lock)
        {
            for (var index = _voices.Count - 1; index >= 0; index--)
            {
                if (!_voices[index].MixInto(output))
                {
                    _voices.RemoveAt(index);
                }
            }
        }
        Limit(output);
    }

    private static int Unimportance(Voice voice) => voice.IsStopping ? int.MaxValue : voice.Priority;

    private void Limit(Span<float> output)
    {
        for (var index = 0; index < output.Length; index += 2)
        {
            var peak = Math.Max(Math.Abs(output[index]), Math.Abs(output[index + 1]));
            _limiterGain = Math.Min(_limiterGain + LimiterRelease, peak > 1 ? 1 / peak : 1);
            output[index] *= _limiterGain;
            output[index + 1] *= _limiterGain;
        }
    }
}
