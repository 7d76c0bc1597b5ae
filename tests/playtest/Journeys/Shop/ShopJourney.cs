/*
 * Plays one long visit to the shop as a veteran account, tapping through the client and comparing
 * what the views show with balances read directly from the server. Play opens the shop from the
 * district, hands the same shop controller to each step in turn, then leaves and comes back by
 * other ways. The steps share one account, so their order counts: a purchase changes the coins,
 * gifts and tiles that later steps meet. The steps inside the shop start by tapping a tab or on
 * the front page, so each has to leave a state the next can start from.
 */
using Brask.Core.Events;
using Brask.Core.Notifications;
using Brask.Core.Services.Payment;
using Brask.Core.System;
using Brask.Core.ViewManagement;
using Brask.Server.Home;
using Brask.Server.Payment;
using Brask.Shared.CustomUi;
using Brask.Shared.Rewards;
using Brask.Views.BuildingDetails;
using Brask.Views.HomeDistrict;
using Brask.Views.PaymentShop;
using Brask.Views.RewardReveal;
using Generated.Quarrin.Services.Payment;
using static Generated.Quarrin.Services.Home.BuildingType;

namespace Brask.Playtest.Journeys;

/// <summary>Every page of the shop, each kind of offer bought, the gifts with their timer and ads, and the way in and back out.</summary>
public sealed class ShopJourney() : Journey("shop")
{
    /// <summary>
    /// The order matters at the end: EveryPage opens these in turn and then taps the VIP tab once
    /// more to close the page, so VIP has to stay last.
    /// </summary>
    private static readonly (string Tab, PaymentShopPage Page, string Title)[] Pages =
    [
        ("CoinsTab", PaymentShopPage.Coin, "Coins"),
        ("WaresTab", PaymentShopPage.Resource, "Wares"),
        ("WeaponsTab", PaymentShopPage.Weapon, "Dealer"),
        ("TokensTab", PaymentShopPage.Token, "Style Tokens"),
        ("BundlesTab", PaymentShopPage.Bundle, "Bundles"),
        ("VipTab", PaymentShopPage.Vip, "VIP"),
    ];

    public override StartState Start => StartState.Veteran;

    /// <summary>
    /// Callers copy this into a local before they enter a server lambda, so the lambda captures a
    /// plain string and does not read client models from within the server's run.
    /// </summary>
    private static string Me => new LatestModels().Profile.AccountId;

    protected override void Play(Player player)
    {
        player.EnterDistrict();
        // Listens from before the shop opens, so that payment changes made by any later step reach
        // it.
        var models = new Payments();
        player.Tap("DealerButton");
        // Taken once and used to the end, even after the shop has been left and opened again, so
        // the view has to keep the same controller between showings.
        var shop = player.SeeView<PaymentShopView>().controller;
        player.Wait(1);
        player.Shot("start");

        EveryPage(player, shop);
        Gifts(player, shop, models);
        Weapon(player, shop, models);
        Bundle(player, shop);
        Wares(player, shop);
        Vip(player, shop, models);
        Restocking(player, shop, models);

        // Restocking has already gone back from the weapon page to the front with its own Escape,
        // so this one leaves the shop.
        player.Press(Key.Escape);
        player.SeeView<HomeDistrictView>();
        TooFewCoinsElsewhere(player, shop, models);
        EntryPoints(player, shop);
    }

    private static void EveryPage(Player player, PaymentShopViewController shop)
    {
        foreach (var (tab, page, title) in Pages)
        {
            player.Tap(tab);
            // The page changes some time after the tap, so the title is read only once the
            // controller reports the new page.
            player.WaitUntil(() => shop.CurrentlyOpenPage == page);
            player.Check(shop.topBar.titleText.Text == title, $"the title {title}");
            player.Wait(1);
            player.Shot(page.ToString().ToLowerInvariant());
        }

        // The open page's tab leads back to the front, as does the back key; any other tab opens its page.
        player.Tap("VipTab");
        // The loop ended on the VIP page, so this tap was on the open page's own tab and closes
        // it. On any other page the same tap would open VIP, and this wait would fail.
        player.WaitUntil(() => shop.CurrentlyOpenPage == PaymentShopPage.Start);
        player.Tap("CoinsTab");
        player.Tap("WeaponsTab");
        player.WaitUntil(() => shop.CurrentlyOpenPage == PaymentShopPage.Weapon);
        player.Press(Key.Escape);
        player.WaitUntil(() => shop.CurrentlyOpenPage == PaymentShopPage.Start);
        // From a page, Escape goes back one level only; it takes a second one on the front page to
        // leave the shop.
        player.Check(ViewUtility.IsActiveAndLoaded<PaymentShopView>(), "the shop to stay open");
    }

