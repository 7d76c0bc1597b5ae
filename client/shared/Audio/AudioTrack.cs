/*
 * Drives one SoundSource and keeps at most one volume ramp running on it. Each new start or fade
 * first calls StopFading, which ends the old ramp and clears both flags. Until then the flags tell
 * whether the volume is partway, and so where the next ramp has to begin.
 */
using Brask.Shared.Transitions;

namespace Brask.Shared.Audio;

/// <summary>Plays and fades one track. Volumes here are shares of the volume that its source started with.</summary>
public sealed class AudioTrack : Component
{
    public required SoundSource audioSource;
    public AudioChannel audioChannel;
    public bool startAtRandomPoint;

    private float _startVolume;
    private bool _isFadingIn;

    /// <summary>Stays set while the track plays on in silence.</summary>
    private bool _isFadingOut;
    private Routine? _fade;

    public float Length => audioSource.Clip?.Length ?? 0;

    private bool MayStart =>
        !IsDestroyed && !AudioManager.IsMuted(audioChannel) && (!audioSource.IsPlaying || _isFadingOut);

    private float RelativeVolume
    {
        get => audioSource.Volume / _startVolume;
        // With a start volume of 0.8, a share of 0.5 sets the source to 0.4.
        set => audioSource.Volume = _startVolume * value;
    }

    /// <summary>A track that is heard already is left alone.</summary>
    public void Play()
    {
        if (!MayStart)
        {
            return;
        }
        // Ends a fade out too, whose ramp would otherwise go on lowering the volume and then stop
        // the track.
        Stop();
        if (startAtRandomPoint)
        {
            audioSource.Position = Rng.Range(0, Length);
        }
        RelativeVolume = 1;
        audioSource.Play();
    }

    public void Play(float pitch)
    {
        if (!IsDestroyed && !audioSource.IsPlaying)
        {
            audioSource.Pitch = pitch;
            Play();
        }
    }

    public void Stop()
    {
        StopFading();
        audioSource.Stop();
    }

    /// <summary>A track that is fading out, or playing on in silence, comes back from where it is.</summary>
    public void FadeIn(float duration)
    {
        if (!MayStart)
        {
            return;
        }
        // Must be read before StopFading clears the flag. A fade out caught at 0.3 rises again
        // from 0.3.
        var from = _isFadingOut ? RelativeVolume : 0;
        StopFading();
        RelativeVolume = from;
        if (!audioSource.IsPlaying)
        {
            audioSource.Play();
        }
        _isFadingIn = true;
        _fade = StartRoutine(Ramp(from, 1, duration, () => _isFadingIn = false));
    }

    public void FadeOut(float duration) => FadeToSilence(duration, Stop);

    /// <summary>
    /// Nothing is stopped at the end, so _isFadingOut stays set and lets FadeIn or Play start the
    /// track again.
    /// </summary>
    public void FadeOutKeepPlaying(float duration) => FadeToSilence(duration, () => { });

    public void StopFading()
    {
        _fade?.Stop();
        _isFadingIn = _isFadingOut = false;
    }

    protected override void OnAttached() => _startVolume = audioSource.Volume;

    private void FadeToSilence(float duration, Action whenSilent)
    {
        if (IsDestroyed || !audioSource.IsPlaying || _isFadingOut)
        {
            return;
        }
        // A fade in cut off at 0.4 sinks from 0.4, while a track that is not fading in starts from
        // full volume.
        var from = _isFadingIn ? RelativeVolume : 1;
        StopFading();
        _isFadingOut = true;
        _fade = StartRoutine(Ramp(from, 0, duration, whenSilent));
    }

    private IEnumerator<Wait> Ramp(float from, float to, float duration, Action atEnd)
    {
        yield return Wait.For(new FloatTransition(volume => RelativeVolume = volume, from, to, duration).Play());
        // A ramp that is stopped early does not get here, so an interrupted fade out leaves the
        // source playing.
        atEnd();
    }
}
