using Brask.Core.Services.Tutorial;
using Brask.Core.ViewManagement;
using Brask.Server.Characters;
using Brask.Server.Tutorial;
using Brask.Shared.Frames.UnitFrames;
using Brask.Shared.Resource;
using Brask.Views.BattleProSetup;
using Brask.Views.BattleSetup;
using static Brask.Playtest.Journeys.BattleSetupSteps;

namespace Brask.Playtest.Journeys;

public sealed class ManualLineup() : Journey("manual-lineup")
{
    private const TutorialWire.StepType UnlockStep = TutorialWire.StepType.ContextManualSetupUnlock;

    public override StartState Start => StartState.Veteran;

    private static List<UF_MainFrame> Listed => FramesIn(nameof(ProSetupInfiniteScroller));

    private static HashSet<int> Assigned => [.. FramesIn("MySide").Select(frame => frame.CharId)];

    protected override void Play(Player player)
    {
        var me = player.EnterWithLastMission();
        Unlock(player, me);
        int[] riders = [.. Listed.Select(frame => frame.CharId)];
        AssignAndRemove(player, riders[0], riders[1]);
        FinishHealing(player, me, riders[2]);
        UseTeams(player, me, [riders[1], riders[2]]);

        player.Tap("BackButton");
        player.SeeView<BattleSetupView>();
        player.Tap("Manual");
        player.SeeView<BattleProSetupView>();
        player.Check(Assigned.Count == 0 && Listed.Count == 2, "an empty line-up, and the team that was selected");
        player.Tap("Auto");
        player.WaitUntil(() => Assigned.Count == 2);

        var before = player.Server.Game.Run(realm => realm.Get<Crews>()[me].Clone());
        player.Tap("Ride in");
        player.WaitUntil(() => !ViewUtility.IsActiveAndLoaded<BattleProSetupView>());
        var fought = player.Server.Game.Run(realm =>
            realm.Get<Crews>()[me].Chars.Except(before.Chars).Select(member => member.CharId).ToHashSet()
        );
        player.Check(fought.SetEquals([riders[1], riders[2]]), "the battle to leave its mark on the team alone");
    }

    private static void Unlock(Player player, string me)
    {
        player.Server.Game.Run(realm =>
            realm.Store.AccountTable<TutorialWire.StepsServerModel>("tutorial.steps").Get(me).Steps[(int)UnlockStep] =
                TutorialWire.StepStatus.Active
        );
        player.OpenSetup();
        player.Wait(1);
        player.Check(player.CanTap("LockOverlay") && !player.CanTap("Manual"), "the lock to cover the button");

        // Before its step, the lock refuses with a shake of the automatic choice beside it. The server makes the step
        // active for a veteran, so the waiting lock is handed over directly, and the server's model given back after.
        var selector = player.SeeView<BattleSetupView>().controller.modeSelector;
        var shaker = selector.transitions.autoButtonRtx;
        selector.OnTutorialModelChanged(Alone(TutorialWire.StepStatus.Pending));
        player.Tap("LockOverlay");
        player.WaitUntil(
            () => shaker.AnchoredPosition != Vector2.Zero,
            patience: 0.4f,
            "the automatic choice to shake"
        );
        player.Wait(0.5f);
        player.Check(
            shaker.AnchoredPosition == Vector2.Zero && player.CanTap("LockOverlay") && !player.CanTap("Manual"),
            "the lock to hold before its step"
        );
        selector.OnTutorialModelChanged(Alone(TutorialWire.StepStatus.Active));
        var manual = player.SeeView<BattleSetupView>().controller.modeSelector.manualButton.Node;
        player.CheckNoTapReaches(manual, "the locked manual button");
        player.Shot("locked");

        player.Tap("Auto");
        player.See("Ride in");
        player.Wait(1);
        player.Shot("automatic");
        player.Press(Key.Escape);

        // A press on the padlock that is let go on the caption is a tap on the lock.
        selector = player.SeeView<BattleSetupView>().controller.modeSelector;
        player.Drag(
            selector.manualButtonLock.Node.ScreenCenter(),
            selector.transitions.manualModeCaption.Node.ScreenCenter()
        );
        player.Wait(0.3f);
        player.Shot("unlocking");
        player.Tap("Manual");
        player.See("Your crew, your call");
        player.Wait(1);
        player.Shot("explained");
        player.Tap("Got it");
        player.SeeView<BattleProSetupView>();
        player.Check(player.Server.Game.Run(realm => realm.Get<TutorialService>().IsCompleted(me, UnlockStep)));
        player.Wait(1);
        player.Shot("empty");
    }

    private static TutorialModel Alone(TutorialWire.StepStatus status) =>
        new(new TutorialWire.StepsServerModel { Steps = { [(int)UnlockStep] = status } });

    private static void AssignAndRemove(Player player, int first, int second)
    {
        TapListed(player, first);
        player.Check(Assigned.Count == 0 && player.CanTap("Assign"), "a first tap only to show the details");
        player.Shot("details");
        TapListed(player, first);
        TapListed(player, second);
        player.Tap("Assign");
        player.Check(Assigned.SetEquals([first, second]));
        player.Shot("two");

        player.Tap(FramesIn("MySide").First(frame => frame.CharId == first).Node);
        player.Check(
            Assigned.SetEquals([second]) && player.CanTap("Remove"),
            "the details to stay with the second rider"
        );
        TapListed(player, second);
        player.Check(Assigned.Count == 0);

        player.Tap("Auto");
        player.WaitUntil(() => Assigned.Count > 0);
        player.Wait(1);
        player.Check(!player.Sees("EmptySlot") && !player.Sees("Strong against"), "a full line-up, and no details");
        player.Shot("full");
    }

    private static void FinishHealing(Player player, string me, int patient)
    {
        if (Assigned.Contains(patient))
        {
            player.Tap(FramesIn("MySide").First(frame => frame.CharId == patient).Node);
        }
        player.Server.Game.Run(realm =>
        {
            realm.Get<Crews>().Find(me, patient)!.HealthState = 0;
            realm.Get<Healings>().Start(me, [patient]);
        });
        player.Wait(1);
        TapListed(player, patient);
        TapListed(player, patient);
        player.Check(!Assigned.Contains(patient), "a patient to stay out of the line-up");
        player.Shot("healing");

        var coins = ResourceController.CurrentCoins;
        player.Tap("Finish healing");
        player.See("Assign");
        player.Check(ResourceController.CurrentCoins < coins);
    }

    private static void UseTeams(Player player, string me, int[] team)
    {
        player.Tap("Team 2");
        player.See("Nobody rides in this team");
        player.Wait(1);
        player.Check(Listed.Count == 0 && !player.Sees("Strong against"));
        player.Shot("empty-team");
        player.Tap("Team 2");
        player.Check(Listed.Count > team.Length, "a second tap to list the whole crew");

        player.Server.Game.Run(realm => realm.Get<Crews>().SetTeam(me, 1, team));
        player.Tap("Team 1");
        player.WaitUntil(() => Listed.Count == team.Length);
        player.Tap("Auto");
        player.WaitUntil(() => Assigned.SetEquals(team));
        player.Shot("team");
    }

    private static void TapListed(Player player, int charId)
    {
        player.Tap(Listed.First(frame => frame.CharId == charId).Node);
        player.Wait(1);
    }
}
