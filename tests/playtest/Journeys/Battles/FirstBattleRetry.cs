using Brask.Core.Notifications;
using Brask.Core.System;
using Brask.Core.ViewManagement;
using Brask.Server.Missions;
using Brask.Views.CreateAvatar;
using Brask.Views.HomeDistrict;
using Brask.Views.StoryDialog;

namespace Brask.Playtest.Journeys;

/// <summary>A first battle that fails is offered again, since a new player has nothing else to do.</summary>
public sealed class FirstBattleRetry() : Journey("first-battle-retry")
{
    protected override void Play(Player player)
    {
        player.ExpectErrors("No important character found");
        player.EnterGame();
        var me = new LatestModels().Profile.AccountId;
        player.Server.Game.Run(realm => realm.Get<StoryMissions>()[me].Opponent.BattleChars.Clear());
        player.SeeView<CreateAvatarView>();
        player.Tap("Continue");
        player.Tap("OK");
        player.Tap("Let's ride");
        player.Tap("NameInput");
        player.Press(Key.A, KeyModifiers.Control);
        player.Type("Dusty Rose");
        player.Tap("That's me");

        player.See("An error occurred");
        player.Server.Game.Run(realm => realm.Get<StoryMissions>().Begin(me, 0));
        player.Wait(2);
        player.Check(
            UserNotification.IsShowing && App.IsInputEnabled && ViewUtility.IsActiveAndLoaded<HomeDistrictView>(),
            "the battle to wait in the district until the error is dismissed"
        );
        player.Tap("Okay");
        player.WaitUntil(ViewUtility.IsActiveAndLoaded<StoryDialogView>);
    }
}
