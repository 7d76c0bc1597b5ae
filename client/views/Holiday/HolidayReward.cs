/*
 * Shows one threshold of the token track as closed, claimable or opened, and carries out its
 * claim. RewardScroller builds it and calls SetData, which works out the state from the tokens and
 * from the reward still waiting. A tap on a claimable box runs RewardBoxCallback, which plays the
 * burst and then claims through RewardView; if that fails, ClaimFailed lets the scroller build the
 * track again.
 */
using Brask.Core.Extensions;
using Brask.Core.Services;
using Brask.Core.System;
using Brask.Shared.Rewards;
using Brask.Views.RewardReveal;
using static Brask.Shared.Rewards.RewardWrapperExtensions;

namespace Brask.Views.Holiday;

/// <summary>One threshold of the token track: its number, its box, and sparks in the colour of what it pays.</summary>
public sealed class HolidayReward : UiComponent
{
    public required Label requiredText;
    public required ShakingHolidayReward rewardBox;
    public required IReadOnlyList<UiParticles> uiParticles;

    /// <summary>The closed pictures, which repeat along the track, and the opened picture of each.</summary>
    public required Sprite[] rewardImages;
    /// <summary>
    /// Must be as long as rewardImages, since one index picks from both.
    /// </summary>
    public required Sprite[] rewardTextures;
    public required Gradient commonGradient;
    public required Gradient rareGradient;
    public required Gradient epicGradient;

    /// <summary>Runs when a claim fails, so that the track shows the burst box again.</summary>
    public Action? ClaimFailed;

    private int _requiredTokens;
    private HolidayWire.HolidayType _type;

    /// <summary>The threshold, for tests.</summary>
    public int RequiredTokens => _requiredTokens;

    public void SetData(
        RewardWrapper tokenReward,
        RewardWrapper actualTokenReward,
        int requiredAmount,
        int currentAmount,
        int index,
        HolidayWire.HolidayType type
    )
    {
        requiredText.Text = requiredAmount.ToString();
        // For a threshold of 50, 30 tokens leave the box closed and not claimable; 60 tokens with
        // a guaranteed reward waiting make it closed and claimable; 60 without one show it opened.
        var hasActual = actualTokenReward.GetRewards(RewardFilter.Guaranteed).Any();
        var isClaimable = currentAmount >= requiredAmount && hasActual;
        var isBoxClosed = currentAmount < requiredAmount || hasActual;
        rewardBox.SetClaimable(isClaimable);
        // Wraps around: with 5 pictures, index 7 uses picture 2.
        var picture = index % rewardImages.Length;
        rewardBox.SetBoxImage(rewardImages[picture], rewardTextures[picture], isBoxClosed);
        _requiredTokens = requiredAmount;
        if (isBoxClosed)
        {
            var (color, gradient) = (tokenReward.GetRewardColor(), GetGradient(tokenReward));
            foreach (var particles in uiParticles)
            {
                particles.Emitter.StartColor = color;
                particles.Emitter.ColorOverLifetime = gradient;
                // Sparks that already play are left running, so new data does not restart them.
                if (!particles.Emitter.IsPlaying)
                {
                    particles.Play();
                }
            }
        }
        else
        {
            uiParticles.ForEach(particles => particles.Stop());
        }

        if (hasActual)
        {
            _type = type;
            rewardBox.SetCallback(RewardBoxCallback);
        }
    }

    /// <summary>Bursts the box, then claims and reveals its reward.</summary>
    public Promise RewardBoxCallback()
    {
        // Resolved by the box's routine once its effects are over. Input is off until then, and
        // both paths below turn it on again.
        var burst = new Promise();
        StartRoutine(rewardBox.DoClaimReward(burst));
        App.SetInputActive(false);
        // Copied, so that a SetData during the burst cannot change which threshold is claimed.
        var threshold = _requiredTokens;
        return burst
            .Catch(failure =>
            {
                App.SetInputActive(true);
                return Promise.Rejected(failure);
            })
            .Then(() =>
            {
                App.SetInputActive(true);
                return RewardView
                    .ShowWithReturn<HolidayView>(_ => ServiceRegistry.Holiday.ClaimTokenReward(threshold))
                    .Catch(failure =>
                    {
                        // The burst has already hidden the egg, so the box must be built anew to
                        // offer the reward again.
                        ClaimFailed?.Invoke();
                        return Promise.Rejected(failure);
                    });
            });
    }

    /// <summary>
    /// Any other quality throws, so a new one needs its gradient here first.
    /// </summary>
    public Gradient GetGradient(RewardWrapper reward) =>
        reward.GetRewardQuality() switch
        {
            RewardQuality.Common => commonGradient,
            RewardQuality.Rare => rareGradient,
            RewardQuality.Epic => epicGradient,
            var quality => throw new InvalidOperationException($"unsupported RewardQuality {quality}"),
        };
}
