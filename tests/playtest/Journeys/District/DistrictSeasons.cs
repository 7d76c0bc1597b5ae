/*
 * Lets days pass until the district shows a season's popup, checks that it doesn't return once
 * closed, then goes on to the conquest and enters it. SkipUntil drives both searches.
 */
using Brask.Core.Notifications;
using Brask.Views.Conquest;

namespace Brask.Playtest.Journeys;

/// <summary>As the days pass, the district announces the seasons, each once, and offers the way into the conquest.</summary>
public sealed class DistrictSeasons() : Journey("district-seasons")
{
    private const int MostDays = 15;

    public override StartState Start => StartState.Veteran;

    protected override void Play(Player player)
    {
        player.EnterDistrict();
        SkipUntil(player, () => player.Sees("Take me there"));
        player.Shot("popup");
        player.CloseSeasonPopups();
        player.Wait(5);
        player.Check(!UserNotification.IsShowing, "no popup to come again");

        SkipUntil(
            player,
            () =>
            {
                // Closes popups on every try, since they would hide the invitation.
                player.CloseSeasonPopups();
                return player.Sees("Join the war");
            }
        );
        player.Shot("conquest");
        player.Tap("Join the war");
        player.SeeView<ConquestView>();
    }

    private static void SkipUntil(Player player, Func<bool> condition)
    {
        // The condition is tested before each skip, so an offer already on screen costs no day.
        // After 15 skips without success the check fails.
        for (var day = 0; !condition(); day++)
        {
            player.Check(day < MostDays, "a season to begin");
            player.Skip(TimeSpan.FromDays(1));
        }
    }
}
