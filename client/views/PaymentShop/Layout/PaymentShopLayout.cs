/*
 * Assembles the whole payment shop screen in code: the top bar, six tabs, seven pages and two
 * detail popups. Build makes the popups and the screen first, because the pages need the popup
 * controllers and the coin display that come out of them. It then builds the pages, adds them to
 * the empty pages node and gives the references to a PaymentShopViewController, which a
 * PaymentShopView wraps. Pages with a fixed number of tiles create them here, while the resource,
 * weapon and VIP pages get an empty container and a template to make their entries from. Only the
 * start page begins active.
 */
using Brask.Art;
using Brask.Shared;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.Holidays.Spots;
using static Brask.Views.PaymentShop.ShopTileParts;

namespace Brask.Views.PaymentShop;

/// <summary>The shop: its top bar, a strip of tabs, the seven pages and the weapon details over them.</summary>
internal static class PaymentShopLayout
{
    private const float TabHeight = 88;
    /// <summary>
    /// The link, gift and weapon columns of the start page are fixed: 320 + 400 + 460 = 1180 units
    /// before gaps. The bundle tile grows into what is left, so widening one of these narrows the
    /// bundle.
    /// </summary>
    private const float LinkColumnWidth = 320;
    private const float GiftWidth = 400;
    private const float FeaturedWeaponWidth = 460;
    /// <summary>
    /// A resource tile puts its picture beside the text, while a weapon tile stacks a 190 high
    /// picture, name, damage and button, so its row has to be taller.
    /// </summary>
    private const float RowHeight = 330;
    private const float WeaponRowHeight = 470;

    // As tall as a landscape screen has room for: on a squarer one the tiles keep their shape instead of stretching.
    private const float TallestTiles = 840;

    /// <summary>
    /// The order of steps matters here: popups, tabs, screen, pages, controller. Each stage uses
    /// out values of an earlier one, and the returned node carries both the controller and the
    /// view.
    /// </summary>
    public static UiNode Build()
    {
        // Built before the pages because the start page and the weapon page both receive this one
        // controller, and so open the same details popup.
        var details = WeaponDetailsLayout.Build(out var weaponDetails);
        var bundleDetails = BundleDetailsLayout.Build(out var bundlePopup);
        // Six tabs stand for seven pages: the start page has none. The out buttons go to the view
        // controller below, so a new tab needs a page and a controller field as well.
        var tabs = Ui.Row(
                Spacing.Medium,
                Tab(out var coinsTab, "CoinsTab", Icons.Coins, "paymentshop.ecoins"),
                Tab(out var resourceTab, "WaresTab", Icons.Bag, "paymentshop.resource"),
                Tab(out var weaponsTab, "WeaponsTab", Icons.Weapon, "paymentshop.weapons"),
                Tab(out var tokensTab, "TokensTab", Icons.StyleToken, "paymentshop.tokens"),
                Tab(out var bundleTab, "BundlesTab", Icons.Box, "paymentshop.bundle"),
                Tab(out var vipTab, "VipTab", Icons.Crown, "paymentshop.vippage.title")
            )
            .Named("Tabs")
            .Height(TabHeight);

        // Stays empty for now. The screen has to contain this node, but the pages need the coin
        // display that only the finished screen gives out, so they are added through pagesNode
        // afterwards.
        var pages = Ui.Node("Pages").As(out var pagesNode);
        // The popups are contained by the screen itself and not by a page, so they do not depend
        // on which page is active. The coin display is fetched from the built top bar and shared
        // by the pages that sell something for it.
        var screen = TopBarLayout
            .Screen(
                nameof(PaymentShopView),
                out var topBar,
                TopBarParts.Back | TopBarParts.StyleTokens | TopBarParts.Coins,
                TextKey("paymentshop.title"),
                Ui.Column(Spacing.Large, tabs, pages.Grow())
            )
            .Containing(bundleDetails, details)
            .Out(out CoinDisplay coins);

        // The start page yields two things, its node and its controller, and the view controller
        // takes both. The other pages are passed on as nodes only.
        var start = StartPage(coins, weaponDetails, out var startPage);
        var coinPage = CoinPage(coins);
        var resourcePage = ResourcePage(coins);
        var weaponPage = WeaponPage(coins, weaponDetails);
        var tokenPage = TokenPage(coins);
        var bundlePage = BundlePage(coins, bundlePopup);
        var vipPage = VipPage();
        // The pages share one parent, and six of the seven are built inactive, so just the start
        // page shows at first. A page left out of this array would still reach the controller but
        // would have no place on the screen.
        foreach (var page in new[] { start, coinPage, resourcePage, weaponPage, tokenPage, bundlePage, vipPage })
        {
            pagesNode.Add(page);
        }

        // The controller comes first because the view is created with a reference to it; the out
        // variable makes it available to the next With.
        return screen
            .With(
                new PaymentShopViewController
                {
                    topBar = topBar,
                    ecoinsButton = coinsTab,
                    resourceButton = resourceTab,
                    weaponsButton = weaponsTab,
                    styleTokensButton = tokensTab,
                    bundleButton = bundleTab,
                    vipButton = vipTab,
                    startPage = startPage,
                    startPageObject = start,
                    coinPage = coinPage,
                    resourcePage = resourcePage,
                    weaponPage = weaponPage,
                    tokenPage = tokenPage,
                    bundlePage = bundlePage,
                    vipPage = vipPage,
                    weaponDetailsController = weaponDetails,
                    bundleDetailsPopup = bundlePopup,
                },
                out var controller
            )
            .With(new PaymentShopView { controller = controller });
    }

