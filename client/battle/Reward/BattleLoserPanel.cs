/*
 * Announces a defeat: the panel is there at once, its text fades in, and the particles play before
 * it slides out. A flag marks the particle step, so that a tap during it also clears the
 * particles.
 */
using Brask.Shared.Transitions;

namespace Brask.Views.BattleReward;

public sealed class BattleLoserPanel : ABattleEndPanel
{
    private const float FadeDuration = 0.6f;
    private const float LongestDelay = 0.8f;

    public required UiParticles[] loserParticleSystems;
    public required Label resultText;

    private bool _isPlayingParticles;

    public override IEnumerator<Wait> Show()
    {
        _isPlayingParticles = false;
        // A tap in an earlier show may have switched the particles off.
        EnableParticleSystems(true);
        SlideInInstant();
        yield return PlayTransition(resultText.Fade(0, 1, FadeDuration));
        _isPlayingParticles = true;
        yield return PlayTransition(new ParallelTransition(loserParticleSystems.Select(PlayParticlesDelayed)));
        _isPlayingParticles = false;
        yield return SlideOut();
    }

    protected override void FinishInstantly()
    {
        if (_isPlayingParticles)
        {
            EnableParticleSystems(false);
        }
    }

    /// <summary>
    /// Each system starts after its own random delay of up to 0.8 seconds, so they do not burst
    /// together.
    /// </summary>
    private static ATransition PlayParticlesDelayed(UiParticles particles) =>
        Transition.PlayUiParticleSystem(particles).After(Rng.Range(0, LongestDelay));

    private void EnableParticleSystems(bool areEnabled) =>
        Array.ForEach(loserParticleSystems, particles => particles.Node.SetActive(areEnabled));
}
