namespace Brask.Views.CharPage;

/// <summary>
/// Switches the page's particle sets: on with a quick start that settles to its own pace, off by letting what lives
/// run out fast. A set that runs already is left in its stride.
/// </summary>
internal sealed class EffectFades(Component owner)
{
    private readonly Dictionary<ParticleEmitter, Routine> _pendingEffects = [];

    public void ShowEffects(ParticleEmitter[]? effects, bool isActive)
    {
        foreach (var effect in effects ?? [])
        {
            if (isActive)
            {
                SwitchOn(effect);
            }
            else
            {
                SwitchOff(effect);
            }
        }
    }

    /// <summary>The owner's routines have been stopped: no fade-in is under way any more.</summary>
    public void Forget() => _pendingEffects.Clear();

    private void SwitchOn(ParticleEmitter effect)
    {
        if (_pendingEffects.ContainsKey(effect))
        {
            effect.Play();
        }
        else if (effect.IsPlaying && effect.Elapsed > 0)
        {
            // Still running out after a switch-off, or left halfway through a fade-in by leaving the page: it goes
            // on at its own pace rather than at the speed it was left with.
            effect.SimulationSpeed = 1;
            effect.Play();
        }
        else
        {
            effect.SimulationSpeed = CharPageController.EffectsFadeInSpeed;
            effect.Play();
            _pendingEffects[effect] = owner.StartRoutine(FadeIn(effect));
        }
    }

    private void SwitchOff(ParticleEmitter effect)
    {
        if (_pendingEffects.Remove(effect, out var fading))
        {
            fading.Stop();
        }
        effect.SimulationSpeed = CharPageController.EffectsFadeOutSpeed;
        effect.Stop();
    }

    private IEnumerator<Wait> FadeIn(ParticleEmitter effect)
    {
        const float Start = CharPageController.EffectsFadeInSpeed;
        var elapsed = 0f;
        while (true)
        {
            elapsed += Time.Delta;
            var progress = elapsed / CharPageController.EffectsFadeInTime;
            if (progress >= 1)
            {
                effect.SimulationSpeed = 1;
                _pendingEffects.Remove(effect);
                yield break;
            }

            effect.SimulationSpeed = Start - (Start - 1) * progress;
            yield return Wait.EndOfFrame;
        }
    }
}
