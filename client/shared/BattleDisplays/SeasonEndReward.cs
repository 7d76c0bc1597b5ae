/*
 * Shows the outcome of a season and lets the player open the reward box when there is something to
 * claim. SetData fills the card and stores the collect function; a tap on the box runs
 * RewardBoxCallback, which plays the opening, hides the card and then calls that function.
 */
using Brask.Core.System;
using Brask.Core.Utilities;
using Brask.Shared.CustomUi.RewardBox.ShakingRewardBox;

namespace Brask.Shared.BattleDisplays;

/// <summary>The player's card at the end of a season, with the box that holds a hall-of-fame reward.</summary>
public sealed class SeasonEndReward : UiComponent
{
    public required Label title;
    public required Label contentTitle;
    public required Label claimYourRewardText;
    public required TextureImage backgroundImage;
    public required ShakingRewardBox rewardBox;

    private Func<Promise>? _collectSeasonRewardFunc;

    public static string RewardTitle => Localizer.Get("shared.rewards");

    protected override void OnCreated() => rewardBox.SetCallback(RewardBoxCallback);

    public void SetData(
        string displayName,
        bool hasHofReward,
        Texture? backgroundTexture,
        Func<Promise> collectSeasonRewardFunc
    )
    {
        title.Text = RewardTitle;
        contentTitle.Text = hasHofReward
            ? Localizer.Get("rankedbattle.rewardcard.congratulations", ("playername", displayName))
            : Localizer.Get("rankedbattle.rewardcard.noreward");
        // Hint and box follow the same flag as the text above, so a card without a reward offers
        // nothing to claim.
        claimYourRewardText.Node.SetActive(hasHofReward);
        rewardBox.SetClaimable(hasHofReward);
        backgroundImage.Texture = backgroundTexture;
        _collectSeasonRewardFunc = collectSeasonRewardFunc;
    }

    /// <summary>The box bursts with input blocked; then the card goes and the collect function takes over.</summary>
    public Promise RewardBoxCallback()
    {
        // The box's routine gets this promise to settle, and input stays blocked until it does.
        var opened = new Promise();
        StartRoutine(rewardBox.DoClaimReward(opened));
        App.SetInputActive(false);
        return opened
            .Finally(() =>
            {
                // Runs whether the opening succeeded or failed, so input always comes back with
                // it. The collect function follows only on success, and a missing one counts as
                // done.
                App.SetInputActive(true);
                Node.SetActive(false);
            })
            .Then(() => _collectSeasonRewardFunc?.Invoke() ?? Promise.Resolved());
    }
}
