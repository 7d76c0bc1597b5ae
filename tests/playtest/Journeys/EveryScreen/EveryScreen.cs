using Brask.Core.System;

namespace Brask.Playtest.Journeys;

/// <summary>
/// Opens every screen that the client registers, by taps from a veteran's district, takes its picture, and leaves it by
/// its own way out to where it was opened from. A screen that is registered and never reached fails the journey.
/// </summary>
public sealed class EveryScreen() : Journey("every-screen")
{
    public override StartState Start => StartState.Veteran;

    protected override void Play(Player player)
    {
        var tour = new ScreenTour();
        tour.Play(player);
        var missed = ScreenTour.Registered.Where(screen => !tour.Reached.Contains(screen)).ToList();
        player.Check(missed.Count == 0, $"every registered screen reached, not {string.Join(", ", missed)}");
        Console.WriteLine(
            $"every-screen: {tour.Reached.Count} screens reached in {Time.UnscaledNow:F0} s of the game's time"
        );
    }
}
