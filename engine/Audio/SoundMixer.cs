namespace Brask.Engine;

/// <summary>
/// The stage's sound. What is playing, and how far it has got, follows the stage's unscaled clock, so the game behaves
/// the same with a sound device, which only listens, and without one.
/// </summary>
public sealed class SoundMixer : IDisposable
{
    private readonly List<SoundSource> _playing = [];
    private readonly Dictionary<string, float> _channelVolumes = [];
    private readonly VoiceMixer _voices = new();
    private ISoundOutput? _output;

    public SoundMixer() => Stage.Current.On(FramePhase.Input, Advance);

    public static SoundMixer Current => Stage.Current.Get<SoundMixer>();

    /// <summary>Holds every source where it is. They still count as playing.</summary>
    public bool IsPaused
    {
        get => _voices.IsPaused;
        set => _voices.IsPaused = value;
    }

    public ListView<SoundSource> Playing => new(_playing);

    /// <summary>Makes everything played from now on heard on a device, which the mixer then owns.</summary>
    public void Connect(ISoundOutput output)
    {
        _output?.Dispose();
        _output = output;
        output.Start(_voices.Fill);
    }

    public float GetChannelVolume(string channel) => _channelVolumes.GetValueOrDefault(channel, 1);

    /// <summary>Scales the volume of every source on a channel.</summary>
    public void SetChannelVolume(string channel, float volume) => _channelVolumes[channel] = volume;

    public void Dispose() => _output?.Dispose();

    /// <summary>Takes a source on, and gives the voice by which it is heard if there is a device.</summary>
    internal Voice? Start(SoundSource source, SoundClip clip)
    {
        _playing.Add(source);
        if (_output is null)
        {
            return null;
        }

        clip.Prepare();
        var voice = new Voice(clip, source.Position, source.Priority);
        Steer(voice, source);
        _voices.Add(voice);
        return voice;
    }

    internal void Remove(SoundSource source) => _playing.Remove(source);

    internal void Steer(Voice voice, SoundSource source)
    {
        voice.Volume = source.Volume * GetChannelVolume(source.Channel);
        voice.Pitch = source.Pitch;
        voice.Loop = source.Loop;
    }

    private void Advance()
    {
        var seconds = IsPaused ? 0 : Time.UnscaledDelta;
        // Backwards, since a source that reaches its end leaves the list.
        for (var index = _playing.Count - 1; index >= 0; index--)
        {
            _playing[index].Advance(seconds);
        }
    }
}
