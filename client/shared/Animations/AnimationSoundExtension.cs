/*
 * Turns clip events into sounds. The cue selects the vocal or the sfx source, and the event's text
 * selects the registered sounds by exact name. A matching sound gets the source, the event and
 * this component's generator, and decides for itself whether and how to play.
 */
using Brask.Art.Characters.Clips;

namespace Brask.Shared.Animations;

/// <summary>Plays the sounds that the clips on its node ask for. The voice has a source of its own, so no shot cuts it off.</summary>
public sealed class AnimationSoundExtension : Component, IClipEventReceiver
{
    public required SoundSource vocalAudio;
    public required SoundSource sfxAudio;

    private readonly List<AnimationSound> _sounds = [];
    private Random _random = RandomizeUtils.NewGenerator();

    public void AddSounds(AnimationSound[] sounds) => _sounds.AddRange(sounds);

    /// <summary>
    /// Equal ids give equal sequences of draws. Only the low 32 bits count, and unchecked lets a
    /// larger id wrap instead of throwing: 4294967297 becomes 1.
    /// </summary>
    public void SetSeed(long id) => _random = new Random(unchecked((int)id));

    public void PlayVocalSound(ClipEvent clipEvent) => Play(vocalAudio, clipEvent);

    public void PlaySfxSound(ClipEvent clipEvent) => Play(sfxAudio, clipEvent);

    public void OnClipEvent(ClipEvent clipEvent)
    {
        switch (clipEvent.Name)
        {
            case Cues.PlayVocalSound:
                PlayVocalSound(clipEvent);
                break;
            case Cues.PlaySfxSound:
                PlaySfxSound(clipEvent);
                break;
        }
    }

    private void Play(SoundSource source, ClipEvent clipEvent)
    {
        foreach (var sound in _sounds)
        {
            if (sound.SoundName == clipEvent.Text)
            {
                // The sounds share one generator, so what a seed leads to also depends on the
                // order in which they draw.
                sound.Play(source, clipEvent, _random);
            }
        }
    }
}
