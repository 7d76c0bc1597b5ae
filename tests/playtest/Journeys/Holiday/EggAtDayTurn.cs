using Brask.Engine;
using Brask.GameData.Seasons;
using Brask.Server.Holidays;
using Brask.Views.HomeDistrict;

namespace Brask.Playtest.Journeys;

/// <summary>
/// An egg tapped as the day turns, before the next tick has shown that its window is over, is the egg of the new
/// window at that place: the tap used to visit the old one, which the server refused as not out.
/// </summary>
public sealed class EggAtDayTurn() : Journey("egg-at-day-turn")
{
    public override StartState Start => StartState.Veteran;

    protected override void Play(Player player)
    {
        var spot = HolidayJourney.EggOutInTheDistrict(player, out var tokens);

        // Every place has a new window each day of the holiday, from the moment the last one ends.
        HolidayJourney.JustBeforeTheDayTurns(player);
        player.SeeView<HomeDistrictView>();
        player.Check(spot.IsShown, "the day's egg still out just before the day turns");

        var before = tokens();
        player.MoveClocks(TimeSpan.FromSeconds(2));
        spot.OnPointerClick(new PointerEvent(0));
        player.WaitUntil(() => tokens() == before + HolidayRules.SpotTokens, what: "the new day's egg found");
        player.WaitUntil(() => !spot.IsShown, what: "the egg taken away");
    }
}
