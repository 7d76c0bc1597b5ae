/*
 * Plays one journey that opens a battle setup again and again and leaves it before a shot is
 * fired: by choice, on a refusal, on a lost connection, when the mission gets its reward, against
 * an empty opponent and when a hunt battle runs out. Play runs the steps in a fixed order on one
 * account and one server, so a step starts from what the step before it left behind. Each way out
 * finishes in EndOn, which checks the screen, the input and the coin counter.
 */
using Brask.Core.Events;
using Brask.Core.Notifications;
using Brask.Core.Services.Mission;
using Brask.Core.Services.Network;
using Brask.Core.System;
using Brask.Core.ViewManagement;
using Brask.Server.Characters;
using Brask.Server.Missions;
using Brask.Server.Payment;
using Brask.Shared.Battle.BattleManagement;
using Brask.Shared.Resource;
using Brask.Views.ActivityHub;
using Brask.Views.BattleProSetup;
using Brask.Views.BattleSetup;
using Brask.Views.CharOverview;
using Brask.Views.HomeDistrict;
using Brask.Views.HuntMap;

namespace Brask.Playtest.Journeys;

/// <summary>Every way out of a battle before its first shot.</summary>
public sealed class BattleAborts() : Journey("battle-aborts"), MissionServiceModel.IHuntsModelChanged
{
    private const float ReconnectPatience = 40;

    private string _me = "";
    private HuntsModel? _hunts;

    public override StartState Start => StartState.Veteran;

    public void OnHuntsModelChanged(HuntsModel hunt) => _hunts = hunt;

    protected override void Play(Player player)
    {
        // Must come first, since the later steps and EndOn look up the server's records by this
        // account id.
        _me = player.EnterWithLastMission();
        LeaveByChoice(player);
        BeRefused(player);
        LoseConnection(player);
        LoseTheMission(player);
        MeetBrokenOpponent(player);
        OutstayHunt(player);
    }

    private void LeaveByChoice(Player player)
    {
        player.OpenSetup();
        ReplayStory(player);
        player.Press(Key.Escape);
        EndOn<ActivityHubView>(player);

        player.OpenSetup();
        player.Tap("HomeButton");
        EndOn<HomeDistrictView>(player);

        player.OpenSetup();
        player.Tap("Manual");
        player.SeeView<BattleProSetupView>();
        player.Tap("HomeButton");
        EndOn<HomeDistrictView>(player);

        player.OpenSetup();
        player.Tap("Manual");
        player.SeeView<BattleProSetupView>();
        player.Tap("Crew");
        player.SeeView<CharOverviewView>();
        ViewUtility.ShowThenHide<HomeDistrictView, CharOverviewView>().Done();
        EndOn<HomeDistrictView>(player);
    }

    // It passes through the district, which must not count as having gone home.
    private static void ReplayStory(Player player)
    {
        const int MostTaps = 60;
        player.Tap("Story");
        // Taps the middle of the screen until the setup's Manual button can be tapped. Sixty
        // rounds of half a second bound this at about 30 seconds, after which SeeView decides
        // whether the setup came back.
        for (var taps = 0; taps < MostTaps && !player.CanTap("Manual"); taps++)
        {
            player.Wait(0.5f);
            player.TapAt(Screen.Size / 2);
        }
        player.SeeView<BattleSetupView>();
    }

    private void BeRefused(Player player)
    {
        player.ExpectErrors("non-abort exception", "(User) failed w/");
        player.OpenSetup();
        player.Tap("Auto");
        player.See("Ride in");
        var rider = BattleSetupSteps.FramesIn("MySide")[0].CharId;
        // The rider already stands in the line-up when the server's copy drops to zero health, so
        // it is the start of the ride that gets refused.
        player.Server.Game.Run(realm => realm.Get<Crews>().Find(_me, rider)!.HealthState = 0);
        player.Tap("Ride in");
        Dismiss(player, "refused");
        EndOn<ActivityHubView>(player);
    }

    private void LoseConnection(Player player)
    {
        player.ExpectErrors("Websocket.OnError()", "we are offline", "canceled by client");
        player.OpenSetup();
        player.Tap("Auto");
        player.See("Ride in");
        var socket = player.Server.InMemory.Sockets.Single();
        socket.IsSilent = true;
        player.Tap("Ride in");
        player.Wait(2);
        player.Shot("waiting");
        socket.Break();
        // Waits for the drop first, because the next wait could otherwise pass on the old
        // connection before the client has noticed the break.
        player.WaitUntil(() => !Websocket.IsConnected());
        player.WaitUntil(Websocket.IsConnected, ReconnectPatience);
        EndOn<ActivityHubView>(player);
    }

    private void LoseTheMission(Player player)
    {
        player.OpenSetup();
        player.Tap("Manual");
        player.SeeView<BattleProSetupView>();
        // The reward is set while the setup is open and nothing is tapped afterwards, so the setup
        // has to close by itself.
        player.Server.Game.Run(realm => realm.Get<StoryMissions>()[_me].Reward = new() { Coins = 1 });
        EndOn<ActivityHubView>(player);
    }

    private void MeetBrokenOpponent(Player player)
    {
        player.ExpectErrors("No important character found");
        player.Server.Game.Run(realm =>
        {
            // Takes back the reward that LoseTheMission set, then leaves the mission with no one
            // to fight.
            var mission = realm.Get<StoryMissions>()[_me];
            mission.Reward = null;
            mission.Opponent.BattleChars.Clear();
        });
        player.Wait(1);
        player.TapMission();
        Dismiss(player, "failed");
        EndOn<ActivityHubView>(player);
    }

    private void OutstayHunt(Player player)
    {
        // The next line reads _hunts at once, so this call has to deliver the current model before
        // it returns.
        EventRegistry.AddListener(this);
        var hunt = (HuntModel)_hunts!.GetLastUnlockedHunt();
        ViewUtility
            .ShowThenHide<HuntMapView, ActivityHubView>()
            .Done(() => BattleManager.StartHuntNormalBattle(hunt, 0));
        player.SeeView<BattleSetupView>();
        // Skips exactly the time left until the hunt battle's refresh, with its setup still open.
        player.Skip(hunt.DtNextBattleRefresh - App.ServerNow);
        EndOn<HuntMapView>(player);
    }

    private static void Dismiss(Player player, string shot)
    {
        player.WaitUntil(() => UserNotification.IsShowing);
        player.Wait(1);
        player.Shot(shot);
        player.Tap("Ok");
    }

    /// <summary>Nothing of the battle is left: no screen, no lock on the input, no hold on the counters.</summary>
    private void EndOn<TView>(Player player)
        where TView : AView
    {
        player.SeeView<TView>();
        player.WaitUntil(() => App.IsInputEnabled && !UserNotification.IsShowing);
        // Goes by the type name, so any view whose name starts with "Battle" counts as a leftover;
        // the views that EndOn is called with here have other names.
        player.WaitUntil(() =>
            !OnScreen.Nodes().Any(node => node.Find<AView>()?.GetType().Name.StartsWith("Battle") == true)
        );
        // Adds a coin on the server and waits for the counter to follow. From 100 coins the lambda
        // returns 101, and a counter still held by the battle would stay at 100.
        var coins = player.Server.Game.Run(realm => ++realm.Get<Wallets>()[_me].Coins);
        player.WaitUntil(() => ResourceController.CurrentCoins == coins);
    }
}
