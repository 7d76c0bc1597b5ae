/*
 * Plays the activity hub as a player without a club. It swaps character creation for the hub,
 * hands the hub's controller invented season models and checks the order of the season cards. Then
 * it opens the hunt and the league by activating their tutorial steps on the server. Unlock starts
 * from a hub on screen and does not come back to it, so Play returns by itself after the hunt and
 * keeps the league for the end.
 */
using Brask.Core.Services.Conquest;
using Brask.Core.Services.Domination;
using Brask.Core.Services.Happening;
using Brask.Core.Services.League;
using Brask.Core.ViewManagement;
using Brask.Server.Tutorial;
using Brask.Views.ActivityHub;
using Brask.Views.CreateAvatar;
using Brask.Views.HuntOverview;
using StepType = Generated.Quarrin.Services.Tutorial.StepType;

namespace Brask.Playtest.Journeys;

/// <summary>The locks of a player who has no club yet, with a season in each state whatever the calendar says.</summary>
public sealed class HubUnlocks() : Journey("hub-unlocks")
{
    protected override void Play(Player player)
    {
        player.EnterGame();
        ViewUtility.ShowThenHide<ActivityHubView, CreateAvatarView>().Done();
        PretendSeasons(player);
        player.Shot("locked");
        // Conquest ends in 7 hours, the league in 50, domination starts in half an hour, and the
        // happening has nothing but a reward. SequenceEqual also fails on a missing or an
        // additional card.
        player.Check(
            OnScreen
                .Nodes()
                .Where(node => node.Find<EventCard>() is not null)
                .Select(node => node.Name)
                .SequenceEqual(["ConquestCard", "LeagueCard", "DominationCard", "HappeningCard"]),
            "running seasons by their end, then the coming one, then the one that only owes a reward"
        );

        Unlock(player, "HuntCard", StepType.ContextHuntUnlock);
        player.Tap("HuntCard");
        player.SeeView<HuntOverviewView>();
        player.Tap("BackButton");
        // The hub was left for the hunt, so it gets the pretended seasons again before their cards
        // are used.
        PretendSeasons(player);

        player.Wheel(Screen.Size / 2, -30);
        player.Wait(2);
        player.See("Starts in");
        player.Shot("seasons");
        // Without a club the card offers the way to the club screen. Cancelling stays on the hub,
        // which the next unlock needs.
        player.Tap("DominationCard");
        player.See("To the club screen");
        player.Tap("Cancel");

        // The server has no ranking for a season that is only pretended.
        player.ExpectErrors("request League.");
        Unlock(player, "LeagueCard", StepType.ContextLeagueUnlock);
    }

    /// <summary>
    /// Taps a card while it is locked, when the hub must stay, and again once its step is active,
    /// when the tap must complete the step. For the hunt, Play then taps the card once more to
    /// reach its screen.
    /// </summary>
    private static void Unlock(Player player, string card, StepType step)
    {
        var me = new LatestModels().Profile.AccountId;
        player.Tap(card);
        player.Wait(1);
        player.Check(ViewUtility.IsActiveAndLoaded<ActivityHubView>(), $"a locked {card} to lead nowhere");

        player.Server.Game.Run(realm => realm.Get<TutorialService>().Activate(me, step));
        player.Wait(1);
        player.Tap(card);
        // Completion is read from the server, so the tap has to have got through to it and not
        // just changed the screen.
        player.WaitUntil(() => player.Server.Game.Run(realm => realm.Get<TutorialService>().IsCompleted(me, step)));
        player.Wait(1);
    }

    /// <summary>
    /// Calls the hub's change handlers directly, so nothing is altered on the server. The hub has
    /// to be on screen.
    /// </summary>
    private static void PretendSeasons(Player player)
    {
        var hub = player.SeeView<ActivityHubView>().Node.Get<ActivityHubController>();
        hub.OnLeagueModelChanged(
            new LeagueModel(
                new(),
                new(),
                new()
                {
                    CurrentSeason = new() { Status = LeagueWire.SeasonStatus.Active, DtEnd = InHours(50) },
                },
                new()
            )
        );
        // Only the next season has a start, 30 minutes ahead, which gives the card its "Starts
        // in".
        hub.OnDominationModelChanged(
            new DominationModel(
                new() { SeasonWarmupDuration = GameData.Seasons.DominationRules.Constants.SeasonWarmupDuration },
                new(),
                new(),
                new(),
                new()
                {
                    CurrentSeason = new(),
                    NextSeason = new() { DtStart = InHours(0.5) },
                },
                new()
            )
        );
        // The group is the player's own and not an invented one, so the card sees that he has no
        // club.
        hub.OnConquestModelChanged(
            new ConquestModel(
                new()
                {
                    CurrentSeason = new() { Status = ConquestWire.SeasonStatus.Active, DtEnd = InHours(7) },
                },
                new(),
                new(),
                new(),
                new(),
                new(),
                new LatestModels().Group,
                new(),
                new()
            )
        );
        // The season has no dates here; the 5 coins at 100 points are what the card is shown for.
        hub.OnHappeningModelChanged(
            new HappeningModel(
                new(),
                new() { CurrentSeason = new() },
                new() { PointRewards = { [100] = new() { Coins = 5 } } }
            )
        );
        player.Wait(1);
    }

    private static Wire.DateTime InHours(double hours) => Wire.DateTime.FromSystem(Time.UtcNow.AddHours(hours));
}