    /// <summary>A tab lights up while its page is open; it is a tap on a dark one that opens its page.</summary>
    private static UiNode Tab(out ModularButton button, string name, Sprite icon, string key)
    {
        var node = Theme
            .Button(out button, Theme.PrimaryColor, TextKey(key), icon, ButtonSize.Small)
            .Named(name)
            .Grow();
        // Theme.Button has set the primary colour for the normal state; this adds the colour for
        // the disabled one. It has to follow the call that assigns the button.
        button.SetDisabledColor(Theme.RaisedColor);
        return node;
    }

    /// <summary>
    /// Builds three featured tiles and five links in one row. The tiles' shines are gathered in the
    /// controller, so the page can play them together, and the weapon tile shares the details popup
    /// with the weapon page.
    /// </summary>
    private static UiNode StartPage(CoinDisplay coins, WeaponDetailsController details, out StartPageController page)
    {
        var gift = GiftTileLayout.Build(out var giftTile, out var giftShine).Width(GiftWidth);
        var bundle = ProductTileLayouts.Bundle(out var bundleTile, out var bundleShine).Grow();
        var weapon = ProductTileLayouts
            .WeaponDetailed(out var weaponTile, out var weaponShine)
            .Width(FeaturedWeaponWidth);
        // The two coin links differ in key and field: CoinsLink becomes ecoinSmallTile and
        // MoreCoinsLink becomes ecoinMediumTile. WaresLink becomes resourceTile.
        var links = Ui.Column(
                Spacing.Medium,
                Link(out var small, "CoinsLink", Icons.Coins, Colors.PaymentMid, "paymentshop.link.coins"),
                Link(out var medium, "MoreCoinsLink", Icons.Coins, Colors.PaymentMid, "paymentshop.link.morecoins"),
                Link(out var vip, "VipLink", Icons.Crown, Colors.DefaultGold.Shaded(0.8f), "paymentshop.link.vip"),
                Link(out var wares, "WaresLink", Icons.Bag, Theme.PrimaryColor, "paymentshop.link.wares"),
                Link(out var tokens, "TokensLink", Icons.StyleToken, Colors.QualityEpic, "paymentshop.link.tokens")
            )
            .Width(LinkColumnWidth);
        // Stands beside the bundle tile and grows like it, so it can fill the same room when the
        // tile is hidden. It starts inactive; with both active they would split the space.
        var noBundle = Theme
            .Panel("NoBundle", Theme.Body(TextKey("paymentshop.nobundle")).Centered().Wrapping())
            .Grow()
            .Inactive();
        // Created before the page's node because it is also the out parameter; the node receives
        // this same instance at the end.
        page = new StartPageController
        {
            coinDisplay = coins,
            weaponDetailsController = details,
            shiniesToPlay = [giftShine, bundleShine, weaponShine],
            bundleTile = bundleTile,
            weaponTileDetailed = weaponTile,
            giftTile = giftTile,
            resourceTile = wares,
            styleTokenTile = tokens,
            vipTile = vip,
            ecoinSmallTile = small,
            ecoinMediumTile = medium,
            noBundleNote = noBundle,
        };
        // The outer column exists to limit the height: the row grows with the screen but stops at
        // 840 units. Several other pages wrap their rows the same way.
        return Ui.Column(0, Ui.Row(Spacing.Large, gift, bundle, noBundle, weapon, links).Grow().MaxHeight(TallestTiles))
            .Named("StartPage")
            .WithLast(page);
    }

