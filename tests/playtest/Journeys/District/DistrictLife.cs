/*
 * Plays through the district's own features on a veteran's save, checking both what the screen
 * shows and what the server has stored. Play first turns the bar into an empty lot and lets twelve
 * hours pass, then runs its steps in a fixed order, because each leans on the state the last one
 * left. Money reads the server's stock, which the steps compare with the client's
 * ResourceController to tell a completed collection from a counter that is still catching up.
 * Quitting the game comes last, since nothing can be played after it.
 */
using Brask.Core.Notifications;
using Brask.Core.Services;
using Brask.Core.System;
using Brask.Server.Characters;
using Brask.Server.Home;
using Brask.Shared.Resource;
using Brask.Views.HomeDistrict;
using Brask.Views.HomeDistrict.TransferWares;
using Brask.Views.HomeDistrict.Visuals;
using static Generated.Quarrin.Services.Home.BuildingType;

namespace Brask.Playtest.Journeys;

/// <summary>What can be done in the district itself: stashes, a construction site, the stranger, the bike and the way out.</summary>
public sealed class DistrictLife() : Journey("district-life")
{
    public override StartState Start => StartState.Veteran;

    protected override void Play(Player player)
    {
        player.EnterDistrict();
        var account = player.Server.Game.Run(realm => realm.Roster.AccountIds.Single());
        // Level 0 puts the bar's lot up for sale, which BuildOnEmptyLot needs. The twelve hours
        // skipped next fill the stashes that CollectStash and CollectAll empty.
        player.Server.Game.Run(realm => realm.Get<Districts>()[account].Levels[(int)Bar] = 0);
        player.Skip(TimeSpan.FromHours(12));
        player.CloseSeasonPopups();
        player.Shot("stashes");

        CollectStash(player, account);
        BuildOnEmptyLot(player);
        CollectAll(player, account);
        MeetFullStorage(player, account);

        player.TapInDistrict("CharPickup");
        player.TapThroughPanels(1);
        player.Check(
            !player.Sees("CharPickup")
                && player.Server.Game.Run(realm => realm.Get<Crews>()[account].RandomChar is null)
        );

        CrashBike(player);
        player.Press(Key.Escape);
        player.WaitUntil(() => UserNotification.IsShowing);
        player.Tap("Confirm");
        player.WaitUntil(() => player.HasQuit);
    }

    private static double Money(Player player, string account) =>
        player.Server.Game.Run(realm => realm.Get<Stocks>()[account].Money);

    private static void CollectStash(Player player, string account)
    {
        var before = Money(player, account);
        player.TapInDistrict("WorkshopPickup");
        player.Wait(1.4f);
        player.Shot("shards");
        player.Check(OnScreen.Find("Shard").Count() == 3, "three shards for a full stash");
        // The server has booked the money by now, while the client must still show the old sum.
        // The two agree again only once the shards are gone, which the wait further down checks.
        player.Check(
            Money(player, account) > before && ResourceController.CurrentWares?.Money == before,
            "the counter to wait for the shards"
        );
        // The first money collected reaches an achievement, which is announced over the shards.
        player.TapThroughPanels(1);
        player.Tap("Shard");
        player.Wait(0.5f);
        player.Shot("shard-tapped");
        player.WaitUntil(() =>
            !player.Sees("Shard") && ResourceController.CurrentWares?.Money == Money(player, account)
        );
        player.Check(!player.Sees("WorkshopPickup"));
    }

    private static void BuildOnEmptyLot(Player player)
    {
        player.PanTo("BarForSale");
        player.Shot("for-sale");
        var bar = OnScreen.Find("BarBuilding").Single().Get<BuildingVisuals>();
        // Starts the upgrade through the service instead of the details screen, so only the site
        // and its signs are under test here.
        ServiceRegistry.Home.UpgradeBuilding(Bar).Done();
        player.See("BarProgress");
        player.SeeGone("BarForSale");
        player.Wait(5);
        player.Shot("site");
        player.Skip(TimeSpan.FromMinutes(1));
        player.Shot("done");

        player.Tap("BarBuilding");
        player.Wait(0.4f);
        // The server's minute is over, but the building must keep stage 0, with input off, until
        // the camera is there. Otherwise the player would miss the change to stage 1.
        player.Check(
            bar.CurrentBuilding!.Stage == 0 && !App.IsInputEnabled,
            "the old stage until the camera has arrived"
        );
        player.WaitUntil(() => bar.CurrentBuilding.Stage == 1);
        player.Check(HomeDistrictController.CamController.cameraBrain.Live == bar.BuildingCamera);
        player.Wait(0.7f);
        player.Shot("new-stage");

        // The bar comes with a recruit.
        player.TapThroughPanels(1);
        player.Check(!player.Sees("ConstructionSite") && !player.Sees("BarDone"));
    }

    private static void CollectAll(Player player, string account)
    {
        var before = Money(player, account);
        // The journey builds its own button around TransferAllWaresButton and hangs it in the
        // district view. It is destroyed right after the tap so that it can't cover later targets.
        var button = Ui.Node("CollectAll").Size(100).At(Anchor.Center).With(new TransferAllWaresButton());
        player.SeeView<HomeDistrictView>().Node.Add(Ui.Canvas("Test", button));
        player.Tap(button);
        button.Destroy();
        player.WaitUntil(() =>
            Money(player, account) > before && ResourceController.CurrentWares?.Money == Money(player, account)
        );
        player.Check(!player.Sees("BettingShopPickup"));
        // An hour refills the betting shop's stash, which has just been emptied and which
        // MeetFullStorage needs to find waiting.
        player.Skip(TimeSpan.FromHours(1));
        player.CloseSeasonPopups();
    }

    private static void MeetFullStorage(Player player, string account)
    {
        // Adds a whole capacity to whatever is owned, so there is no room left for the stash. The
        // tap must then leave pickup, shards and money as they were.
        player.Server.Game.Run(realm => realm.Get<Stocks>().Add(account, realm.Get<Districts>().Capacity(account)));
        var full = Money(player, account);
        player.TapInDistrict("BettingShopPickup");
        player.Wait(1);
        player.Check(player.Sees("BettingShopPickup") && !player.Sees("Shard") && Money(player, account) == full);
    }

    private static void CrashBike(Player player)
    {
        player.PanTo("ParkedBike");
        var bike = OnScreen.Find("ParkedBike").Single().Children[0];
        for (var tap = 1; tap <= 20; tap++)
        {
            // The check runs before the tap, so at tap 11 it sees the result of ten taps. From tap
            // 12 on the bike may fall at any time, and only its final position counts.
            player.Check(tap > 11 || bike.Up.Y > 0.9f, "the bike to stand the first ten taps");
            player.Tap("ParkedBike");
        }
        player.Wait(1);
        player.Check(bike.Up.Y < 0.3f, "the bike to lie on its side");
    }
}
