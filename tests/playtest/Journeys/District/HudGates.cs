using Brask.Core.Services.Tutorial;
using Brask.Views.HomeDistrict;
using Generated.Quarrin.Services.Tutorial;
using static Generated.Quarrin.Services.Tutorial.StepType;

namespace Brask.Playtest.Journeys;

/// <summary>The HUD through the guided start, whose steps are handed to it directly.</summary>
public sealed class HudGates() : Journey("hud-gates")
{
    public override StartState Start => StartState.Veteran;

    protected override void Play(Player player)
    {
        player.EnterDistrict();
        var hud = player.SeeView<HomeDistrictView>().uiController;
        void Reach(StepType active)
        {
            var steps = new StepsServerModel { Steps = { [(int)active] = StepStatus.Active } };
            for (var done = 0; done < (int)active; done++)
            {
                steps.Steps[done] = StepStatus.Completed;
            }

            hud.OnTutorialModelChanged(new TutorialModel(steps));
            player.Wait(1);
        }

        Reach(StepWorkshop);
        player.Check(player.Sees("Wares") && !player.CanTap("CrewButton") && !player.CanTap("BuildButton"));

        Reach(StepCharReveal);
        player.Tap("ShakingLock");
        player.Wait(3);
        player.Check(player.CanTap("CrewButton") && !player.CanTap("BattleButton"), "the lock to hold");

        Reach(StepSecondMission);
        player.Shot("locked");
        player.Tap("ShakingLock");

        // Cut the unlocking short, as leaving the district does.
        hud.Node.SetActive(false);
        hud.Node.SetActive(true);
        // A tap on the button's face, beside the padlock and the caption, is a tap on the lock.
        Reach(StepSecondMission);
        var button = hud.battleButton.Node;
        var rect = button.Rect;
        player.TapAt(button.LocalToScreen(new Vector2(rect.Right - rect.Width * 0.08f, rect.Center.Y)));
        player.WaitUntil(() => player.CanTap("BattleButton"), what: "a tap on the locked button's face to unlock it");
        Reach(StepSecondMission);
        player.Check(player.CanTap("BattleButton"), "the lock to stay away");
    }
}