    private static void Gifts(Player player, PaymentShopViewController shop, Payments models)
    {
        // This tile is a single slot whose product changes: first the free gift, then the ad gift,
        // and after the VIP purchase the VIP gift. That is why its product is read afresh at each
        // check.
        var gift = shop.startPage.giftTile;
        player.Check(gift.Product?.ProductId == "gift.free", "the free gift first");
        var coins = Coins(player);
        Buy(player, gift.button);
        Reveal(player);
        player.Check(Coins(player) == coins + 5, "the gift's coins");

        // The claimed gift gives way only when the new payment data arrives, so the next one is
        // waited for, not checked at once.
        player.WaitUntil(() => gift.Product?.ProductId == "gift.ad", what: "the ad gift next");
        player.Wait(1);
        player.Check(gift.IsAdLoaded && gift.IsLockShaking && !gift.adsUnavailableOverlay.IsActive);
        player.Shot("ad-gift");

        // Closed early: the player is told why, and nothing is claimed.
        Buy(player, gift.button);
        player.See("Advertisement");
        player.Wait(1);
        player.Shot("ad");
        player.Press(Key.Escape);
        player.See("Video skipped");
        player.Tap("Confirm");
        player.WaitUntil(() => !UserNotification.IsShowing);
        // Checks both sides: the server's balance still holds only the free gift's 5 coins, and
        // the client's model still lets the ad gift be claimed.
        player.Check(Coins(player) == coins + 5 && models.Product("gift.ad").IsBuyable, "no claim for a skipped ad");

        // Watched to the end: the gift is claimed.
        player.WaitUntil(() => gift.IsAdLoaded, what: "the next ad");
        Buy(player, gift.button);
        player.See("Advertisement");
        // This has to outlast the ad, unlike the one second before the skip above; if the ad were
        // still running, Reveal would find no reward view.
        player.Wait(6);
        Reveal(player);
        // Counted from the balance at the start of the step: 5 from the free gift and 8 from this
        // one make 13.
        player.Check(Coins(player) == coins + 13, "the ad gift's coins");

        // Nothing left to claim: the gift that comes back first is shown with its timer.
        player.WaitUntil(() => gift.Product is { ProductId: "gift.ad", IsOnCooldown: true });
        player.WaitUntil(() => gift.timerText.Node.IsActiveInHierarchy && !gift.button.IsEnabled, what: "a timer");
        player.Shot("gift-timer");
        // The ad gift's cooldown has to end within this skip; a longer cooldown would need a
        // longer skip, or the next wait fails.
        player.Skip(TimeSpan.FromMinutes(31));
        player.WaitUntil(() => gift.Product is { IsBuyable: true } && !gift.timerText.Node.IsActiveInHierarchy);
        player.WaitUntil(() => gift.button.IsEnabled, what: "the gift to open again");
        player.Check(gift.adsOverlay.IsActive && gift.IsLockShaking, "the ad gift locked again, waiting for its ad");
    }

