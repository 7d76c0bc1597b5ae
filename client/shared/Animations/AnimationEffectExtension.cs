/*
 * Keeps a list of named effects and drives them from clip events. OnClipEvent takes the event's
 * name as the command and its text as the name of the effect, then ForEach runs the action on the
 * effects that match. Events with other names are ignored.
 */
using Brask.Art.Characters.Clips;

namespace Brask.Shared.Animations;

/// <summary>Plays the effects that the clips on its node ask for.</summary>
public sealed class AnimationEffectExtension : Component, IClipEventReceiver
{
    private readonly List<AnimationEffect> _effects = [];

    public void AddEffects(AnimationEffect[] effects) => _effects.AddRange(effects);

    public void PlayEffect(string name) => ForEach(name, static effect => effect.Play());

    public void StopEffect(string name) => ForEach(name, static effect => effect.Stop());

    public void OnClipEvent(ClipEvent clipEvent)
    {
        switch (clipEvent.Name)
        {
            case Cues.PlayEffect:
                PlayEffect(clipEvent.Text);
                break;
            case Cues.StopEffect:
                StopEffect(clipEvent.Text);
                break;
        }
    }

    private void ForEach(string name, Action<AnimationEffect> action)
    {
        foreach (var effect in _effects)
        {
            // The loop goes on after a match, so effects that share a name respond together; an
            // unknown name does nothing.
            if (effect.EffectName == name)
            {
                action(effect);
            }
        }
    }
}
