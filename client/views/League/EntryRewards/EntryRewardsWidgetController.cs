using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Services.League;
using Brask.Core.System;
using Brask.Core.Timer;
using Brask.Core.Utilities;
using Brask.Shared;
using Brask.Shared.CustomUi;
using Brask.Shared.LeagueDomination;
using Brask.Shared.PageableContent;
using Brask.Shared.Rewards;
using Brask.Shared.Transitions;
using Generated.Quarrin.Services.League;
using LeagueRecord = Generated.Quarrin.Services.League.League;

namespace Brask.Views.League.EntryRewards;

/// <summary>
/// The points still missing to the next league and its entry reward; in the top league the points and the first prize of
/// the hall of fame. Between seasons, the countdown to the next one and the pages of the one that ended.
/// </summary>
public sealed class EntryRewardsWidgetController
    : EventListener,
        LeagueServiceModel.ILeagueModelChanged,
        GlobalTimer.IOnTickHandler
{
    public const float RankPointsAnimationTime = 1.5f;
    public const float ColorAnimationTime = 0.5f;
    public const float NewPromoRewardsAnimDelay = 0.75f;
    public const float BoxShowDelay = 1.5f;

    public required Label titleText;
    public required Label subtitleText;
    public required Label countdown;
    public required Node rewardContainerTx;
    public required ModularButton openPagesButton;
    public required PagingController pagingController;
    public required LeagueTransitions transitions;
    public required UiNode seasonEndHofPageRtx;
    public required UiNode seasonEndRewardPageRtx;

    private LeagueModel? _league;
    private List<RewardItem>? _rewardItems;

    protected override void OnCreated()
    {
        openPagesButton.SetCallback(OpenPages);
        // The info sign after the subtitle is written in the subtitle's colour.
        subtitleText.TintsSprites = true;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        titleText.Color = Colors.DefaultGreyscaleGrey;
    }

    public void OnLeagueModelChanged(LeagueModel league)
    {
        _league = league;
        CheckEntryRewards();
    }

    public void CheckEntryRewards()
    {
        if (_league is not { } league)
        {
            return;
        }
        var isActive = league.IsEventActive;
        titleText.Node.SetActive(isActive || league.HasNextSeason);
        if (isActive)
        {
            titleText.Text = TargetLeague(league, league.Progress.Points) is { } target
                ? PointsLeft(target.EntryPoints - league.Progress.Points)
                : HighestLeaguePoints(league.Progress.Points);
            subtitleText.Text = Localizer.Get(
                IsInTopLeague(league) ? "ranked.highestleaguehofpreview" : "rankedbattle.promotionreward"
            );
        }
        else
        {
            titleText.Text = Localizer.Get("rankedbattle.nextseasonstart");
            subtitleText.Text = Localizer.Get("rankedbattle.openhof").AppendSprite(TextSpriteIndex.Info);
        }
        countdown.Node.SetActive(!isActive);
        if (!league.HasNextSeason)
        {
            countdown.Text = Localizer.Get("rankedbattle.noseasonscheduled");
        }
        rewardContainerTx.SetActive(isActive);
        openPagesButton.SetEnabled(!isActive);
    }

    /// <summary>The reward of the next league for these points, or in the top league the first prize.</summary>
    public void SetRewards(int points)
    {
        foreach (var child in rewardContainerTx.Children.ToList())
        {
            child.Destroy();
        }
        if (_league is not { } league || league.CurrentSeason.Status != SeasonStatus.Active)
        {
            return;
        }
        // The points alone choose, for the box shows the points from before a promotion while the league is already the new one.
        var leagues = league.CurrentSeason.Leagues;
        RewardWrapper rewards;
        if (leagues.Count > 0 && points < leagues[^1].EntryPoints && LeagueAbove(leagues, points) is { } target)
        {
            titleText.Text = PointsLeft(target.EntryPoints - points);
            rewards = new RewardWrapper(target.EntryRewardTemplate);
        }
        else
        {
            titleText.Text = HighestLeaguePoints(points);
            rewards = new RewardWrapper(league.CurrentSeason.HofRewards.FirstOrDefault());
            rewardContainerTx.SetActive(true);
        }
        _rewardItems = rewards.Rewards.SpawnRewardItems(rewardContainerTx);
    }

    /// <summary>Counts the missing points, or in the top league the points, from one total to the other.</summary>
    public IEnumerator<Wait> PlayPointsAnimation(int fromPoints, int toPoints)
    {
        if (_league is not { } league)
        {
            yield break;
        }
        yield return Wait.For(titleText.Tint(titleText.Color, Colors.StandardWhite, ColorAnimationTime).Play());
        var (fromTarget, toTarget) = (TargetLeague(league, fromPoints), TargetLeague(league, toPoints));
        if (fromTarget is null || toTarget is null)
        {
            yield return Wait.For(AnimateHighestLeaguePoints(fromPoints, toPoints));
        }
        else
        {
            yield return Wait.For(
                Count(fromTarget.EntryPoints - fromPoints, toTarget.EntryPoints - toPoints, PointsLeft)
            );
        }
        yield return Wait.For(titleText.Tint(titleText.Color, Colors.DefaultGreyscaleGrey, ColorAnimationTime).Play());
        yield return Wait.Seconds(BoxShowDelay);
        CheckEntryRewards();
    }

    /// <summary>After a promotion: the old reward fades out, the next league's fades in.</summary>
    public IEnumerator<Wait> PlayRewardsAnimation(int toPoints)
    {
        if (_rewardItems is null)
        {
            yield break;
        }
        yield return Wait.For(transitions.NewPromoRewardsStart(_rewardItems).Play());
        SetRewards(toPoints);
        yield return Wait.Seconds(NewPromoRewardsAnimDelay);
        yield return Wait.For(transitions.NewPromoRewardsEnd(_rewardItems).Play());
        yield return Wait.Seconds(BoxShowDelay);
        CheckEntryRewards();
    }

    public void OnTick()
    {
        if (_league is not { } league || league.CurrentSeason.Status == SeasonStatus.Active || !league.HasNextSeason)
        {
            return;
        }
        countdown.Text = (league.NextSeasonStart - App.ServerNow).ClampPositive().Format();
        titleText.Text = Localizer.Get("rankedbattle.nextseasonstart");
        subtitleText.Text = Localizer.Get("rankedbattle.openhof").AppendSprite(TextSpriteIndex.Info);
    }

    public void OpenPages()
    {
        if (_league is not { } league || league.CurrentSeason.Status == SeasonStatus.Active)
        {
            return;
        }
        pagingController.SetColor(Colors.HallOfFameDisplay);
        pagingController.Init(
            league.HofReward.IsEmpty() ? [seasonEndHofPageRtx] : [seasonEndHofPageRtx, seasonEndRewardPageRtx]
        );
        pagingController.Node.SetActive(true);
    }

    public IEnumerator<Wait> AnimateRankPoints(int from, int to) => Count(from, to, PointsLeft);

    public IEnumerator<Wait> AnimateHighestLeaguePoints(int from, int to) => Count(from, to, HighestLeaguePoints);

    private IEnumerator<Wait> Count(int from, int to, Func<int, string> text) =>
        PointsCount.Count(titleText, from, to, RankPointsAnimationTime, text);

    private static string PointsLeft(int points) => PointsCount.PointsLeft(points);

    private static string HighestLeaguePoints(int points) => PointsCount.HighestLeaguePoints(points);

    private static bool IsInTopLeague(LeagueModel league) =>
        league.CurrentSeason.Leagues.Count == league.CurrentLeagueIndex + 1;

    private static LeagueRecord? TargetLeague(LeagueModel league, int points) =>
        TargetLeague(league.CurrentSeason.Leagues, league.CurrentLeagueIndex, points);

    /// <summary>
    /// The league with the fewest entry points above the points, the first of equals. With none above them, even below the
    /// top league, there is nothing to count towards, and the top league's text is shown instead.
    /// </summary>
    internal static LeagueRecord? TargetLeague(IReadOnlyList<LeagueRecord> leagues, int currentLeague, int points) =>
        leagues.Count == currentLeague + 1 ? null : LeagueAbove(leagues, points);

    private static LeagueRecord? LeagueAbove(IReadOnlyList<LeagueRecord> leagues, int points) =>
        leagues.Where(step => step.EntryPoints > points).OrderBy(step => step.EntryPoints).FirstOrDefault();
}
