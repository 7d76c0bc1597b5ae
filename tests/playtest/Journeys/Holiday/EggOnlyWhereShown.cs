using Brask.Core.System;
using Brask.Engine;
using Brask.GameData.Seasons;
using Brask.Server.Holidays;
using Brask.Shared.Holidays.Spots;
using Brask.Views.Customizer;
using Brask.Views.HomeDistrict;

namespace Brask.Playtest.Journeys;

/// <summary>
/// As the day turns, before the next tick has put the new egg out: a tap on the district's place, whose egg was found
/// that day and which stands empty, finds nothing; the garage shelf's collect button, over the old day's egg, finds
/// the new day's, where it used to visit the old one and be refused as not out.
/// </summary>
public sealed class EggOnlyWhereShown() : Journey("egg-only-where-shown")
{
    public override StartState Start => StartState.Veteran;

    protected override void Play(Player player)
    {
        var spot = HolidayJourney.EggOutInTheDistrict(player, out var tokens);
        spot.OnPointerClick(new PointerEvent(0));
        player.WaitUntil(() => !spot.IsShown, what: "the day's egg found");

        HolidayJourney.JustBeforeTheDayTurns(player);
        player.SeeView<HomeDistrictView>();
        var found = tokens();
        player.MoveClocks(TimeSpan.FromSeconds(2));
        spot.OnPointerClick(new PointerEvent(0));
        player.WaitUntil(() => spot.IsShown, what: "the new day's egg out at the next tick");
        player.Wait(2);
        player.Check(
            tokens() == found && spot.IsShown,
            "a tap on the empty place, before the new egg was out, found nothing"
        );

        player.TapInDistrict("CustomizerBuilding");
        player.Tap("EnterButton");
        player.SeeView<CustomizerView>();
        var shelf = OnScreen
            .Nodes()
            .Select(node => node.Find<CustomizerHolidayController>())
            .OfType<CustomizerHolidayController>()
            .First();
        player.WaitUntil(() => shelf.controller.IsShown && shelf.collectButton.Node.IsActive);
        HolidayJourney.JustBeforeTheDayTurns(player);
        player.SeeView<CustomizerView>();
        player.Check(shelf.controller.IsShown, "the shelf's egg still out just before the day turns");
        var before = tokens();
        player.MoveClocks(TimeSpan.FromSeconds(2));
        shelf.collectButton.OnClick();
        player.WaitUntil(
            () => tokens() == before + HolidayRules.SpotTokens,
            what: "the new day's egg on the shelf found"
        );
        player.WaitUntil(() => !shelf.controller.IsShown, what: "the shelf's egg taken away");
    }
}