    /// <summary>A tile that leads to a page.</summary>
    private static UiNode Link(out ModularButton button, string name, Sprite icon, Color color, string key)
    {
        // One key serves two texts: "paymentshop.link.vip" gives the heading and
        // "paymentshop.link.vip.hint" the line under it. Each link key therefore needs a matching
        // hint entry.
        var content = Ui.Row(
                Spacing.Medium,
                Ui.Icon(icon, 88),
                Ui.Column(
                        Spacing.Tiny,
                        Theme.Heading(TextKey(key)).Outlined(),
                        Theme.Note(TextKey($"{key}.hint")).Tinted(Theme.TextColor)
                    )
                    .Align(Anchor.Left)
                    .Grow()
            )
            .Align(Anchor.Left)
            .Padding(Spacing.Large, Spacing.Medium);
        return Theme.RaisedButton(out button, color, content).Named(name).Grow();
    }

    private static UiNode CoinPage(CoinDisplay coins)
    {
        // Filled as a side effect of the Select below. A tile and its shine are added in the same
        // step, so equal positions in both lists belong together.
        var tiles = new List<CoinTile>();
        var shines = new List<Shine>();
        // Select is lazy: no tile exists until Ui.Row walks the sequence. The lists may be copied
        // into the controller only after that, and walking the sequence a second time would add
        // four more tiles to them.
        var row = Ui.Row(
            Spacing.Large,
            Enumerable
                .Range(0, 4)
                .Select(_ =>
                {
                    var node = ProductTileLayouts.Coin(out var tile, out var shine).Grow();
                    tiles.Add(tile);
                    shines.Add(shine);
                    return node;
                })
        );
        // Added after the four tiles and marked as floating, 110 units from the bottom anchor. It
        // is not in coinTiles, so the page's controller does not treat it as an offer.
        row.Add(HolidaySpots.Spot(HolidayWire.HolidaySpot.PaymentShopCoins).At(Anchor.Bottom, 0, 110).Floating());
        return Ui.Column(0, row.Grow().MaxHeight(TallestTiles))
            .Named("CoinPage")
            .Inactive()
            .WithLast(
                new CoinPageController
                {
                    coinDisplay = coins,
                    coinTiles = [.. tiles],
                    shiniesToPlay = [.. shines],
                }
            );
    }

