using Brask.Core.ViewManagement;
using Brask.Server.Tutorial;
using Brask.Views.ActivityHub;
using StepType = Generated.Quarrin.Services.Tutorial.StepType;

namespace Brask.Playtest.Journeys;

public sealed class HubUnlocks() : Journey("hub-unlocks")
{
    protected override void Play(Player player)
    {
        player.EnterGame();
        var me = new LatestModels().Profile.AccountId;
        ViewUtility.ShowThenHide<ActivityHubView, Views.CreateAvatar.CreateAvatarView>().Done();
        player.SeeView<ActivityHubView>();
        player.Wait(1);
        player.Shot("locked");

        foreach (
            var (card, step) in new[]
            {
                ("HuntCard", StepType.ContextHuntUnlock),
                ("LeagueCard", StepType.ContextLeagueUnlock),
            }
        )
        {
            player.Tap(card);
            player.Wait(1);
            player.Check(ViewUtility.IsActiveAndLoaded<ActivityHubView>(), $"a locked {card} to lead nowhere");

            player.Server.Game.Run(realm => realm.Get<TutorialService>().Activate(me, step));
            player.Wait(1);
            player.Shot(card);
            player.Tap(card);
            player.WaitUntil(() => player.Server.Game.Run(realm => realm.Get<TutorialService>().IsCompleted(me, step)));
            player.Wait(1);
            player.Tap(card);
            player.Tap("Go back");
            player.SeeView<ActivityHubView>();
        }

        player.Wheel(Screen.Size / 2, -30);
        player.Tap("DominationCard");
        player.Tap("Find a club");
        player.See("Motorcycle club");
    }
}
