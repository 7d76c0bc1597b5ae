using Brask.Core.Extensions;
using Brask.Core.System;
using Brask.Core.ViewManagement;
using Brask.Shared.Rewards;
using Brask.Shared.Transitions;
using Brask.Views.RewardReveal;

namespace Brask.Shared.CustomUi.RewardBox.ShakingRewardBox;

/// <summary>A chest that rattles while its reward waits, and bursts when that is claimed.</summary>
public sealed class ShakingRewardBox : UiComponent
{
    private const float ParticleLinger = 0.5f;

    public required ModularButton button;
    public required Image boxImage;
    public required Image boxLockImage;
    public required Image shadowImage;
    public required Sprite boxFilled;
    public required Sprite boxEmpty;

    /// <summary>The tint of the filled chest, which is open to be claimed.</summary>
    public required Color openColor;

    /// <summary>The tint of the empty one.</summary>
    public required Color closedColor;
    public required IReadOnlyList<UiParticles> particleSystems;
    public required ShakingRewardBoxTransitions transitions;

    private TransitionLoop Shake => field ??= new(this, () => transitions.CanClaimTransition().PlayLoop());

    public void SetCallback(Func<Promise> callback) => button.SetCallback(callback);

    public void SetCallback(Action callback) => button.SetCallback(callback);

    public void SetButtonEnabled(bool isEnabled) => button.SetEnabled(isEnabled);

    /// <summary>Changes the picture, and neither the button nor the shaking.</summary>
    public void SetBoxClosed(bool isBoxClosed)
    {
        ShowBox(true);
        boxLockImage.Node.SetActive(isBoxClosed);
        boxImage.Sprite = shadowImage.Sprite = isBoxClosed ? boxFilled : boxEmpty;
        boxImage.Color = isBoxClosed ? openColor : closedColor;
    }

    /// <summary>A chest that is hidden stops shaking, until it is told this again.</summary>
    public void SetClaimable(bool canBeClaimed)
    {
        SetBoxClosed(canBeClaimed);
        SetButtonEnabled(canBeClaimed);
        if (canBeClaimed)
        {
            Shake.Set(true);
        }
        else
        {
            Rest();
        }
    }

    public IEnumerator<Wait> DoClaimReward()
    {
        SetClaimable(false);
        ShowBox(false);
        particleSystems.ForEach(particles => particles.Play());
        yield return Wait.Seconds(particleSystems.Max(particles => particles.Emitter.Duration) + ParticleLinger);
    }

    public IEnumerator<Wait> DoClaimReward(Promise resolvablePromise)
    {
        yield return Wait.For(DoClaimReward());
        resolvablePromise.Resolve();
    }

    /// <summary>Claims and bursts with input locked, and then reveals the reward in place of a screen.</summary>
    public Promise ClaimAndShowRewardView<TReturnView>(Func<Promise<RewardWrapper>> claimFunc)
        where TReturnView : AView
    {
        App.SetInputActive(false);
        return Promise
            .Try(claimFunc)
            .Tap(_ => DoClaimReward().AsPromise())
            .Finally(() => App.SetInputActive(true))
            .Then(reward => RewardView.ShowWithReturn<TReturnView>(() => Promise.Resolved(reward)));
    }

    protected override void OnEnabled()
    {
        ShowBox(true);
        Shake.Resume();
    }

    protected override void OnDisabled() => Rest();

    private void Rest()
    {
        Shake.Set(false);
        transitions.CanClaimTransition().Begin();
    }

    private void ShowBox(bool isShown)
    {
        boxImage.Node.SetActive(isShown);
        shadowImage.Node.SetActive(isShown);
    }
}