    private static void Weapon(Player player, PaymentShopViewController shop, Payments models)
    {
        player.Tap("WeaponsTab");
        player.WaitUntil(() => shop.CurrentlyOpenPage == PaymentShopPage.Weapon);
        player.Wait(1);
        var page = shop.weaponPage.FindBelow<WeaponPageController>()!;
        // Each purpose has its own tile in this row: 0 is bought here, 1 is tried without enough
        // coins, and 2 is kept for Restocking.
        var first = page.TileRows[0].tiles[0];
        // Price and balance are noted before the purchase, since a tile may be given another
        // product afterwards.
        var price = first.Product!.Price.Coins;
        var coins = Coins(player);

        Buy(player, first.button);
        player.WaitUntil(() => shop.weaponDetailsController.IsShown);
        player.Wait(1);
        player.Shot("weapon-details");
        player.Tap("CancelButton");
        // Waiting for the button as well as the closed details makes sure the same offer can be
        // opened a second time.
        player.WaitUntil(() => !shop.weaponDetailsController.IsShown && first.button.IsEnabled);
        player.Check(Coins(player) == coins, "nothing bought on cancel");

        Buy(player, first.button);
        player.Tap("ConfirmBuyButton");
        Reveal(player);
        player.Check(Coins(player) == coins - price, "the weapon paid for");

        // Too few coins: the details send the player to the coin page, and nothing is bought.
        var me = Me;
        // Sets the wallet on the server directly; 10 has to stay below the second gun's price for
        // the refusal to happen.
        player.Server.Game.Run(realm => realm.Get<Wallets>()[me].Coins = 10);
        // The client hears of the new balance through a payment event. Without this wait the
        // purchase could be tried while the client still counts the old coins.
        player.WaitUntil(() => models.Payment.Coins == 10);
        var second = page.TileRows[0].tiles[1];
        Buy(player, second.button);
        player.Tap("ConfirmBuyButton");
        player.WaitUntil(() => shop.CurrentlyOpenPage == PaymentShopPage.Coin, what: "the coin page");
        player.Check(Coins(player) == 10 && !shop.weaponDetailsController.IsShown);
        // Restores the balance from before the first gun, so its price comes back too. With 1000
        // coins and a gun for 200, the wallet goes 1000, 800, 10 and 1000 again, which leaves the
        // bundles and wares below enough to spend.
        player.Server.Game.Run(realm => realm.Get<Wallets>()[me].Coins = coins);
        player.WaitUntil(() => models.Payment.Coins == coins);
        player.Press(Key.Escape);
    }

    private static void Bundle(Player player, PaymentShopViewController shop)
    {
        player.Tap("BundlesTab");
        player.WaitUntil(() => shop.CurrentlyOpenPage == PaymentShopPage.Bundle);
        var page = shop.bundlePage.FindBelow<BundlePageController>()!;
        var starter = page.bundleTiles[0];
        player.Check(starter.Product?.ProductId == "bundle.starter", "the starter bundle first");
        var coins = Coins(player);
        Buy(player, starter.button);
        Reveal(player);
        player.Check(Coins(player) == coins - 80, "the bundle paid for");
        // Once it is had, the other bundles take its place.
        player.WaitUntil(() => starter.Product?.ProductId == "bundle.outlaw", what: "the starter bundle gone");
        var kingpin = page.bundleTiles[1];
        // The counter read here is the first tile's, so it belongs to the outlaw bundle, not yet
        // bought; the kingpin is only identified.
        player.Check(kingpin.Product?.ProductId == "bundle.kingpin" && starter.counterText.Text == "0 / 1");

        // Each part opens in full: the gun, the rider, and the wares and currencies together; back closes it.
        var popup = shop.bundleDetailsPopup!;
        foreach (
            var (item, name) in new[]
            {
                (kingpin.weaponItem, "gun"),
                (kingpin.lastItem, "rider"),
                (kingpin.firstItem, "wares"),
            }
        )
        {
            // Tapped directly, not through Buy, because this opens a view of the part and
            // purchases nothing.
            player.Tap(item.button.Node);
            player.WaitUntil(() => popup.IsShown);
            player.Wait(1);
            player.Shot($"bundle-{name}");
            player.Press(Key.Escape);
            // One Escape must close the popup and go no further, so the page beneath is checked
            // along with it.
            player.WaitUntil(() => !popup.IsShown && shop.CurrentlyOpenPage == PaymentShopPage.Bundle);
        }
        player.Wait(1);
        player.Shot("bundle-bought");

        // A bundle that can be had again later: its counter, its cooldown and no button until then.
        coins = Coins(player);
        // Buys the outlaw bundle. The balance was read again just above because the starter had
        // already taken 80 coins, so 220 is counted from there.
        Buy(player, starter.button);
        Reveal(player);
        player.Check(Coins(player) == coins - 220, "the outlaw's stash paid for");
        player.WaitUntil(() => starter.Product is { ProductId: "bundle.outlaw", IsOnCooldown: true });
        // A cooling bundle hides its button altogether, so its node is checked, where the gift
        // tile keeps a disabled button.
        player.Check(
            starter.counterText.Text == "1 / 1"
                && starter.timerText.Node.IsActiveInHierarchy
                && !starter.buttonGo.IsActiveInHierarchy,
            "the stash cooling down"
        );
        player.Wait(1);
        player.Shot("bundle-cooldown");
        player.Press(Key.Escape);
    }

