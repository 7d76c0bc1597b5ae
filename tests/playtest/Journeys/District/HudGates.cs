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

        // Before its step, a tap on the locked button's face shakes the crew button instead.
        Reach(StepCharReveal);
        var button = hud.battleButton.Node;
        var shade = hud.battleButtonShakingLockOverlay;
        var rect = button.Rect;
        var face = button.LocalToScreen(new Vector2(rect.Right - rect.Width * 0.08f, rect.Center.Y));
        var padlock = hud.battleButtonShakingLock.Node.ScreenCenter();
        var caption = hud.battleButtonCaption.Node.ScreenCenter();
        var crew = hud.characterButton.Node;
        var crewAtRest = crew.AnchoredPosition;
        player.TapAt(face);
        player.Wait(0.05f);
        player.Check(crew.AnchoredPosition != crewAtRest, "the crew button to shake at a tap on the locked button");
        player.Wait(3);
        player.Check(player.CanTap("CrewButton") && !player.CanTap("BattleButton"), "the lock to hold");

        // A drag over the district that ends on the button is no tap on it.
        Reach(StepSecondMission);
        player.Shot("locked");
        // No point of the locked button, its rounded corners and its lip included, leads past the lock.
        player.CheckNoTapReaches(button, "the locked button's own face");
        player.Drag(new Vector2(Screen.Size.X * 0.3f, Screen.Size.Y * 0.5f), face);
        player.Wait(3);
        player.Check(!player.CanTap("BattleButton"), "a drag that ends on the lock to leave it shut");

        // A press on the padlock that is let go on the caption is a tap on the lock.
        player.Drag(padlock, caption);
        var shadeAlpha = shade.Alpha;
        player.WaitUntil(() => shade.Alpha < shadeAlpha * 0.7f, what: "the shade to fade after the lock opens");

        // Cut the unlocking short, as leaving the district does: the lock comes back with its full shade.
        hud.Node.SetActive(false);
        hud.Node.SetActive(true);
        Reach(StepSecondMission);
        player.Check(shade.Node.IsActiveInHierarchy && shade.Alpha == shadeAlpha, "the shade as dark as before");

        // A tap on the button's face, beside the padlock and the caption, is a tap on the lock.
        player.TapAt(face);
        player.WaitUntil(() => player.CanTap("BattleButton"), what: "a tap on the locked button's face to unlock it");
        Reach(StepSecondMission);
        player.Check(player.CanTap("BattleButton"), "the lock to stay away");
    }
}
