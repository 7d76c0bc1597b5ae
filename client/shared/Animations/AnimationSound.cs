using Brask.Core.Extensions;
using Brask.Core.System;
using Brask.Core.Utilities;
using Brask.Shared.Audio;

namespace Brask.Shared.Animations;

/// <summary>A track that a clip can ask for by name, and that sounds a little different every time.</summary>
public sealed class AnimationSound(string soundName, Track track)
{
    private int _counter;
    private int _maxCounter;

    public string SoundName => soundName;

    /// <summary>A fraction: 0.1 is up to ten per cent either way.</summary>
    public float VolumeDiffPercentage { get; init; }

    /// <inheritdoc cref="VolumeDiffPercentage"/>
    public float PitchDiffPercentage { get; init; }

    /// <summary>After each time it is heard, it lets at least MinSkip and fewer than MaxSkip events pass.</summary>
    public bool UseSkip { get; init; }
    public int MinSkip { get; init; }
    public int MaxSkip { get; init; }
    public float Delay { get; init; }

    public void Play(SoundSource source, ClipEvent clipEvent, Random? random = null)
    {
        random ??= RandomizeUtils.NewGenerator();
        if (Skips(random))
        {
            return;
        }

        if (Delay > 0)
        {
            App.PromiseTimer.WaitFor(Delay).Done(() => PlayClip(source, clipEvent, random));
        }
        else
        {
            PlayClip(source, clipEvent, random);
        }
    }

    private static float Vary(float spread, Random random) =>
        1 + spread * (float)random.NextDouble() * (2 * random.Next(2) - 1);

    private bool Skips(Random random)
    {
        if (!UseSkip)
        {
            return false;
        }
        if (++_counter <= _maxCounter)
        {
            return true;
        }

        (_counter, _maxCounter) = (0, random.Next(MinSkip, MaxSkip));
        return false;
    }

    private void PlayClip(SoundSource source, ClipEvent clipEvent, Random random)
    {
        var definition = AssetBundleUtils.GetAudioTrackDef(track);
        if (AudioManager.IsMuted(definition.AudioChannel) || !source.IsRunning)
        {
            return;
        }

        source.Apply(definition.GetRandomTrackDef().AudioSourceData);
        source.Pitch *= Vary(PitchDiffPercentage, random);
        source.Volume *= clipEvent.Amount > 0 ? MathF.Min(clipEvent.Amount, 1) : Vary(VolumeDiffPercentage, random);
        source.Play();
    }
}
