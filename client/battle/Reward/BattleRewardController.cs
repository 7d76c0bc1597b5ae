/*
 * Plays the announcements after a battle one after the other. Run starts a routine that opens the
 * result bar and shows the panels that apply: victory or defeat, then rank points, then new
 * achievements. Each panel goes through Show, which also makes it the one that receives taps. The
 * achievements arrive by event and are looked up only when their turn comes.
 */
using Brask.Core.Events;
using Brask.Core.Services;
using Brask.Core.Services.Achievement;
using Brask.Core.System;
using Brask.Core.Utilities;
using Brask.Shared.Battle;
using Brask.Shared.Rewards;

namespace Brask.Views.BattleReward;

public sealed class BattleRewardController
    : EventListener,
        AchievementsServiceModel.IAchievementsModelChanged,
        IClickHandler
{
    public required TextureImage background;
    public required UiNode panelContainer;
    public required BattleRewardTransitions transitions;
    public required BattleWinnerPanel winnerPanel;
    public required BattleLoserPanel loserPanel;
    public required BattleRewardPanel rewardPanel;
    public required BattleRankPointsPanel rankPointsPanel;
    public required BattleHuntResultsPanel huntResultsPanel;
    public required Template<BattleAchievementPanel> achievementTemplate;

    private AchievementsModel? _achievements;
    private ABattleEndPanel? _currentPanel;

    public Promise Run(BattleWire.Battle battle, LeagueBattleResults? league, HuntBattleResults? hunt)
    {
        var sequence = StartRoutine(ShowPanels(battle, league, hunt));
        // The promise follows the routine by polling, and resolves once it no longer runs.
        return App.PromiseTimer.WaitWhile(_ => sequence.IsRunning);
    }

    public void OnAchievementsModelChanged(AchievementsModel achievements) => _achievements = achievements;

    public void OnPointerClick(PointerEvent pointer) => _currentPanel?.OnClick();

    protected override void OnDisabled()
    {
        base.OnDisabled();
        StopAllRoutines();
        // Puts the result bar back to the start of its opening, ready for the next Run.
        transitions.ResultBarOpen().Begin();
        _currentPanel = null;
    }

    private IEnumerator<Wait> ShowPanels(BattleWire.Battle battle, LeagueBattleResults? league, HuntBattleResults? hunt)
    {
        yield return Wait.For(transitions.ResultBarOpen().Play());
        // Victory is a sequence of its own, since hunt results and rewards are announced to a
        // winner only.
        yield return battle.Role == battle.Winner ? Wait.For(ShowVictory(battle, hunt)) : Show(loserPanel);
        if (league is not null)
        {
            rankPointsPanel.Prepare(league);
            yield return Show(rankPointsPanel);
        }
        if (_achievements is { HasNewAchievements: true })
        {
            // Copied into an array, so that a newer model arriving midway does not disturb the
            // panels still to come.
            yield return Wait.For(ShowAchievements([.. _achievements.NewAchievements]));
        }
    }

    private IEnumerator<Wait> ShowVictory(BattleWire.Battle battle, HuntBattleResults? hunt)
    {
        yield return Show(winnerPanel);
        if (hunt?.Hint is not null)
        {
            yield return Show(huntResultsPanel);
        }
        // An empty reward gets no panel. SetData comes before Show so that the panel slides in
        // already filled.
        if (!new RewardWrapper(battle.Reward).IsEmpty())
        {
            rewardPanel.SetData(battle);
            yield return Show(rewardPanel);
        }
    }

    private IEnumerator<Wait> ShowAchievements(AchievementModel[] reached)
    {
        // Lives until the loop is over, as its panels are needed until the last one has left.
        using var adder = Pool.Adder(achievementTemplate);
        // All are marked in one request before the first is shown, and the panels do not wait for
        // the answer.
        ServiceRegistry.Achievement.MarkSeen([.. reached.Select(achievement => achievement.AchievementId)]).Done();
        foreach (var achievement in reached)
        {
            var panel = adder.AddTo(panelContainer);
            panel.Prepare(achievement);
            yield return Show(panel);
        }
    }

    private Wait Show(ABattleEndPanel panel)
    {
        _currentPanel = panel;
        return Wait.For(panel.Show());
    }
}
