/*
 * Claims a reward, shows it in a view of its own and returns to the screen it was claimed from.
 * ShowWithReturn runs the claim inside a resource transaction with notifications paused; Reveal
 * then swaps the views and waits for the controller's animation to end. Input is off throughout,
 * except while the reward view waits for the player.
 */
using Brask.Core.Helpers;
using Brask.Core.Notifications;
using Brask.Core.System;
using Brask.Core.ViewManagement;
using Brask.Shared.Resource;
using Brask.Shared.Rewards;

namespace Brask.Views.RewardReveal;

/// <summary>The scene in which every claimed reward is handed over.</summary>
public sealed class RewardView : AView
{
    public required RewardViewController controller;

    /// <summary>Claims, shows the reward in place of the screen <typeparamref name="T"/>, and brings that back.</summary>
    public static Promise ShowWithReturn<T>(Func<Promise<RewardWrapper>> claim)
        where T : AView => ShowWithReturn<T>(_ => claim());

    /// <summary>The same for a claim that has a price to take off the counters.</summary>
    public static Promise ShowWithReturn<T>(Func<IResourceTransaction, Promise<RewardWrapper>> claim)
        where T : AView
    {
        App.SetInputActive(false);
        // Promise.Try turns a claim that throws into a rejected promise, so Finally still gives
        // the input back.
        return ResourceController.RunTransaction(transaction =>
            UserNotification
                .Pause(() => Promise.Try(() => claim(transaction)).Then(reward => Reveal<T>(reward, transaction)))
                .Finally(() =>
                {
                    App.SetInputActive(true);
                    RatingsHelper.MaybeShowPopup();
                })
        );
    }

    public void SetData(RewardWrapper reward, IResourceTransaction transaction) =>
        controller.SetData(reward, transaction);

    public Promise WaitForAnimationEnd() => controller.WaitForAnimationEnd();

    private static Promise Reveal<T>(RewardWrapper? reward, IResourceTransaction transaction)
        where T : AView
    {
        // An empty reward is logged but still resolves, so the caller sees success and the screen
        // never changes.
        if (reward.IsEmpty())
        {
            Log.Error($"Tried to display RewardView with an empty Reward. Staying in View {typeof(T).Name} instead.");
            return Promise.Resolved();
        }

        return ViewUtility
            .ShowThenHide<RewardView, T>(view => view.SetData(reward, transaction))
            .Then(view =>
            {
                App.SetInputActive(true);
                // Input goes off again for the way back, even if the wait fails; ShowWithReturn
                // turns it on at the end.
                return view.WaitForAnimationEnd().Finally(() => App.SetInputActive(false));
            })
            .Then(() => ViewUtility.ShowThenHide<T, RewardView>());
    }
}
