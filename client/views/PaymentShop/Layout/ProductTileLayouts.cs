/*
 * Builds the product tiles of the shop: coins, tokens, resources, weapons, bundles and
 * subscriptions. Each public method asks the shared Frame for a face, fills it with texts,
 * pictures and a buy button, and collects the parts through out variables. It then attaches a tile
 * component that holds those references, and returns the node with the component as an out value.
 * The texts for name, amount and price are left for the controllers to fill. Private helpers make
 * the pieces that repeat inside tiles. No state is kept between calls, so a method can be called
 * again for each tile needed.
 */
using Brask.Art;
using Brask.Shared;
using Brask.Shared.CustomUi;
using static Brask.Views.PaymentShop.ShopTileParts;

namespace Brask.Views.PaymentShop;

/// <summary>The tiles of the shop's pages, each with the parts that its controller fills.</summary>
internal static class ProductTileLayouts
{
    /// <summary>
    /// Sizes the coin picture and also the halos of the coin and token tiles: 300 * 1.3 = 390 and
    /// 300 * 1.2 = 360. A change here reaches both tiles.
    /// </summary>
    private const float HeapSize = 300;
    private const float TokenSize = 176;
    private const float ClassSignSize = 44;

    // A gun is long and low: its place in a bundle's row is the wider one, so that it is drawn as large as the rest.
    private const float WeaponItemWeight = 1.5f;

    /// <summary>
    /// The caller gets the shine apart from the tile because the page plays the shines of its
    /// tiles, and CoinTile has no reference to its own.
    /// </summary>
    public static UiNode Coin(out CoinTile tile, out Shine shine)
    {
        // The ribbons and the cooldown veil follow the column, as they belong over the content.
        // The rim is discarded because the coin tile keeps one colour.
        var face = Frame(
            "CoinTile",
            out var background,
            out _,
            out shine,
            GradientOf(Colors.ECoinMid),
            Halo(HeapSize * 1.3f, Colors.ECoinBright).Offset(0, 80),
            Motes(out _, 3, 3),
            Ui.Column(
                Spacing.Small,
                Theme.Subheading(out var size).Centered().Tinted(Colors.ECoinBright),
                Ui.Icon(out var preview, HeapSize).At(Anchor.Center),
                Theme.Display(out var amount),
                Theme.Note(out var bonus).Centered().Tinted(Theme.AccentColor),
                Ui.Spacer(),
                BuyButton(out var button, out var price, out var free, TextKey("paymentshop.free"))
            ),
            Ribbon("BestValue", Theme.AccentColor, TextKey("paymentshop.bestvalue"), out var bestValue),
            Ribbon("Popular", Colors.DefaultRed, TextKey("paymentshop.popular"), out var popular),
            TimedVeil("Cooldown", TextKey("paymentshop.cooldown"), out var cooldown, out var timer)
        );
        // The large number is the title, while the small heading above the picture is productText.
        // The empty colorableGraphics leaves nothing to be tinted by the offer.
        return face.With(
            new CoinTile
            {
                title = amount,
                button = button,
                costsDisplay = price,
                freeCaption = free,
                cooldownOverlay = cooldown,
                cooldownTimer = timer,
                colorableGraphics = [],
                background = background,
                productText = size,
                bestValueBanner = bestValue,
                popularBanner = popular,
                vipBonusText = bonus,
                previewImage = preview,
            },
            out tile
        );
    }

