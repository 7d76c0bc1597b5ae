using Brask.Core.Extensions;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.RewardBox.ShakingRewardBox;
using Brask.Shared.Transitions;

namespace Brask.Views.Holiday;

/// <summary>
/// The holiday's own reward box on the token track: an egg that gleams while it is closed, shakes and wears a ribbon
/// while its reward waits, bursts when claimed and shows its opened picture once it has paid.
/// </summary>
public sealed class ShakingHolidayReward : UiComponent
{
    private const float ParticleLinger = 0.5f;

    public required ModularButton button;
    public required Image boxImage;
    public required Image shadowImage;
    public required Node ribbonImage;
    public required Shine shiny;
    public required IReadOnlyList<UiParticles> particleSystems;
    public required ShakingRewardBoxTransitions transitions;

    private Routine? _currentShakingRoutine;

    public void SetClaimable(bool canBeClaimed)
    {
        button.SetEnabled(canBeClaimed);
        ribbonImage.SetActive(canBeClaimed);
        if (canBeClaimed)
        {
            if (_currentShakingRoutine is not { IsRunning: true })
            {
                _currentShakingRoutine = StartRoutine(transitions.CanClaimTransition().PlayLoop());
            }
        }
        else
        {
            _currentShakingRoutine?.Stop();
            _currentShakingRoutine = null;
            transitions.CanClaimTransition().Begin();
        }
    }

    /// <summary>A closed box shows its picture and gleams; an opened one shows what is left of it.</summary>
    public void SetBoxImage(Sprite boxSprite, Sprite boxTexture, bool isBoxClosed)
    {
        boxImage.Sprite = shadowImage.Sprite = isBoxClosed ? boxSprite : boxTexture;
        shiny.Enabled = isBoxClosed;
    }

    public void SetCallback(Func<Promise> callback) => button.SetCallback(callback);

    public IEnumerator<Wait> DoClaimReward()
    {
        SetClaimable(false);
        boxImage.Node.SetActive(false);
        shadowImage.Node.SetActive(false);
        particleSystems.ForEach(particles => particles.Play());
        yield return Wait.Seconds(particleSystems.Max(particles => particles.Emitter.Duration) + ParticleLinger);
    }

    public IEnumerator<Wait> DoClaimReward(Promise resolvablePromise)
    {
        yield return Wait.For(DoClaimReward());
        resolvablePromise.Resolve();
    }

    protected override void OnEnabled()
    {
        boxImage.Node.SetActive(true);
        shadowImage.Node.SetActive(true);
    }

    protected override void OnDisabled()
    {
        _currentShakingRoutine = null;
        transitions.CanClaimTransition().Begin();
    }
}
