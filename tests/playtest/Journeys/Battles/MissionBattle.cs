using Brask.Core.Notifications;
using Brask.Core.Notifications.Tutorial;
using Brask.Core.System;
using Brask.Core.ViewManagement;
using Brask.GameData.Story;
using Brask.Server.Characters;
using Brask.Server.Home;
using Brask.Server.Missions;
using Brask.Server.Payment;
using Brask.Server.Tutorial;
using Brask.Shared.Battle;
using Brask.Shared.Character;
using Brask.Shared.Resource;
using Brask.Views.ActivityHub;
using Brask.Views.BattleIntro;
using Brask.Views.BattlePlay;
using Brask.Views.BattleReport;
using Brask.Views.BattleReward;
using Brask.Views.HomeDistrict;
using Brask.Views.StoryDialog;
using static Generated.Quarrin.Services.Tutorial.StepType;

namespace Brask.Playtest.Journeys;

/// <summary>A mission from the hub and back: lost, skipped by a player who has yet to learn to heal, and won.</summary>
public sealed class MissionBattle() : Journey("mission-battle")
{
    private const float BattlePatience = 120;

    private string _me = "";

    public override StartState Start => StartState.Veteran;

    protected override void Play(Player player)
    {
        player.EnterGame();
        player.CloseSeasonPopups();
        _me = new LatestModels().Profile.AccountId;
        Win(player);
        Lose(player);
        SkipAndLearn(player);
    }

    private void Win(Player player)
    {
        OpenMission(player, Missions.All.Count - 3);
        player.ReadStory("story");
        player.Wait(1);
        player.Shot("fight-offered");
        player.Check(!player.Sees("Skip"), "a patient reader never to be offered the skip");
        player.Tap("Fight");
        RideIn(player);
        player.SeeView<BattlePlayView>();
        player.Wait(4);
        player.Shot("shooting");
        WatchTheFight(player);

        player.SeeView<StoryDialogView>(BattlePatience);
        player.ReadStory("epilogue");
        player.See("Victory");
        player.Wait(1.6f);
        player.Shot("victory");
        var wares = ResourceController.CurrentWares!.Clone();
        OpenReport(player, "won");
        player.Check(
            player
                .SeeView<BattleReportView>()
                .controller.unitFrames.Any(frame =>
                    frame.Node.IsActive && frame.xpGainText.PlainText.Any(digit => digit is > '0' and <= '9')
                ),
            "experience gained"
        );
        player.Check(ResourceController.CurrentWares.Money > wares.Money, "the loot to have flown into the top bar");
        HealAll(player);
        player.Tap("Continue");
        EndOn<ActivityHubView>(player);
    }

    /// <summary>Numbers rise over the hit, the beaten fall, and the winners cheer.</summary>
    private static void WatchTheFight(Player player)
    {
        IEnumerable<T> All<T>()
            where T : class => OnScreen.Nodes().Select(node => node.Find<T>()).OfType<T>();

        player.WaitUntil(() =>
            All<BattlePlayPositionUi>()
                .Any(popup => popup.damageText.Node.IsActive && popup.damageText.PlainText.Any(char.IsDigit))
        );
        player.WaitUntil(() => All<BattlePlayPosition>().Any(fighter => fighter.IsKilled), BattlePatience);
        player.WaitUntil(
            () => All<CharController>().Any(figure => figure.charAnimator.animator.GetState().Name.StartsWith("Cheer")),
            BattlePatience
        );
    }

    private void Lose(Player player)
    {
        OpenMission(player, Missions.All.Count - 2, opponentStrength: 20);
        SkipStory(player);
        player.Press(Key.Escape);
        EndOn<ActivityHubView>(player);

        // The story is told once only.
        player.TapMission();
        RideIn(player);
        player.SeeView<BattleRewardView>(BattlePatience);
        player.See("Defeat");
        player.Wait(1.1f);
        player.Shot("defeat");

        player.Server.Game.Run(realm => realm.Get<Stocks>().Pay(_me, realm.Get<Stocks>()[_me]));
        OpenReport(player, "lost");
        var coins = Coins(player);
        HealAll(player, onStarted: () => player.Check(Coins(player) < coins, "the missing wares to be bought"));
        player.Tap("Continue");
        EndOn<ActivityHubView>(player);
    }