    /// <summary>
    /// Gives out no shine, unlike the other page tiles: the one from Frame is dropped, and each
    /// token icon carries its own, which the tile holds in uiShinies.
    /// </summary>
    public static UiNode Token(out TokenTile tile)
    {
        var tokens = new List<UiNode>();
        var shines = new List<Shine>();
        // Icon and shine are added in the same pass, so tokenImages[1] and uiShinies[1] both
        // belong to the node named Token1.
        for (var index = 0; index < 3; index++)
        {
            var shine = new Shine { Duration = 0.8f, Width = 0.35f };
            shines.Add(shine);
            tokens.Add(Ui.Icon(Icons.StyleToken, TokenSize).With(shine).Named($"Token{index}"));
        }
        // The negative spacing makes the icons overlap like a small pile. Three icons of 176 take
        // 528 units less two gaps, and the fixed height keeps the row from growing with the tile.
        var row = Ui.Row(-Spacing.Large, tokens).Align(Anchor.Center).Height(TokenSize);
        // The row is made before the frame because its icons are needed a second time below, for
        // tokenImages.
        var face = Frame(
            "TokenTile",
            out var background,
            out _,
            out _,
            GradientOf(Colors.QualityEpic),
            Halo(HeapSize * 1.2f, Colors.QualityEpic).Offset(0, 80),
            Motes(out _, 3, 3),
            Ui.Column(
                Spacing.Medium,
                Theme.Subheading(out var size).Centered().Tinted(Theme.AccentColor),
                Ui.Gap(Spacing.Huge),
                row,
                Ui.Gap(Spacing.Large),
                Theme.Display(out var amount),
                Theme.Note(out var bonus).Centered().Tinted(Theme.AccentColor),
                Ui.Spacer(),
                BuyButton(out var button, out var price, out var free, TextKey("paymentshop.free"))
            )
        );
        // As with coins, the amount is the title and the small heading is productText. No cooldown
        // overlay is set, since this tile has none.
        return face.With(
            new TokenTile
            {
                title = amount,
                button = button,
                costsDisplay = price,
                freeCaption = free,
                background = background,
                productText = size,
                tokenImages = [.. tokens.Select(token => token)],
                uiShinies = [.. shines],
                vipBonusText = bonus,
            },
            out tile
        );
    }

    /// <summary>
    /// The one tile that lies on its side, with the picture on the left and texts and button on the
    /// right. Three of them fit into a low row of the resource page.
    /// </summary>
    public static UiNode Resource(out ResourceTile tile, out Shine shine)
    {
        // The picture's stack is fixed at 240, a little narrower than its 260 halo, so the glow
        // reaches slightly past it. The text column grows into the remaining width.
        var face = Frame(
            "ResourceTile",
            out var background,
            out var rim,
            out shine,
            GradientOf(Theme.RaisedColor),
            Ui.Row(
                Spacing.Large,
                Ui.Stack(Halo(260, Theme.AccentColor), Ui.Icon(out var picture, 220).At(Anchor.Center)).Width(240),
                Ui.Column(
                        Spacing.Small,
                        Theme.Subheading(out var size).Tinted(Theme.AccentColor),
                        Theme.Title(out var amount),
                        Theme.Note(out var bonus).Tinted(Theme.AccentColor),
                        Ui.Spacer(),
                        BuyButton(out var button, out var price, out var free, TextKey("paymentshop.free"))
                    )
                    .Grow()
            )
        );
        // The rim is coloured once, here, because it is not handed to the tile as a colorable
        // graphic. It can only be done after Frame has given it out.
        rim.EdgeColor = Theme.EdgeColor;
        return face.With(
            new ResourceTile
            {
                title = amount,
                button = button,
                costsDisplay = price,
                freeCaption = free,
                background = background,
                productText = size,
                resourceImage = picture,
                vipBonusText = bonus,
            },
            out tile
        );
    }

    /// <summary>
    /// The compact weapon tile for the rows of the weapon page. It shows quality, level and damage;
    /// WeaponDetailed has the full stats and the class.
    /// </summary>
    public static UiNode Weapon(out WeaponTile tile, out Shine shine)
    {
        // The children are written as a list so that the three overlays of WeaponVeils can be
        // spread in after the column. Arguments are evaluated from left to right, so all the out
        // variables are set when the component is created.
        var face = Frame(
            "WeaponTile",
            out var background,
            out var rim,
            out shine,
            GradientOf(Theme.RaisedColor),
            [
                Ui.Column(
                    Spacing.Small,
                    Ui.Row(
                        Spacing.Medium,
                        Theme.Subheading(out var quality).Grow(),
                        Ui.Icon(Icons.Rank, 36).Tinted(Theme.MutedColor),
                        Theme.Subheading(out var level).Tinted(Theme.MutedColor)
                    ),
                    WeaponPicture(out var halo, out var motes, out var picture, 360, new(3.2f, 1.6f)).Height(190),
                    Theme.Heading(out var name).Centered().Ellipsis(),
                    Ui.Row(Spacing.Small, Theme.Amount(out var damage, Icons.Damage)).Align(Anchor.Center),
                    Ui.Spacer(),
                    BuyButton(out var button, out var price, out var free, TextKey("paymentshop.free"))
                ),
                .. WeaponVeils(out var goneSoon, out var bought, out var refresh),
            ]
        );
        // Rim and halo are listed together so that both take the colour of the offer, and the
        // motes follow through Coloring. The Bought veil serves as cooldownOverlay here, whereas
        // the detailed tile has a purchasedOverlay for it.
        return face.With(
            new WeaponTile
            {
                title = name,
                button = button,
                costsDisplay = price,
                freeCaption = free,
                cooldownOverlay = bought,
                refreshOverlay = refresh,
                colorableGraphics = [rim, halo],
                background = background,
                qualityText = quality,
                levelText = level,
                damageText = damage,
                weaponImage = picture,
                goneSoonRibbon = goneSoon,
                coloring = Coloring(motes),
            },
            out tile
        );
    }