    /// <summary>
    /// Three fixed tiles, collected in the same lazy way as on the coin page. No shines are
    /// gathered, since a token tile keeps the shines of its own icons.
    /// </summary>
    private static UiNode TokenPage(CoinDisplay coins)
    {
        var tiles = new List<TokenTile>();
        var row = Ui.Row(
            Spacing.Huge,
            Enumerable
                .Range(0, 3)
                .Select(_ =>
                {
                    var node = ProductTileLayouts.Token(out var tile).Grow();
                    tiles.Add(tile);
                    return node;
                })
        );
        // The side padding and the wider gap keep three tiles from becoming as broad as the screen
        // would allow.
        return Ui.Column(0, row.Grow().MaxHeight(TallestTiles))
            .Named("TokenPage")
            .Padding(Spacing.Huge, 0)
            .Inactive()
            .WithLast(new TokenPageController { coinDisplay = coins, tokenTiles = [.. tiles] });
    }

    private static UiNode ResourcePage(CoinDisplay coins)
    {
        // Empty at this point. The controller gets it as tileContainer along with a template for
        // the rows, so their number can follow the offers.
        var rows = Ui.Column(Spacing.Large).Named("Rows").As(out var container);
        // The lambda defers the work: no tile is built until the template runs it, and each run
        // makes a fresh row of three resource tiles, 330 high.
        return Ui.Scroll(out var scroll, Axis.Vertical, rows)
            .Named("ResourcePage")
            .Inactive()
            .WithLast(
                new ResourcePageController
                {
                    coinDisplay = coins,
                    rowTemplate = new Template<TileRow>(() => Row(RowHeight, () => Resource())),
                    tileContainer = container,
                    scrollRect = scroll,
                }
            );

        // Turns the out parameters into a tuple, the shape that Row expects, and passes the tile
        // on as its base type AProductTemplate. That is what lets Row serve resources and weapons
        // alike.
        static (UiNode, AProductTemplate, Shine) Resource()
        {
            var node = ProductTileLayouts.Resource(out var tile, out var shine);
            return (node, tile, shine);
        }
    }

    private static UiNode WeaponPage(CoinDisplay coins, WeaponDetailsController details)
    {
        var rows = Ui.Column(Spacing.Large).Named("Rows").As(out var container);
        // Veil and timer plate are siblings of the scroll and not children of its rows, so they
        // stay in place while the rows move. Both start hidden and are handed to the controller.
        var veil = Ui.Box(Theme.SunkenColor.WithAlpha(0.6f), Theme.CornerRadius).Named("Restocking").Inactive();
        var timer = Theme
            .Plate(Theme.Heading(out var timerText).Centered())
            .Named("RestockTimer")
            .At(Anchor.Center)
            .Width(Theme.DialogWidth);
        // Hides the whole plate and not just its text. The controller gets both: timerText to
        // write the time and the plate to switch it.
        timer.SetActive(false);
        // The page is a plain node around the scroll, unlike the resource page, which is the
        // scroll itself, because something has to lie over the rows here.
        return Ui.Node("WeaponPage", Ui.Scroll(out var scroll, Axis.Vertical, rows), veil, timer)
            .Inactive()
            .WithLast(
                new WeaponPageController
                {
                    coinDisplay = coins,
                    productDetailsBackground = veil,
                    rowTemplate = new Template<TileRow>(() => Row(WeaponRowHeight, () => Weapon())),
                    tileContainer = container,
                    weaponDetails = details,
                    scrollRect = scroll,
                    timer = timerText,
                    timerPlate = timer,
                }
            );

        // The weapon counterpart of Resource in ResourcePage: it packs the out values for Row,
        // which puts three of these tiles into a row 470 high.
        static (UiNode, AProductTemplate, Shine) Weapon()
        {
            var node = ProductTileLayouts.Weapon(out var tile, out var shine);
            return (node, tile, shine);
        }
    }

