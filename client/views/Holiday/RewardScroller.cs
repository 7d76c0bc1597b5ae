using Brask.Core.Events;
using Brask.Core.Services.Holiday;

namespace Brask.Views.Holiday;

/// <summary>
/// The row of token rewards: a box for each threshold, evenly spaced, and a bar that fills from box to box with the
/// tokens found.
/// </summary>
public sealed class RewardScroller : EventListener, HolidayServiceModel.IHolidayModelChanged
{
    public const int DistanceBetweenRewards = 400;

    public required UiNode barFill;
    public required Node marker;

    /// <summary>Its first child is the start of the track, and stays.</summary>
    public required Node rewardContainer;
    public required Template<HolidayReward> easterRewardTemplate;

    private HolidayModel? _holiday;

    public void OnHolidayModelChanged(HolidayModel holiday)
    {
        _holiday = holiday;
        foreach (var child in rewardContainer.Children.Skip(1).ToArray())
        {
            child.Destroy();
        }

        var thresholds = holiday.HolidayRewards.OrderBy(step => step.Key).ToArray();
        var actual = holiday.TokenRewards;
        var tokens = holiday.CurrentTokens;
        var (lower, upper, collected) = (0, 0, 0);
        for (var index = 0; index < thresholds.Length; index++)
        {
            var (threshold, template) = thresholds[index];
            var reward = easterRewardTemplate.Build(rewardContainer);
            reward.ClaimFailed = Rebuild;
            reward.SetData(
                template,
                actual.GetValueOrDefault(threshold) ?? new(reward: null),
                threshold,
                tokens,
                index,
                holiday.CurrentHolidayType
            );
            if (tokens >= threshold)
            {
                collected++;
                if (threshold != lower)
                {
                    upper = thresholds[Math.Min(index + 1, thresholds.Length - 1)].Key;
                    lower = threshold;
                }
            }
        }

        marker.SetActive(thresholds.Length > 0 && tokens >= thresholds[0].Key);
        StartRoutine(CalculateFillBarWidth(lower, upper, tokens, collected));
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        _holiday = null;
    }

    private void Rebuild()
    {
        if (_holiday is { } holiday)
        {
            OnHolidayModelChanged(holiday);
        }
    }

    /// <summary>Waits a frame, for the new boxes to be laid out.</summary>
    public IEnumerator<Wait> CalculateFillBarWidth(int minTokes, int maxTokens, int currentTokens, int rewardsCollected)
    {
        yield return Wait.Frame;
        // Before the first box is reached the width is less than none, and nothing is drawn.
        barFill.Width(FillWidth(minTokes, maxTokens, currentTokens, rewardsCollected));
    }

    /// <summary>A whole gap for each box reached after the first, and the share of the gap to the next.</summary>
    public static float FillWidth(int lower, int upper, int tokens, int collected)
    {
        var part = tokens < upper ? DistanceBetweenRewards * (float)(tokens - lower) / (upper - lower) : 0;
        return DistanceBetweenRewards * (collected - 1) + part;
    }
}