    /// <summary>
    /// The featured weapon of the start page. It shares the picture and the veils with Weapon but
    /// has larger measures, a class sign and the full stats in place of a single damage figure.
    /// </summary>
    public static UiNode WeaponDetailed(out WeaponTileDetailed tile, out Shine shine)
    {
        // Quality and class stand in one row, parted by a muted dot. The class icon comes with a
        // shadow icon, and both are handed to the tile, which has to keep them showing the same
        // sign.
        var face = Frame(
            "FeaturedWeapon",
            out var background,
            out var rim,
            out shine,
            GradientOf(Theme.RaisedColor),
            [
                Ui.Column(
                    Spacing.Medium,
                    Theme.Subheading(TextKey("paymentshop.featured.weapon")).Tinted(Theme.AccentColor),
                    Theme.Heading(out var name).Ellipsis(),
                    Ui.Row(
                        Spacing.Small,
                        Theme.Subheading(out var quality),
                        Theme.Subheading("·").Tinted(Theme.MutedColor),
                        ClassSign(out var classShadow, out var classIcon, ClassSignSize),
                        Theme.Subheading(out var clazz).Tinted(Theme.MutedColor)
                    ),
                    WeaponPicture(out var halo, out var motes, out var picture, 420, new(3.6f, 2.4f)).Height(260),
                    Theme.WeaponStats(out var stats),
                    Ui.Spacer(),
                    BuyButton(out var button, out var price, out var free, TextKey("paymentshop.free"))
                ),
                .. WeaponVeils(out var goneSoon, out var bought, out var refresh),
            ]
        );
        // Differs from Weapon in its overlays: Bought goes to purchasedOverlay, and
        // cooldownOverlay is not set. Look at both mappings when WeaponVeils changes.
        return face.With(
            new WeaponTileDetailed
            {
                title = name,
                button = button,
                costsDisplay = price,
                freeCaption = free,
                refreshOverlay = refresh,
                colorableGraphics = [rim, halo],
                background = background,
                stats = stats,
                qualityText = quality,
                classText = clazz,
                weaponImage = picture,
                classIcon = classIcon,
                classShadowIcon = classShadow,
                purchasedOverlay = bought,
                goneSoonRibbon = goneSoon,
                coloring = Coloring(motes),
            },
            out tile
        );
    }

    /// <summary>
    /// The featured bundle of the start page. It shows up to four contents as small entries, which
    /// cannot be tapped; BundleDetailed is the version with tappable items.
    /// </summary>
    public static UiNode Bundle(out BundleTile tile, out Shine shine)
    {
        // Two columns of 250 by 250 cells make a square of four, 500 units plus one gap each way.
        // The order of the entries decides the places: first and weapon above, last and bundle
        // below.
        var face = Frame(
            "FeaturedBundle",
            out var background,
            out var rim,
            out shine,
            GradientOf(Theme.RaisedColor),
            Ui.Column(
                Spacing.Medium,
                Theme.Subheading(TextKey("paymentshop.featured.bundle")).Tinted(Theme.AccentColor),
                Theme.Title(out var name).Outlined(),
                Ui.Grid(
                        2,
                        new Vector2(250, 250),
                        Spacing.Medium,
                        ContentEntry(out var first),
                        ContentEntry(out var weapon),
                        ContentEntry(out var last),
                        ContentEntry(out var bundle)
                    )
                    .Align(Anchor.Center)
                    .Grow(),
                BuyButton(out var button, out var price, out var free, TextKey("paymentshop.free"))
            ),
            TimedVeil("Cooldown", TextKey("paymentshop.cooldown"), out var cooldown, out var timer),
            Veil("SoldOut", Icons.Check, TextKey("paymentshop.soldout"), out var soldOut)
        );
        // The SoldOut veil is passed as refreshOverlay. The cooldown veil is the timerPlate, with
        // timerText inside it, so switching the plate hides the time as well.
        return face.With(
            new BundleTile
            {
                title = name,
                button = button,
                costsDisplay = price,
                freeCaption = free,
                refreshOverlay = soldOut,
                colorableGraphics = [rim],
                background = background,
                timerText = timer,
                timerPlate = cooldown,
                firstBundleEntry = first,
                weaponBundleEntry = weapon,
                lastBundleEntry = last,
                bundleEntry = bundle,
            },
            out tile
        );
    }

