using Brask.Core.Notifications;
using Brask.Core.System;
using Brask.Core.ViewManagement;
using Brask.Views.HomeDistrict;

namespace Brask.Playtest;

/// <summary>
/// How a player gets about in the home district. Its things are named after their building's type: BarBuilding,
/// BarForSale, BarPickup, BarProgress and BarDone; besides them there are Shard, CharPickup and ParkedBike.
/// </summary>
public static class DistrictMoves
{
    private const int MostDrags = 8;
    private const int MostScrolls = 8;
    private const float PopupPatience = 1;
    private const float PopupCheck = 0.1f;
    private const float PopupFadeIn = 0.6f;

    extension(Player player)
    {
        /// <summary>Starts the game, closes the seasons' popups and waits for the camera to come to rest.</summary>
        public void EnterDistrict()
        {
            player.EnterGame();
            player.SeeView<HomeDistrictView>();
            player.CloseSeasonPopups();
            player.Wait(HomeDistrictController.CamController.introFirstTimeDuration + 0.5f);
        }

        /// <summary>Closes the seasons' popups, which come one after another, until none has come for a second.</summary>
        public void CloseSeasonPopups()
        {
            var quiet = 0f;
            while (quiet < PopupPatience)
            {
                var isShown = UserNotification.IsShowing && SeasonPopup() is not null;
                if (isShown)
                {
                    player.Tap("CloseButton");
                }
                player.Wait(PopupCheck);
                quiet = isShown ? 0 : quiet + PopupCheck;
            }
        }

        /// <summary>
        /// Closes the seasons' popups that come before the one that shows this text, such as its mode's name. Every open
        /// mode announces its season, in no set order.
        /// </summary>
        public void SeeSeasonPopup(string text)
        {
            player.WaitUntil(() => SeasonPopup() is not null, what: $"a season's popup that shows \"{text}\"");
            while (!OnScreen.Find(text).Any(node => node.IsWithin(SeasonPopup()!)))
            {
                player.Tap("CloseButton");
                player.WaitUntil(() => SeasonPopup() is not null, what: $"a season's popup that shows \"{text}\"");
            }
            // Until it has faded in.
            player.Wait(PopupFadeIn);
        }

        /// <summary>Takes the shown popup's way to its mode's screen. The other seasons' popups wait for the district.</summary>
        public TView TakeSeasonPopup<TView>()
            where TView : AView
        {
            player.Tap("Take me there");
            return player.SeeView<TView>();
        }

        /// <summary>
        /// Taps one of the activity hub's cards. With every season running they are more than the screen is wide, so the
        /// row is scrolled to one end and then the other until the card can be tapped.
        /// </summary>
        public void TapHubCard(string card)
        {
            foreach (var notches in new[] { -10f, 10f })
            {
                for (var scroll = 0; scroll < MostScrolls && !player.CanTap(card); scroll++)
                {
                    player.Wheel(Screen.Size / 2, notches);
                    player.Wait(0.5f);
                }
            }
            player.Tap(card);
        }

        /// <summary>Waits until the district's camera has stopped, as after the zoom with which the district comes back.</summary>
        public void WaitForDistrictCamera()
        {
            Vector3? last = null;
            player.WaitUntil(
                () =>
                {
                    var now = HomeDistrictController.CamController.cam.Node.Position;
                    var isStill = last is { } before && Vector3.Distance(before, now) < 0.01f;
                    last = now;
                    return isStill;
                },
                what: "the district's camera to come to rest"
            );
        }

        /// <summary>Goes back a screen at a time until the district is foremost, with nothing over it, and takes input.</summary>
        public void BackToDistrict()
        {
            const int MostSteps = 6;
            for (var step = 0; step < MostSteps && !IsInDistrict(); step++)
            {
                player.Press(Key.Escape);
                player.Wait(1);
                player.WaitUntil(() => App.IsInputEnabled, what: "input after going back");
            }
            player.SeeView<HomeDistrictView>();
            player.CloseSeasonPopups();
            player.Check(IsInDistrict(), "to be back in the district, with nothing over it");
        }

        /// <summary>Drags the district until a thing is near the middle of the screen, or the camera at its bounds.</summary>
        public void PanTo(string name)
        {
            player.WaitUntil(
                () => Find(name) is not null && PointerRouter.Current.Enabled,
                what: $"\"{name}\" to be in the district"
            );
            var (middle, reach) = (Screen.Size / 2, Screen.Size * 0.3f);
            for (var drag = 0; drag < MostDrags && OnScreen.Spot(Find(name)!) is { } spot; drag++)
            {
                var way = Vector2.Clamp(middle - spot, -reach, reach);
                if (way.Length() < reach.Y / 2)
                {
                    return;
                }
                player.Drag(middle - way / 2, middle + way / 2);
                player.Wait(0.5f);
            }
        }

        public void TapInDistrict(string name)
        {
            // Back in the district the camera zooms in: what can be tapped while it does may be gone when it stops.
            player.WaitForDistrictCamera();
            if (!player.CanTap(name))
            {
                player.PanTo(name);
            }
            player.Tap(name);
        }
    }

    private static bool IsInDistrict() =>
        Stage
            .Current.Scenes.Loaded.SelectMany(scene => scene.Roots)
            .Select(root => root.Find<AView>())
            .OfType<AView>()
            .Where(view => view.CurrentlyActive)
            .All(view => view is HomeDistrictView);

    private static Node? Find(string name) => OnScreen.Nodes().FirstOrDefault(node => node.Name == name);

    private static Node? SeasonPopup() =>
        OnScreen
            .Nodes()
            .FirstOrDefault(node => node.Find<Core.Notifications.IngameEvents.IngameEventPopup>() is not null);
}
