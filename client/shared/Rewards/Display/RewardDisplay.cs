using Brask.Core.Extensions;
using Brask.Core.Notifications;
using Brask.Core.System;
using Brask.Core.Utilities;
using Brask.Shared.CustomUi.RewardBox.ShakingRewardBox;
using Brask.Shared.Transitions;

namespace Brask.Shared.Rewards;

/// <summary>Announces a reward with fireworks, and lets the player claim it from a chest.</summary>
public sealed class RewardDisplay : UiComponent
{
    public required Label rewardDisplayTitle;
    public required Label rewardDisplayMessage;
    public required IReadOnlyList<UiParticles> fireworkParticleSystems;
    public required ShakingRewardBox rewardBox;
    public required RewardDisplayTransitions transitions;

    public Node RewardBoxTx => rewardBox.Node;
    public Vector3 RewardBoxPosition => RewardBoxTx.Position;

    /// <summary>A routine for the screen to run, which ends when the display is hidden again, claimed or not.</summary>
    public IEnumerator<Wait> Show(Func<Promise> callback, string title, string text)
    {
        rewardBox.SetCallback(() =>
        {
            StartRoutine(Claim(callback));
        });
        (rewardDisplayTitle.Text, rewardDisplayMessage.Text) = (title, text);
        rewardBox.SetBoxClosed(true);
        rewardBox.SetButtonEnabled(false);
        Node.SetActive(true);
        yield return Wait.For(transitions.FadeIn().Play());

        // The lock is not this routine's to lift: it dies with its screen, and would leave input locked.
        App.SetInputActive(false);
        yield return Wait.For(
            Transition.Fireworks(fireworkParticleSystems).Play().AsPromise().Finally(() => App.SetInputActive(true))
        );

        rewardBox.SetClaimable(true);
        yield return Wait.While(() => Node.IsActive);
    }

    protected override void OnEnabled() => NotificationBackKey.Take(this, () => Node.IsActiveInHierarchy, Hide);

    private IEnumerator<Wait> Claim(Func<Promise> collect)
    {
        yield return Wait.For(rewardBox.DoClaimReward());

        // The screen's top bar stays live during the burst: a way out tapped then locks input while the screen
        // goes, and its end stops this routine. Claimed now, the reward would be revealed in place of a screen that
        // is no longer there, and the reveal would lead back to it over the one that came instead.
        yield return Wait.Until(() => App.IsInputEnabled);
        Promise.Try(collect).Then(() => transitions.FadeOut().Play().AsPromise()).Finally(Hide).Done();
    }

    private void Hide() => Node.SetActive(false);
}
