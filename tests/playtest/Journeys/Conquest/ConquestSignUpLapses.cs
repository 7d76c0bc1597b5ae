using Brask.Core.Services;
using Brask.Core.Services.Exceptions;
using Brask.Core.System;
using Brask.Core.ViewManagement;
using Brask.GameData.Seasons;
using Brask.Server.Conquest;
using Brask.Server.Groups;
using Brask.Server.Population;
using Brask.Views.Conquest;
using Brask.Views.HomeDistrict;
using Rank = Generated.Quarrin.Services.Group.GroupRankType;

namespace Brask.Playtest.Journeys;

/// <summary>
/// Found by the monkey: a club signed up and left on its conquest page while the season ran out. The sign-up lapsed with
/// the season, the page kept showing it, and its cancel button sent a request that the server could only turn down,
/// with no word of why. The kept button now waits for a sign-up to cancel; one sent just as the sign-up lapses is
/// turned down with a text that says so.
/// </summary>
public sealed class ConquestSignUpLapses() : Journey("conquest-sign-up-lapses")
{
    public override StartState Start => StartState.Veteran;

    protected override void Play(Player player)
    {
        player.ExpectErrors("failed w/ BE-Precondition - feedback.conquest.notregistered");
        player.EnterDistrict();
        var models = new LatestModels();
        var me = models.Profile.AccountId;
        ConquestSeason.FoundClubForWar(player, me, "Late Riders");
        player.WaitUntil(() => models.Conquest.HasRequiredMembers(), what: "a club that may go to war");
        ViewUtility.ShowThenHide<ConquestView, HomeDistrictView>().Done();
        player.SeeView<ConquestView>();
        player.See("SeasonStartRules");
        player.Tap("CloseSeasonPages");
        player.SeeGone("SeasonPages");

        player.Tap("WarButton");
        player.WaitUntil(() => models.Conquest.IsQueued, 10, "the club to be signed up");
        player.See("Cancel sign-up");

        // The season runs out with the page open; the sign-up lapses with it.
        var season = player.Server.Game.Run(realm => realm.Get<ConquestService>().Current);
        player.Skip(season.End - App.ServerNow + TimeSpan.FromSeconds(5));
        player.WaitUntil(
            () => !models.Conquest.IsEventActive && !models.Conquest.IsQueued,
            20,
            "the season's end and the sign-up gone"
        );
        player.Wait(1);
        if (player.Sees("CloseSeasonPages"))
        {
            player.Tap("CloseSeasonPages");
            player.SeeGone("SeasonPages");
        }
        player.Check(player.Sees("Cancel sign-up"), "the page to keep what it showed in the season");
        // A tap on the kept button asks the server for nothing.
        player.TapAt(OnScreen.Spot(OnScreen.Find("WarButton").First())!.Value);
        player.Wait(2);
        player.Check(!player.Sees("Confirm"), "no refusal for a cancel that was never sent");

        // Sent all the same, as it may be in the moment the sign-up lapses, the refusal says why.
        var refusal = "";
        ServiceRegistry
            .Conquest.UnregisterFromQueue()
            .Catch(failure => refusal = (failure as BackendException)?.Feedback ?? failure.Message)
            .Done();
        player.See("Your club is no longer signed up for a war.");
        player.Check(refusal == "feedback.conquest.notregistered", "the refusal to carry its text");
        player.Tap("Confirm");
    }
}
