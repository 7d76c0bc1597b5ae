/*
 * Takes a veteran's district through five legs whose order matters, since each builds on what the
 * one before left. The betting shop built in the first leg is upgraded at once in the fourth, and
 * the upgrade still running after the third makes two with the bank's. Wallets, stocks and levels
 * are set straight on the server through Game.Run, while the models and counters are read on the
 * client, so many checks compare the two sides.
 */
using Brask.Core.Services.Home;
using Brask.Core.System;
using Brask.Core.ViewManagement;
using Brask.Server.Home;
using Brask.Server.Payment;
using Brask.Shared.Resource;
using Brask.Views.BuildingDetails;
using Brask.Views.BuildMenu;
using Brask.Views.PaymentShop;
using static Generated.Quarrin.Services.Home.BuildingType;

namespace Brask.Playtest.Journeys;

/// <summary>Every way to start and to end an upgrade, and what the buildings then earn.</summary>
public sealed class BuildAndCollect() : Journey("build-and-collect")
{
    public override StartState Start => StartState.Veteran;

    /// <summary>
    /// Each read makes a new LatestModels, so a reading to compare with later has to be kept in a
    /// local.
    /// </summary>
    private static HomeModel Home => new LatestModels().Home;

    private static string Me => new LatestModels().Profile.AccountId;

    protected override void Play(Player player)
    {
        player.EnterDistrict();
        var me = Me;
        player.Server.Game.Run(realm =>
        {
            var levels = realm.Get<Districts>()[me].Levels;
            // Level 0 leaves both unbuilt, one to be built from the menu and the other from its
            // site for sale.
            levels[(int)BettingShop] = levels[(int)StripClub] = 0;
        });
        player.Skip(TimeSpan.FromHours(2));
        player.CloseSeasonPopups();
        player.Shot("hud");

        BuildFromMenuAndFinishFree(player);
        BuildFromSiteAndWait(player);
        MeetTheCapAndPayToFinish(player);
        BuyWaresAndRunOutOfCoins(player);
        CollectUntilFull(player);
    }

    private static void BuildFromMenuAndFinishFree(Player player)
    {
        player.Tap("BuildButton");
        player.SeeView<BuildMenuView>();
        player.Check(!player.CanTap("GroupButton") && !player.CanTap("BattleButton"), "no way to a full screen");
        player.Shot("menu");
        player.Tap("Business");
        player.Wait(0.5f);
        player.Shot("menu-business");
        player.Tap("BettingShopEntry");
        player.SeeView<BuildingDetailsView>();
        player.Wait(1);
        player.Shot("unbuilt");

        // Read before the tap, so that the price shows as a difference: 1000 before must give 790
        // on the counter after. The 210 is fixed in the check and has to follow any change of the
        // price.
        var money = Home.Wares.Money;
        player.Tap("UpgradeButton");
        player.See("FREE");
        player.Check(ResourceController.CurrentWares?.Money == money - 210, "the price to leave the counter");
        player.Shot("free");
        // Taken between the start and the finish, so equality below shows that the second tap cost
        // no coins.
        var coins = ResourceController.CurrentCoins;
        player.Tap("UpgradeButton");
        player.Wait(1.5f);
        player.Shot("new-stage");
        player.WaitUntil(() => App.IsInputEnabled);
        player.Check(Home.GetBuilding(BettingShop).Stage == 1 && ResourceController.CurrentCoins == coins);
        player.Check(!player.Sees("UpgradeButton") && !player.Sees("BuildMenu") && player.CanTap("BattleButton"));
    }

    private static void BuildFromSiteAndWait(Player player)
    {
        Open(player, "StripClubForSale");
        player.Tap("UpgradeButton");
        player.See("FREE");
        // The minute lets the upgrade run out on its own, after which the same button completes it
        // without the free finish.
        player.Skip(TimeSpan.FromMinutes(1));
        player.SeeGone("FREE");
        player.Shot("done");
        player.Tap("UpgradeButton");
        player.WaitUntil(() => Home.GetBuilding(StripClub).Level == 1 && App.IsInputEnabled);
    }

