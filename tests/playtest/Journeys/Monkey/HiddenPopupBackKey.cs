using Brask.Core.Notifications.IngameEvents;
using Brask.Core.Services.Interfaces;
using Brask.Views.AvatarPage;
using Brask.Views.HomeDistrict;
using static Brask.Core.Notifications.UserNotification;

namespace Brask.Playtest.Journeys;

/// <summary>
/// Found by the monkey: a season's popup that a reward had pushed back, and that waited behind a pause, still took the
/// back key, so Escape on the player's own page closed the unseen popup instead of going back.
/// </summary>
public sealed class HiddenPopupBackKey() : Journey("hidden-popup-back-key")
{
    public override StartState Start => StartState.Veteran;

    protected override void Play(Player player)
    {
        player.EnterDistrict();
        var popup = ShowIngameEventPopup(new PretendSeason(EventType.League), EventRenderState.Active);
        player.See("Take me there");

        // The reward pushes the popup back, and the pause keeps it from coming again once the reward is gone.
        var pause = new Promise();
        Pause(pause).Done();
        var reward = ShowWaresReward(new GameWire.WaresVector { Money = 500 });
        player.See("500");
        player.Wait(1.2f);
        player.TapBeside();
        player.WaitUntil(() => !reward.IsPending);
        player.Check(!player.Sees("Take me there"), "the popup to wait while paused");

        player.Tap("ProfileButton");
        player.SeeView<AvatarPageView>();
        player.Press(Key.Escape);
        player.SeeView<HomeDistrictView>();
        player.Check(popup.IsPending, "the unseen popup to be still waiting");

        pause.Resolve();
        player.See("Take me there");
        player.Press(Key.Escape);
        player.WaitUntil(() => !popup.IsPending);
    }
}