    private static void Wares(Player player, PaymentShopViewController shop)
    {
        player.Tap("WaresTab");
        player.WaitUntil(() => shop.CurrentlyOpenPage == PaymentShopPage.Resource);
        player.Wait(0.5f);
        var page = shop.resourcePage.FindBelow<ResourcePageController>()!;
        var pack = page.TileRows[0].tiles[0];
        // The money comes from the client's model and the coins from the server, so the two checks
        // below also cover the wares' way back to the client.
        var money = new LatestModels().Home.Wares.Money;
        var coins = Coins(player);
        Buy(player, pack.button);
        Reveal(player);
        // The price is read after the purchase, which relies on the pack staying in its tile; a
        // tile that changed its product would give the wrong price.
        player.Check(Coins(player) == coins - pack.Product!.Price.Coins, "the wares paid for");
        // Builds a new LatestModels at each poll, so no instance from before the purchase is read.
        // Only a rise is asked for, not an amount.
        player.WaitUntil(() => new LatestModels().Home.Wares.Money > money, what: "the money to arrive");
        player.Press(Key.Escape);
    }

    private static void Vip(Player player, PaymentShopViewController shop, Payments models)
    {
        player.Tap("VipTab");
        player.WaitUntil(() => shop.CurrentlyOpenPage == PaymentShopPage.Vip);
        player.Wait(0.5f);
        var page = shop.vipPage.FindBelow<VipPageController>()!;
        player.Check(page.SubscriptionEntries.Count == 3, "three spans of VIP time");
        Buy(player, page.SubscriptionEntries[0].button);
        // VIP time is confirmed by a message and not by the reward view, so Reveal has no place
        // here.
        player.See("You ride as a VIP.");
        player.Wait(1);
        player.Shot("vip-bought");
        player.Tap("Confirm");
        // The three spans on offer disappear once the account is VIP, so the page is checked for
        // an empty list as well as the model for the flag.
        player.WaitUntil(() => models.Payment.IsVip && page.SubscriptionEntries.Count == 0, what: "the VIP form");
        player.See("VIP since");
        player.Wait(1);
        player.Shot("vip-active");

        player.Press(Key.Escape);
        player.WaitUntil(() => shop.CurrentlyOpenPage == PaymentShopPage.Start);
        var start = shop.startPage;
        // The front page fills the VIP offer's place with a coin pack once there is nothing left
        // to offer a VIP.
        player.WaitUntil(() => start.ecoinMediumTile.Node.IsActive && !start.vipTile.Node.IsActive);
        // The VIP gift goes ahead of the ad gift, which was open again when Gifts ended. It is
        // left unclaimed.
        player.WaitUntil(() => start.giftTile.Product?.ProductId == "gift.vip", what: "the VIP gift");
        player.Wait(1);
        player.Shot("start-vip");
    }