    private void SkipAndLearn(Player player)
    {
        OpenMission(player, Missions.All.Count - 1, opponentStrength: 20);
        SkipStory(player);
        player.Tap("Fight");
        RideIn(player);
        var coins = Coins(player);
        player.Tap(player.SeeView<BattlePlayView>().controller.skipButton.Node);
        player.SeeView<BattleRewardView>(patience: 3);
        player.Check(Coins(player) < coins, "the skip to be paid for");

        player.Server.Game.Run(realm =>
        {
            foreach (var step in new[] { ContextFirstHealable, ContextFirstLoss, ContextFirstTrainable })
            {
                realm.Store.AccountTable<TutorialWire.StepsServerModel>("tutorial.steps").Get(_me).Steps[(int)step] =
                    TutorialWire.StepStatus.Active;
            }
        });
        OpenReport(player, "skipped");
        player.Tap("Continue");
        player.Wait(1.5f);
        player.Check(player.Sees("Heal all") && !UserNotification.IsShowing, "the report to insist on healing");
        player.Tap("HealAllButton");
        player.See("Down, but not out");
        player.Wait(1);
        player.Shot("first-loss");
        player.Tap(
            OnScreen.Nodes().Select(node => node.Find<TutorialDisplay>()).OfType<TutorialDisplay>().Single().button.Node
        );
        player.See("Ready for more");
        player.Tap("Take me there");
        EndOn<HomeDistrictView>(player);
        player.Check(player.Server.Game.Run(realm => realm.Get<TutorialService>().IsCompleted(_me, ContextFirstLoss)));
    }

    private void OpenMission(Player player, int index, float opponentStrength = 1)
    {
        player.Server.Game.Run(realm =>
        {
            realm.Get<StoryMissions>().Begin(_me, index);
            foreach (var opponent in realm.Get<StoryMissions>()[_me].Opponent.BattleChars.Values)
            {
                opponent.Damage *= opponentStrength;
                opponent.StartHealth = opponent.MaxHealth *= opponentStrength;
            }
        });
        player.Wait(1);
        player.TapMission();
    }

    private static void SkipStory(Player player)
    {
        player.SeeView<StoryDialogView>();
        player.Wait(0.9f);
        player.TapAt(Screen.Size / 2);
        player.Wait(0.6f);
        player.Shot("impatient");
        player.Tap("Skip");
        player.See("Fight");
        player.Wait(1);
        player.Shot("story-skipped");
    }

    private static void RideIn(Player player)
    {
        player.Tap("Auto");
        player.Tap("Ride in");
        player.SeeView<BattleIntroView>();
    }

    private static void OpenReport(Player player, string name)
    {
        player.SeeView<BattleReportView>(BattlePatience);
        player.Wait(1.9f);
        player.Shot($"{name}-report-opening");
        player.Wait(4);
        player.Shot($"{name}-report");
    }

    private void HealAll(Player player, Action? onStarted = null)
    {
        bool Any(Func<CharacterWire.CharsServerModel.Types.Char, bool> isSo) =>
            player.Server.Game.Run(realm => realm.Get<Crews>().Revealed(_me).Any(isSo));

        var button = player.SeeView<BattleReportView>().controller.healAllButton.renderer;
        player.Check(Any(member => member.HealthState < 1) && button.costsTx.IsActive, "a price for the wounded");
        player.Tap("HealAllButton");
        player.WaitUntil(() => button.icon.IsRunning && button.healingButton.IsEnabled);
        onStarted?.Invoke();
        var (time, coins) = (button.time.Text, Coins(player));
        player.WaitUntil(() => button.time.Text != time, patience: 70);
        player.Shot("healing");
        player.Tap("HealAllButton");
        player.WaitUntil(() => !Any(member => member.HealthState < 1) && !button.timeTx.IsActive);
        player.Check(Coins(player) < coins && !button.healingButton.IsEnabled);
    }

    private int Coins(Player player) => player.Server.Game.Run(realm => realm.Get<Wallets>()[_me].Coins);

    private void EndOn<TView>(Player player)
        where TView : AView
    {
        player.SeeView<TView>();
        player.WaitUntil(() => App.IsInputEnabled && !ViewUtility.IsActiveAndLoaded<BattleReportView>());
        player.WaitUntil(() => ResourceController.CurrentCoins == Coins(player));
    }
}