    /// <summary>
    /// The wide tile of the bundle page. It leaves detailsPopup unset, and the page assigns it
    /// after the call, because the popup belongs to the screen and not to the tile.
    /// </summary>
    public static UiNode BundleDetailed(out BundleTileDetailed tile, out Shine shine)
    {
        // Item already asks to grow, and the later Grow gives the weapon's slot its larger weight.
        // In the bottom row the worth, the timer and the button stand side by side; each has a
        // node of its own, so one can be hidden without the others.
        var face = Frame(
            "BundleTile",
            out var background,
            out var rim,
            out shine,
            GradientOf(Theme.RaisedColor),
            Ui.Column(
                Spacing.Large,
                Ui.Row(
                    Spacing.Medium,
                    Theme.Title(out var name).Outlined().Grow(),
                    Theme.Tag(out var counter, Theme.SecondaryColor).At(Anchor.Center)
                ),
                Ui.Row(
                        Spacing.Medium,
                        Item(out var first),
                        Item(out var weapon).Grow(WeaponItemWeight),
                        Item(out var last),
                        Item(out var bundle)
                    )
                    .Grow(),
                Ui.Row(
                    Spacing.Large,
                    Ui.Row(
                            Spacing.Small,
                            Theme.Note(TextKey("paymentshop.bundle.worth")),
                            Theme.Subheading(out var reference).Tinted(Theme.MutedColor)
                        )
                        .As(out var referenceRow)
                        .At(Anchor.Center),
                    Ui.Row(
                            Spacing.Small,
                            Ui.Icon(Icons.Time, 44),
                            Theme.Subheading(TextKey("paymentshop.cooldown")),
                            Theme.Title(out var timer).Tinted(Theme.AccentColor)
                        )
                        .As(out var timerRow)
                        .At(Anchor.Center),
                    Ui.Spacer(),
                    Ui.Stack(BuyButton(out var button, out var price, out var free, TextKey("paymentshop.free")))
                        .Width(360)
                        .As(out var buttonGo)
                )
            ),
            Veil("SoldOut", Icons.Check, TextKey("paymentshop.soldout"), out var soldOut)
        );
        // The button is handed over twice: as the component to press and as buttonGo, the 360 wide
        // stack around it, which can be switched off as a whole. Here timerPlate is just a row in
        // the tile and no veil, so the contents stay visible while it shows.
        return face.With(
            new BundleTileDetailed
            {
                title = name,
                button = button,
                costsDisplay = price,
                freeCaption = free,
                refreshOverlay = soldOut,
                colorableGraphics = [rim],
                background = background,
                referencePriceText = reference,
                referencePriceGo = referenceRow,
                counterText = counter,
                buttonGo = buttonGo,
                timerText = timer,
                timerPlate = timerRow,
                firstItem = first,
                weaponItem = weapon,
                lastItem = last,
                bundleItem = bundle,
            },
            out tile
        );
    }