    /// <summary>A row of three tiles, for the pages that build their rows from the offers.</summary>
    private static Node Row(float height, Func<(UiNode Node, AProductTemplate Tile, Shine Shine)> tile)
    {
        // ToArray is essential. The sequence is read three times below, for nodes, tiles and
        // shines; left lazy, it would run the factory 3 * 3 = 9 times, and the TileRow would hold
        // tiles that are not the ones shown.
        var made = Enumerable.Range(0, 3).Select(_ => tile()).ToArray();
        // Position n in tiles and in uiShinies belongs to the n-th node, since all come from the
        // same array. The row always has three slots, even when fewer offers are left to fill
        // them.
        return Ui.Row(Spacing.Large, made.Select(each => each.Node.Grow()))
            .Named("TileRow")
            .Height(height)
            .With(
                new TileRow
                {
                    tiles = [.. made.Select(each => each.Tile)],
                    uiShinies = [.. made.Select(each => each.Shine)],
                }
            );
    }

    private static UiNode BundlePage(CoinDisplay coins, BundleDetailsPopup popup)
    {
        var tiles = new List<BundleTileDetailed>();
        // Two wide tiles, built while Ui.Row walks the lazy Select; the list is copied into the
        // controller after that.
        var row = Ui.Row(
            Spacing.Large,
            Enumerable
                .Range(0, 2)
                .Select(index =>
                {
                    var node = ProductTileLayouts.BundleDetailed(out var tile, out var shine).Grow();
                    // The tile layout knows nothing of the popup, so the link is made here. Both
                    // tiles point to the one popup that Build created.
                    tile.detailsPopup = popup;
                    tiles.Add(tile);
                    return node;
                })
        );
        return Ui.Column(0, row.Grow().MaxHeight(TallestTiles))
            .Named("BundlePage")
            .Inactive()
            .WithLast(new BundlePageController { coinDisplay = coins, bundleTiles = [.. tiles] });
    }

    /// <summary>
    /// Takes no coin display, unlike the other pages. The texts of the left panel are filled by the
    /// controller, and the subscriptions come from a template.
    /// </summary>
    private static UiNode VipPage()
    {
        var about = Theme
            .Panel(
                "AboutVip",
                Ui.Column(
                    Spacing.Large,
                    Theme.Medallion(Icons.Crown, Colors.DefaultGold.Shaded(0.8f), 160).At(Anchor.Center),
                    Theme.Title(out var header).Centered().Outlined(),
                    Theme.Body(out var info).Wrapping(),
                    Ui.Spacer(),
                    Theme.Note(out var cancel).Wrapping()
                )
            )
            .Width(640);
        // Starts without entries; the controller adds them through entryTemplate. The row is
        // centred, so a small number of them stays in the middle.
        var entries = Ui.Row(Spacing.Large).Named("Subscriptions").Align(Anchor.Center).As(out var container);
        // A hidden note with fixed texts that grows like the subscription row next to it, so it
        // can take over that room once the row is out of the way.
        var active = Theme
            .Panel(
                "VipActive",
                Ui.Column(
                        Spacing.Large,
                        Ui.Stack(Halo(420, Theme.AccentColor), Ui.Icon(Icons.Crown, 220).Tinted(Theme.AccentColor))
                            .Height(300),
                        Theme.Title(TextKey("paymentshop.vip.active")).Centered().Outlined(),
                        Theme.Body(TextKey("paymentshop.vip.active.hint")).Centered().Wrapping()
                    )
                    .Align(Anchor.Center)
            )
            .Grow()
            .Inactive();
        // The panel on the left keeps its width of 640, and the entries or the active note share
        // the rest. The template's lambda drops the entry it gets from the layout, because the
        // component also sits on the returned node.
        return Ui.Column(0, Ui.Row(Spacing.Huge, about, entries.Grow(), active).Grow().MaxHeight(TallestTiles))
            .Named("VipPage")
            .Inactive()
            .WithLast(
                new VipPageController
                {
                    headerText = header,
                    infoText = info,
                    cancelText = cancel,
                    entryTemplate = new Template<SubscriptionEntry>(() =>
                        ProductTileLayouts.Subscription(out var entry)
                    ),
                    subscriptionEntriesContainer = container,
                    activeNote = active,
                }
            );
    }
}
