namespace Brask.Engine;

/// <summary>
/// A sound whose length is known at once and whose samples are made only when they are first needed, which without a
/// sound device is never.
/// </summary>
public sealed class SoundClip
{
    /// <summary>Frames a second, for every clip and for the mixer. A frame is one sample for each channel.</summary>
    public const int SampleRate = 44100;

    private readonly Lazy<float[]> _samples;
    private Task? _preparing;

    /// <param name="name">For the log.</param>
    /// <param name="seconds">The length.</param>
    /// <param name="synthesise">
    /// Fills the clip's silent buffer with samples from -1 to 1, left and right in turn for two channels. It runs once,
    /// on any thread, so it must leave the stage and the shared random generator alone.
    /// </param>
    /// <param name="channels">1 or 2.</param>
    public SoundClip(string name, float seconds, Action<float[]> synthesise, int channels = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        ArgumentOutOfRangeException.ThrowIfNotEqual(Math.Clamp(channels, 1, 2), channels, nameof(channels));
        Name = name;
        Length = seconds;
        Channels = channels;
        Frames = Math.Max(1, (int)Math.Round((double)seconds * SampleRate));
        _samples = new Lazy<float[]>(() => Synthesise(synthesise));
    }

    public string Name { get; }

    /// <summary>In seconds, at a pitch of 1.</summary>
    public float Length { get; }

    public int Channels { get; }
    public int Frames { get; }
    public bool IsReady => _samples.IsValueCreated;

    /// <summary>The samples, made on this thread if they do not exist yet.</summary>
    public ReadOnlySpan<float> Samples => _samples.Value;

    /// <summary>Starts making the samples on another thread.</summary>
    public Task Prepare() => _preparing ??= Task.Run(() => _samples.Value);

    public override string ToString() => Name;

    private float[] Synthesise(Action<float[]> synthesise)
    {
        var samples = new float[Frames * Channels];
        try
        {
            synthesise(samples);
        }
        catch (Exception failure)
        {
            // One broken sound stays silent; it must not take the mixer's thread with it.
            EngineLog.Exception(new InvalidOperationException($"The sound {Name} could not be made.", failure));
            Array.Clear(samples);
        }
        return samples;
    }
}