    /// <summary>
    /// A minute before the dealer brings new guns, the offers are locked and an open one closes by itself; five minutes
    /// before, they say that they go soon.
    /// </summary>
    private static void Restocking(Player player, PaymentShopViewController shop, Payments models)
    {
        player.Tap("WeaponsTab");
        player.WaitUntil(() => shop.CurrentlyOpenPage == PaymentShopPage.Weapon);
        player.Wait(0.5f);
        var page = shop.weaponPage.FindBelow<WeaponPageController>()!;
        var tile = page.TileRows[0].tiles[2];
        // Read before the clock is moved, as it counts down from now.
        var untilLock = tile.Product!.TimeSpanUntilRefreshLock;
        Buy(player, tile.button);
        player.WaitUntil(() => shop.weaponDetailsController.IsShown);

        // Lands five seconds inside the lock: with the lock two hours away, the skip is 2:00:05.
        // Landing exactly on the edge could leave it still open.
        player.Skip(untilLock + TimeSpan.FromSeconds(5));
        player.WaitUntil(() => !shop.weaponDetailsController.IsShown, what: "the details to close by themselves");
        player.WaitUntil(() => page.timer.Node.IsActiveInHierarchy, what: "the countdown to new guns");
        player.See("New guns arrive in");
        player.Wait(1);
        player.Shot("restocking");

        // The lock lasts a minute and at least five seconds of it have passed, so one more minute
        // ends shortly after the new guns arrive.
        player.Skip(TimeSpan.FromMinutes(1));
        player.WaitUntil(() => !page.timer.Node.IsActiveInHierarchy, what: "the new guns");
        player.Check(models.Payment.Products.Where(p => p.Kind == ProductKind.ProductWeapon).All(p => p.IsBuyable));

        // Shortly before the next lock, each offer says that it goes soon.
        var untilWarning =
            page.TileRows[0].tiles[2].Product!.TimeSpanUntilRefreshLock - ProductModel.RefreshWarningTimeSpan;
        // The tile's product is read again because the stock has changed. With the next lock 60
        // minutes away and a warning span of 5, the skip is 55 minutes and 5 seconds, just inside
        // the warning.
        player.Skip(untilWarning + TimeSpan.FromSeconds(5));
        player.See("GONE SOON");
        player.Wait(0.5f);
        player.Shot("gone-soon");
        player.Press(Key.Escape);
    }

    private static void TooFewCoinsElsewhere(Player player, PaymentShopViewController shop, Payments models)
    {
        var me = Me;
        // Level 1 gives a standing building whose next instant upgrade leads to level 2, the level
        // that the end of this step waits for.
        player.Server.Game.Run(realm => realm.Get<Districts>()[me].Levels[(int)BettingShop] = 1);
        player.WaitUntil(() => new LatestModels().Home.GetBuilding(BettingShop).Level == 1);
        // Only valid after the wait above, since the cost is taken from the client's view of the
        // building.
        var price = new LatestModels().Home.GetBuilding(BettingShop).InstantUpgradeCost;
        // One coin short is the closest case that must still be refused. For a price of 40 the
        // wallet holds 39, and even the smallest coin pack then covers the upgrade.
        player.Server.Game.Run(realm => realm.Get<Wallets>()[me].Coins = price - 1);
        player.WaitUntil(() => models.Payment.Coins == price - 1);
        player.TapInDistrict("BettingShopBuilding");
        player.SeeView<BuildingDetailsView>();
        player.Wait(1);
        player.Tap("InstantButton");
        // The same button that upgrades the building opens the shop instead when the coins do not
        // suffice.
        player.SeeView<PaymentShopView>();
        player.Check(shop.CurrentlyOpenPage == PaymentShopPage.Coin, "the coin page");
        player.Wait(1);
        player.Shot("from-building");

        var coins = shop.coinPage.FindBelow<CoinPageController>()!;
        var small = coins.coinTiles[0];
        Buy(player, small.button);
        Reveal(player);
        player.WaitUntil(() => small.cooldownOverlay!.IsActive, what: "the pack to cool down");
        player.Shot("coins-cooldown");

        // Back goes to the front first, and from there to the building.
        player.Press(Key.Escape);
        player.WaitUntil(() => shop.CurrentlyOpenPage == PaymentShopPage.Start);
        player.Press(Key.Escape);
        player.SeeView<BuildingDetailsView>();
        player.Wait(1);
        player.Tap("InstantButton");
        // Input has to be enabled again because EntryPoints begins with a key press, which could
        // be lost while the upgrade still plays.
        player.WaitUntil(() => new LatestModels().Home.GetBuilding(BettingShop).Level == 2 && App.IsInputEnabled);
    }

