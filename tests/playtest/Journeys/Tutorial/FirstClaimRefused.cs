using Brask.Core.Notifications;
using Brask.Core.ViewManagement;
using Brask.Server.Tutorial;
using Brask.Views.BattleReward;
using Brask.Views.HomeDistrict;
using StepType = Generated.Quarrin.Services.Tutorial.StepType;

namespace Brask.Playtest.Journeys;

/// <summary>
/// The first victory's reward, refused by the server once: after the error the district claims it again, since a new
/// player has nothing else to do there.
/// </summary>
public sealed class FirstClaimRefused() : Journey("first-claim-refused")
{
    protected override void Play(Player player)
    {
        player.ExpectErrors("(User) failed w/");
        foreach (var step in TutorialSteps.All.Take(3))
        {
            step(player);
        }
        var line = player.Server.Line = new PlayedLine(player.Server, new Random(1));
        line.Arm(LineFault.Refuse, IsClaim);
        // The district claims the reward as soon as it hears of it, while the victory is still on screen.
        TutorialSteps.All[3](player);

        // Every claim is refused until one is refused in the district, after which no change of screen would come to
        // ask again.
        for (var isInDistrict = false; !isInDistrict; )
        {
            player.WaitUntil(() => !line.IsArmed && UserNotification.IsShowing, what: "a claim refused, and why");
            isInDistrict =
                ViewUtility.IsActiveAndLoaded<HomeDistrictView>() && !ViewUtility.IsActiveAndLoaded<BattleRewardView>();
            if (!isInDistrict)
            {
                line.Arm(LineFault.Refuse, IsClaim);
            }
            player.Wait(1);
            player.Shot(isInDistrict ? "refused-in-district" : "refused");
            player.Tap("Okay");
            // A claim asked for again may be refused at once, with a new error in the old one's place.
            player.Wait(0.5f);
            if (!UserNotification.IsShowing && ViewUtility.IsActiveAndLoaded<BattleRewardView>())
            {
                player.TapAt(Screen.Size / 2);
            }
        }

        var me = new LatestModels().Profile.AccountId;
        player.WaitUntil(
            () => player.Server.Game.Run(realm => realm.Get<TutorialService>().IsReached(me, StepType.StepWorkshop)),
            what: "the reward claimed after the error"
        );
        player.Wait(2);
        player.Shot("workshop-shown");
    }

    private static bool IsClaim(GatewayWire.ClientFrame frame) =>
        frame.ServiceType == (int)GameWire.ServiceType.Mission
        && frame.KindId == (int)MissionWire.ClientRequestType.ClaimReward;
}
