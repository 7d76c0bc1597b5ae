/*
 * Celebrates when the card reports that its experience is counted: it shows the indicator, plays
 * the sound and particles, and hides the indicator after a timeout.
 */
using Brask.Core.Services.Interfaces;
using Brask.Core.System;
using Brask.Shared.Audio;

namespace Brask.Shared.Frames.UnitFrames;

public sealed class UF_LevelUpParticlesModule : UF_AModuleBase
{
    private const float AutoDeactivationTimeout = 3;

    public required Node indicator;
    public required IReadOnlyList<UiParticles> particles;

    private Promise? _timeout;

    // Not on a refresh: the battle report refreshes its cards every frame, also while one of them celebrates.
    public override void SetData(IChar ch, GroupWire.GroupProfile? groupProfile, ProfileWire.Profile? playerProfile) =>
        Deactivate();

    public override void OnXpReady()
    {
        indicator.SetActive(true);
        AudioManager.Play(Track.Fireworks);
        particles.ForEach(effect => effect.Play());

        var timeout = _timeout = App.PromiseTimer.WaitFor(AutoDeactivationTimeout);
        // Only the latest timer hides the indicator. With calls at 0 and 2 seconds, the timer
        // ending at 3 leaves it as it is and the one ending at 5 hides it.
        timeout.Done(() => indicator.SetActive(indicator.IsActive && timeout != _timeout));
    }

    public void Deactivate() => indicator.SetActive(false);
}