    /// <summary>
    /// Called from the VIP page's template, once for each entry made. No shine is given out, and
    /// the tile's look does not depend on the offer.
    /// </summary>
    public static UiNode Subscription(out SubscriptionEntry entry)
    {
        // The crown is drawn twice: a black copy at 30 percent, moved by 6 and 8, comes first and
        // acts as the shadow of the coloured one. The 380 halo is larger than its 240 high stack
        // and glows past it.
        var face = Frame(
            "SubscriptionEntry",
            out var background,
            out var rim,
            out _,
            GradientOf(Colors.DefaultGold),
            Motes(out _, 2.4f, 3),
            Ui.Column(
                Spacing.Medium,
                Theme.Subheading(TextKey("paymentshop.vippage.title")).Centered().Tinted(Theme.AccentColor),
                Ui.Spacer(),
                Ui.Stack(
                        Halo(380, Theme.AccentColor),
                        Ui.Icon(Icons.Crown, 170)
                            .At(Anchor.Center)
                            .Offset(6, 8)
                            .Tinted(Colors.FullBlack.WithAlpha(0.3f)),
                        Ui.Icon(Icons.Crown, 170).At(Anchor.Center).Tinted(Theme.AccentColor)
                    )
                    .Height(240),
                Theme.Display(out var duration).Centered().Outlined(),
                Ui.Row(
                        Spacing.Small,
                        Theme.Note(TextKey("paymentshop.bundle.worth")),
                        Theme.Subheading(out var reference).Tinted(Theme.MutedColor)
                    )
                    .As(out var referenceRow)
                    .Align(Anchor.Center),
                Ui.Spacer(),
                BuyButton(out var button, out var price, out var free, TextKey("paymentshop.free"))
            )
        );
        // Set by hand, as on the resource tile, because the rim is not given to the entry for
        // tinting.
        rim.EdgeColor = Theme.AccentColor;
        // The width is fixed because the entries stand in a centred row and do not grow. title and
        // durationText are the same text object, so whatever is written to one replaces the other.
        return face.Width(360)
            .With(
                new SubscriptionEntry
                {
                    title = duration,
                    button = button,
                    costsDisplay = price,
                    freeCaption = free,
                    background = background,
                    durationText = duration,
                    referencePriceContainer = referenceRow,
                    referencePriceText = reference,
                },
                out entry
            );
    }

    /// <summary>What lies over a gun's tile: the ribbon of an offer that goes soon, and the veils of one that cannot be bought.</summary>
    private static UiNode[] WeaponVeils(out Node goneSoon, out Node bought, out Node refresh) =>
        [
            HangingRibbon("GoneSoon", Colors.DefaultRed, TextKey("paymentshop.gonesoon"), out goneSoon),
            Veil("Bought", Icons.Check, TextKey("paymentshop.bought"), out bought),
            Veil("Restocking", Icons.Refresh, TextKey("paymentshop.restocking"), out refresh),
        ];

    /// <summary>
    /// The four pictures lie on one spot, and the entry gets a reference to each, so it can show
    /// the one that suits its content. The weapon picture has size 0 because Fill sets its bounds,
    /// giving a long gun the whole width. The fixed height of 150 keeps the titles of neighbouring
    /// entries level.
    /// </summary>
    private static UiNode ContentEntry(out BundleContentEntry entry) =>
        Theme
            .Well(
                Ui.Column(
                    Spacing.Small,
                    Ui.Stack(
                            Ui.Icon(out var product, 140).At(Anchor.Center),
                            Ui.Icon(out var character, 150).At(Anchor.Center),
                            Ui.Picture(out var portrait).Size(150).At(Anchor.Center),
                            Ui.Icon(out var weapon, 0).Fill()
                        )
                        .Height(150),
                    Theme.Subheading(out var title).Centered().Ellipsis(),
                    Theme.Note(out var subtitle).Centered().Ellipsis()
                )
            )
            .Named("BundleEntry")
            .With(
                new BundleContentEntry
                {
                    productImage = product,
                    charImage = character,
                    weaponImage = weapon,
                    titleText = title,
                    subtitleText = subtitle,
                    portrait = portrait,
                },
                out entry
            );

    /// <summary>
    /// Like ContentEntry, but the whole well can be tapped and the pictures fill the slot instead
    /// of having fixed sizes, so they scale with the weight the tile gives it. The button goes into
    /// the BundleItem, which leaves the reaction to a tap to the code that uses the item. The title
    /// wraps here and is not cut short.
    /// </summary>
    private static UiNode Item(out BundleItem item) =>
        Theme
            .Well(
                Ui.Column(
                    Spacing.Medium,
                    Ui.Stack(
                            Ui.Icon(UiArt.Glow, 0).Fill().Tinted(Theme.AccentColor.WithAlpha(0.45f)),
                            Ui.Icon(out var single, 0).Fill().Inset(Spacing.Small),
                            Ui.Icon(out var character, 0).Fill(),
                            Ui.Picture(out var portrait).Fill()
                        )
                        .Grow(),
                    Theme.Subheading(out var title).Centered().Wrapping()
                )
            )
            .Named("BundleItem")
            .Tappable(out var button)
            .Grow()
            .With(
                new BundleItem
                {
                    singleImage = single,
                    characterImage = character,
                    title = title,
                    portrait = portrait,
                    button = button,
                },
                out item
            );
}
