using Brask.Core.ViewManagement;
using Brask.Views.ActivityHub;

namespace Brask.Playtest.Journeys;

/// <summary>
/// Found by the monkey: a new player whose second mission's reward waits is held at the hub, whose back button does
/// nothing until it is claimed there. With the row scrolled so that the campaign card lies off screen, the way back
/// tapped the seasons' cards, whose notices it closed again, until its tries ran out.
/// </summary>
public sealed class HeldAtTheHub() : Journey("held-at-the-hub")
{
    protected override void Play(Player player)
    {
        foreach (var step in TutorialSteps.UntilTheReward)
        {
            step(player);
        }
        player.SeeView<ActivityHubView>();

        // The seasons' cards fill the row beyond the screen's width; the far end leaves the campaign card out of view.
        player.Wheel(Screen.Size / 2, -10);
        player.Wait(1);
        player.Check(!player.CanTap("CampaignCard"), "the campaign card scrolled out of view");

        player.ExpectErrors("(User) failed w/ BE-Precondition - ", "BackendException: BE-Precondition - ");
        var random = new Random(Monkey.Seed ?? 2);
        Monkey.FindWayOut(player, new MonkeyHands(player, random), random);
        player.Check(!ViewUtility.IsActiveAndLoaded<ActivityHubView>(), "the way back to have left the hub");
    }
}