    private static void MeetTheCapAndPayToFinish(Player player)
    {
        // Both upgrades are left running on purpose: together they fill the limit of two that the
        // bank then meets.
        foreach (var building in (string[])["BarBuilding", "WorkshopBuilding"])
        {
            Open(player, building);
            player.Shot("production");
            var coinsBefore = Coins(player);
            player.Tap("UpgradeButton");
            player.SeeGone("Costs");
            // A double tap on the start does not pay for the finish that comes under the finger.
            player.Tap("UpgradeButton");
            // Gives a payment sent by mistake the time to show up in the wallet before it is
            // compared.
            player.Wait(1);
            player.Check(
                Coins(player) == coinsBefore && Home.Buildings.Count(each => each.IsUpgrading) > 0,
                "a second tap of a double tap to leave the upgrade running and the coins alone"
            );
            Close(player);
        }

        Open(player, "BankBuilding");
        player.Tap("UpgradeButton");
        player.See("can only work on 2");
        player.Wait(0.5f);
        player.Shot("cap");
        player.Tap("Take me there");
        player.Wait(1.5f);
        player.Shot("running");

        var coins = ResourceController.CurrentCoins;
        player.Tap("UpgradeButton");
        // The paid finish ends one of the two upgrades, so the count falls from 2 to 1; the other
        // goes on into the next leg.
        player.WaitUntil(() => Home.Buildings.Count(each => each.IsUpgrading) == 1 && App.IsInputEnabled);
        player.Check(Coins(player) < coins && ResourceController.CurrentCoins == Coins(player), "coins to be paid");
        Close(player);
    }

    private static void BuyWaresAndRunOutOfCoins(Player player)
    {
        var me = Me;
        // Pays away the whole stock. The clone keeps the amount to pay apart from the stock that
        // it is taken from.
        player.Server.Game.Run(realm => realm.Get<Stocks>().Pay(me, realm.Get<Stocks>()[me].Clone()));
        Open(player, "BankBuilding");
        player.Shot("short-of-wares");
        var coins = Coins(player);
        player.Tap("UpgradeButton");
        player.WaitUntil(() => Home.GetBuilding(Bank).IsUpgrading);
        player.Check(Coins(player) < coins, "coins to stand in for the wares");
        Close(player);

        // Two upgrades run, which does not stand in the way of an instant one.
        var price = Home.GetBuilding(BettingShop).InstantUpgradeCost;
        // One coin short sends the tap to the payment shop. With a price of 40 the wallet holds
        // 39, the coin added there makes 40, and the second tap leaves exactly 0.
        player.Server.Game.Run(realm => realm.Get<Wallets>()[me].Coins = price - 1);
        Open(player, "BettingShopBuilding");
        player.Tap("InstantButton");
        player.SeeView<PaymentShopView>();
        player.Server.Game.Run(realm => realm.Get<Wallets>().Add(me, coins: 1));
        player.LeavePaymentShop();
        player.SeeView<BuildingDetailsView>();
        player.Tap("InstantButton");
        player.WaitUntil(() => Home.GetBuilding(BettingShop).Level == 2 && App.IsInputEnabled);
        player.Check(Coins(player) == 0 && ResourceController.CurrentCoins == 0);
        Close(player);
    }

    private static void CollectUntilFull(Player player)
    {
        player.TapInDistrict("BoxClubPickup");
        // The stock was emptied in the leg before, so money above zero shows that the pickup was
        // collected; the counter must then agree.
        player.WaitUntil(() => Home.Wares.Money > 0 && ResourceController.CurrentWares?.Money == Home.Wares.Money);
        // The first money collected reaches an achievement, which is announced.
        player.TapThroughPanels(1);

        player.Tap("BuildButton");
        player.Tap("TransferAll");
        player.WaitUntil(() => !Home.HasTransferableWares() && Home.Wares.Equals(ResourceController.CurrentWares));

        var me = Me;
        // A whole capacity on top of what is already there leaves no room, whatever the stock
        // held.
        player.Server.Game.Run(realm => realm.Get<Stocks>().Add(me, realm.Get<Districts>().Capacity(me)));
        player.Skip(TimeSpan.FromHours(1));
        // Read after the hour has passed and before the tap, so any ware that still got in would
        // break the equality.
        var full = Home.Wares;
        player.Tap("TransferAll");
        player.Wait(1);
        player.Shot("full");
        player.Check(Home.Wares.Equals(full) && Home.GetBuilding(BoxClub).IsStashTransferable(), "the stash to stay");
    }

    /// <summary>
    /// Asks the server's wallet rather than the counter, so that comparing it with CurrentCoins
    /// shows whether the client has kept up.
    /// </summary>
    private static int Coins(Player player)
    {
        var me = Me;
        return player.Server.Game.Run(realm => realm.Get<Wallets>()[me].Coins);
    }

    private static void Open(Player player, string name)
    {
        player.TapInDistrict(name);
        player.SeeView<BuildingDetailsView>();
        player.Wait(1);
    }

    // A new stage has closed the details already.
    private static void Close(Player player)
    {
        // Escape is pressed only while the details are open, as it would otherwise go to whatever
        // is on screen instead; the wait follows in both cases.
        if (ViewUtility.IsActiveAndLoaded<BuildingDetailsView>())
        {
            player.Press(Key.Escape);
        }

        player.Wait(1.5f);
    }
}