    /// <summary>Each way in opens its own page, whatever page the shop was left on.</summary>
    private static void EntryPoints(Player player, PaymentShopViewController shop)
    {
        // The previous step ended in the building's details, so this leads out to the district.
        player.Press(Key.Escape);
        player.SeeView<HomeDistrictView>();
        player.Tap("DealerButton");
        player.SeeView<PaymentShopView>();
        player.Tap("WeaponsTab");
        player.WaitUntil(() => shop.CurrentlyOpenPage == PaymentShopPage.Weapon);
        // Switches views directly instead of pressing Escape, which would first return the shop to
        // its front. This way it is left with the weapon page open.
        ViewUtility.ShowThenHide<HomeDistrictView, PaymentShopView>().Done();
        player.SeeView<HomeDistrictView>();
        // Clears the way back, so that the returns set by the calls below decide where Escape
        // leads.
        ViewUtility.ClearReturnHistory();

        foreach (
            var (open, page) in new (Func<Promise>, PaymentShopPage)[]
            {
                (PaymentShopView.ShowVipWithReturn<HomeDistrictView>, PaymentShopPage.Vip),
                (PaymentShopView.ShowTokensWithReturn<HomeDistrictView>, PaymentShopPage.Token),
            }
        )
        {
            open().Done();
            player.SeeView<PaymentShopView>();
            // Checked without waiting: the right page has to be open as soon as the shop is seen.
            // The first round finds the shop left on the weapon page, the second on its front.
            player.Check(shop.CurrentlyOpenPage == page, $"the {page} page");
            player.Press(Key.Escape);
            player.WaitUntil(() => shop.CurrentlyOpenPage == PaymentShopPage.Start);
            player.Press(Key.Escape);
            player.SeeView<HomeDistrictView>();
        }
    }

    /// <summary>
    /// Only taps the offer, once it is enabled, so that a tap is not wasted on a tile still
    /// updating. What follows, be it details, an ad or a reveal, is up to the caller.
    /// </summary>
    private static void Buy(Player player, ModularButton button)
    {
        player.WaitUntil(() => button.IsEnabled, what: "the offer to be on sale");
        player.Tap(button.Node);
    }

    /// <summary>Skips through the reveal of a purchase, back to the shop.</summary>
    private static void Reveal(Player player)
    {
        player.SeeView<RewardView>();
        player.Tap("Skip");
        player.Wait(1.5f);
        // The cards are collected into a list before the first tap, since tapping may change the
        // nodes being searched.
        foreach (var card in OnScreen.Nodes().Select(node => node.Find<RewardItem>()).OfType<RewardItem>().ToList())
        {
            player.TapAt(card.Node.ScreenCenter());
        }
        player.Tap("Collect");
        player.SeeView<PaymentShopView>();
    }

    /// <summary>
    /// Asks the server and not the client's model, so a balance can be compared right after a
    /// purchase without waiting for an event.
    /// </summary>
    private static int Coins(Player player)
    {
        var me = Me;
        return player.Server.Game.Run(realm => realm.Get<Wallets>()[me].Coins);
    }

    /// <summary>
    /// Holds the newest payment model by replacing it at each change event, which lets the steps
    /// wait for the client to learn of a change on the server.
    /// </summary>
    private sealed class Payments : PaymentServiceModel.IPaymentModelChanged
    {
        public Payments() => EventRegistry.AddListener(this);

        /// <summary>
        /// Null until the first event arrives, so it must not be read before then.
        /// </summary>
        public PaymentModel Payment { get; private set; } = null!;

        /// <summary>
        /// The id has to be one the model knows; a missing product would only show up as a null
        /// error where the result is used.
        /// </summary>
        public ProductModel Product(string id) => Payment.GetProduct(id)!;

        public void OnPaymentModelChanged(PaymentModel payment) => Payment = payment;
    }
}
