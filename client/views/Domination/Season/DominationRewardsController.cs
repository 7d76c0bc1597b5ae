using Brask.Core.Events;
using Brask.Core.Services.Domination;
using Brask.Core.System;
using Brask.Shared;
using Brask.Shared.LeagueDomination;
using Brask.Shared.Rewards;
using Brask.Shared.Transitions;
using Generated.Quarrin.Services.Domination;
using FactionLeague = Generated.Quarrin.Services.Domination.SeasonServerModel.Types.League;

namespace Brask.Views.Domination.Season;

/// <summary>
/// The points the group still needs for the next faction and that faction's entry reward; in the top faction the group's
/// points and a hint. Between seasons it is empty.
/// </summary>
public sealed class DominationRewardsController : EventListener, DominationServiceModel.IDominationModelChanged
{
    public const float RankPointsAnimationTime = 2.5f;
    public const float ColorAnimationTime = 1.0f;
    public const float NewPromoRewardsAnimDelay = 0.75f;
    public const float BoxShowDelay = 1.5f;

    public required Label counter;
    public required Label rewards;
    public required Label rewardsText;
    public required Label highestLeagueHint;
    public required DominationTransitions transitions;

    /// <summary>The card that holds the texts; between seasons it has nothing to say, and goes.</summary>
    public required Node box;

    private DominationModel? _domination;

    protected override void OnDisabled()
    {
        StopAllRoutines();
        transitions.NewPromoRewardsEnd().End();
        base.OnDisabled();
        _domination = null;
    }

    public void OnDominationModelChanged(DominationModel domination)
    {
        _domination = domination;
        CheckEntryRewards();
    }

    /// <summary>Switches the texts on and off; only the ranking strip changes what they say.</summary>
    public void CheckEntryRewards()
    {
        if (_domination is not { } domination)
        {
            return;
        }
        var isActive = domination.CurrentSeason.Status == SeasonStatus.Active;
        var leagues = domination.Leagues;
        var next = domination.CurrentLeagueIndex + 1;
        var isTop = leagues.Count == next;
        var hasNextReward =
            !isTop && next < leagues.Count && !new RewardWrapper(leagues[next].EntryGroupReward).IsEmpty();
        box.SetActive(isActive);
        rewards.Node.SetActive(isActive && hasNextReward);
        rewardsText.Node.SetActive(isActive && hasNextReward);
        counter.Node.SetActive(isActive);
        highestLeagueHint.Node.SetActive(isActive && isTop);
    }

    /// <summary>The next faction's reward for these points, or in the top faction the points themselves.</summary>
    public void SetRewards(int points)
    {
        if (_domination?.CurrentSeason is not { Status: SeasonStatus.Active } season)
        {
            return;
        }
        if (TargetLeague(season.Leagues, points) is { } target)
        {
            var reward = new RewardWrapper(target.EntryGroupReward);
            if (!reward.IsEmpty())
            {
                rewards.Text = reward.Rewards.OrderRewards().Aggregate("", (text, item) => item.AsTextIcon3D() + text);
            }
            counter.Text = PointsCount.PointsLeft(target.EntryPoints - points);
        }
        else
        {
            counter.Text = PointsCount.HighestLeaguePoints(points);
        }
    }

    /// <summary>Counts the missing points down from one total to the other, within the same faction.</summary>
    public IEnumerator<Wait> PlayAnimation(int fromPoints, int toPoints)
    {
        if (_domination is not { } domination)
        {
            yield break;
        }
        var leagues = domination.Leagues;
        var (fromTarget, toTarget) = (TargetLeague(leagues, fromPoints), TargetLeague(leagues, toPoints));
        // With no faction above the points there is nothing to count towards: the top faction's text stays.
        if (fromTarget is null || toTarget is null)
        {
            yield break;
        }
        yield return Wait.For(counter.Tint(counter.Color, Colors.StandardWhite, ColorAnimationTime).Play());
        yield return Wait.For(
            PointsCount.Count(
                counter,
                fromTarget.EntryPoints - fromPoints,
                toTarget.EntryPoints - toPoints,
                RankPointsAnimationTime,
                PointsCount.PointsLeft
            )
        );
        yield return Wait.For(counter.Tint(counter.Color, Colors.DefaultGreyscaleGrey, ColorAnimationTime).Play());
        yield return Wait.Seconds(BoxShowDelay);
        CheckEntryRewards();
    }

    /// <summary>After the group changed faction, up or down: the old reward fades out and the new one in.</summary>
    public IEnumerator<Wait> PlayPromotionAnimation(int toPoints)
    {
        yield return Wait.For(transitions.NewPromoRewardsStart().Play());
        SetRewards(toPoints);
        yield return Wait.Seconds(NewPromoRewardsAnimDelay);
        yield return Wait.For(transitions.NewPromoRewardsEnd().Play());
        yield return Wait.Seconds(BoxShowDelay);
        CheckEntryRewards();
    }

    /// <summary>
    /// The faction with the fewest entry points above the points, the first of equals; none at or above the top faction's
    /// entry points, where no faction lies above.
    /// </summary>
    public static FactionLeague? TargetLeague(IReadOnlyList<FactionLeague> leagues, int points) =>
        leagues.Count == 0 || points >= leagues[^1].EntryPoints
            ? null
            : leagues.Where(step => step.EntryPoints > points).OrderBy(step => step.EntryPoints).FirstOrDefault();
}
