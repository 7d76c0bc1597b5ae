/*
 * Runs the VIP page, the dealer page, the weapon details and the tile animations on the shop that
 * PaymentShopLayout builds. The constructor sets up the weapon table, the crew and the texts, then
 * adds the shop to the sheet inactive. Tests fill _con and _offers through Add, turn them into a
 * model with Payment and hand that to a page controller directly. Those that need the shop itself
 * running activate it and step the stage once before opening pages.
 */
using Brask.Client.Tests.Cards;
using Brask.Core.Extensions;
using Brask.Core.Services.Character;
using Brask.Core.Services.Payment;
using Brask.Views.PaymentShop;
using Generated.Quarrin.Services.Payment;
using Offer = Generated.Quarrin.Services.Payment.ShopServerModel.Types.PaymentShopProduct;

namespace Brask.Client.Tests.Shop;

/// <summary>The VIP page and the weapon details, on the shop as its layout builds it.</summary>
public class ShopPagesTests : CardTest
{
    private readonly ConstantsServerModel _con = new();
    private readonly List<Offer> _offers = [];
    private readonly PaymentShopViewController _shop;

    public ShopPagesTests()
    {
        CrewTables.Weapons["gun"] = new()
        {
            TemplateId = "gun",
            RateOfFire = 1,
            Precision = 1,
        };
        var crew = Crew(Member());
        Deliver<CharacterServiceModel.ICharCollectionModelChanged>(listener =>
            listener.OnCharCollectionModelChanged(crew)
        );
        // The parts between && are placeholders that the pages fill in, so the tests can recognise
        // the finished text by its fixed beginning.
        UseTexts(
            ("avatarpage.vip.activesince", "since &&time&&"),
            ("paymentshop.vip.header", "header"),
            ("paymentshop.dealer.tab.items.unavailable", "new guns in &&duration&&")
        );
        // Starts inactive; a test that only calls controllers leaves it so.
        _shop = Sheet.Add(PaymentShopLayout.Build().Inactive()).Get<PaymentShopView>().controller;
    }

    /// <summary>
    /// Searches the layout again on each use and expects the controller to be somewhere below the
    /// VIP page.
    /// </summary>
    private VipPageController Vip => _shop.vipPage.FindBelow<VipPageController>()!;

    [Fact]
    public void The_vip_page_waits_for_all_three_models_and_offers_what_can_be_bought_least_featured_first()
    {
        // Added against the expected order. The third has the lowest number and would come first,
        // but its cooldown keeps it off the page.
        Add("vip.b", ProductKind.ProductSubscription, priority: 2);
        Add("vip.a", ProductKind.ProductSubscription, priority: 1);
        Add("vip.c", ProductKind.ProductSubscription, priority: 0, cooldown: 60);
        // Two of the three models are not enough: the list stays empty until the district arrives
        // as well.
        Vip.OnPaymentModelChanged(Payment());
        Vip.OnCharCollectionModelChanged(Crew(Member()));
        Assert.Empty(Vip.SubscriptionEntries);

        Vip.OnHomeModelChanged(District());
        Assert.Equal(["vip.a", "vip.b"], Vip.SubscriptionEntries.Select(entry => entry.Product!.ProductId));
        Assert.Equal("header", Vip.headerText.Text);

        // A subscription that began a minute ago and runs for another minute removes the offers
        // and changes the header. Only the start of the text is compared, since the rest depends
        // on the time.
        Vip.OnPaymentModelChanged(
            Payment(
                new()
                {
                    ActiveSubscription = new() { Since = In(-60), Until = In(60) },
                }
            )
        );
        Assert.Empty(Vip.SubscriptionEntries);
        Assert.StartsWith("since ", Vip.headerText.Text);
    }

    [Fact]
    public void The_vip_page_keeps_its_offers_when_the_district_or_the_crew_model_is_only_handed_out_again()
    {
        Add("vip.a", ProductKind.ProductSubscription);
        var (home, crew) = (District(), Crew(Member()));
        Vip.OnPaymentModelChanged(Payment());
        Vip.OnHomeModelChanged(home);
        Vip.OnCharCollectionModelChanged(crew);
        // The entry object is remembered, because the test is about whether the page rebuilds its
        // entries, which equal ids would not reveal.
        var offer = Vip.SubscriptionEntries.Single();

        Vip.OnHomeModelChanged(home);
        Vip.OnCharCollectionModelChanged(crew);
        Assert.Same(offer, Vip.SubscriptionEntries.Single());

        // A new crew model, unlike the same one delivered twice, does make the page build its
        // entries again.
        Vip.OnCharCollectionModelChanged(Crew(Member()));
        Assert.NotSame(offer, Vip.SubscriptionEntries.Single());
    }

    [Fact]
    public void The_dealer_page_counts_down_to_new_guns_from_the_minute_they_lock_without_a_new_model()
    {
        // New guns are due in 90 seconds. That is still more than a minute, so neither the timer
        // nor the background may be showing after the refresh.
        Add("gun", ProductKind.ProductWeapon, price: 10, content: Gun(), refresh: 90);
        var page = _shop.weaponPage.FindBelow<WeaponPageController>()!;
        page.Refresh(Payment());
        Assert.False(page.timer.Node.IsActive || page.productDetailsBackground!.IsActive);

        // 90 - 31 leaves 59 seconds, just inside the last minute. OnTick alone must notice this,
        // as Refresh is not called again.
        Stage.StepFor(31);
        page.OnTick();

        Assert.True(page.timer.Node.IsActive && page.productDetailsBackground!.IsActive);
        Assert.Equal($"new guns in {TimeSpan.FromSeconds(59).Format()}", page.timer.Text);
    }

    /// <summary>
    /// The price is 150, so the two rows lie on either side of the limit: having exactly the price
    /// is enough.
    /// </summary>
    [Theory]
    [InlineData(149, false)]
    [InlineData(150, true)]
    public void Confirming_a_weapon_answers_whether_it_can_be_paid_and_sends_a_player_short_of_coins_on(
        int coins,
        bool canPay
    )
    {
        Add("gun", ProductKind.ProductWeapon, price: 150, content: Gun());
        var payment = Payment(wallet: coins);
        var details = _shop.weaponDetailsController;
        var wasSentOn = false;

        // The answer is settled by the click. The callback passed here is to run only when the
        // coins fall short, and the details close in both cases.
        var answer = details.SetData(payment.Products[0], () => wasSentOn = true, payment);
        details.buyButton.OnClick();

        Assert.Equal((canPay, !canPay, false), (answer.Value, wasSentOn, details.IsShown));
    }

    [Fact]
    public void Hiding_the_weapon_details_answers_no_and_a_second_opening_settles_the_first()
    {
        Add("gun", ProductKind.ProductWeapon, price: 10, content: Gun());
        var payment = Payment(wallet: 100);
        var details = _shop.weaponDetailsController;
        _shop.Node.SetActive(true);
        Stage.Step(0);

        var first = details.SetData(payment.Products[0], null, payment);
        // Opening again while the first answer is still open must settle that one with no, or
        // whoever waits for it would wait forever. Opening the coins page then hides the details
        // and settles the second.
        var second = details.SetData(payment.Products[0], null, payment);
        _shop.OpenCoinsPage();

        Assert.Equal((false, false), (first.Value, second.Value));
        Assert.False(details.IsShown);
    }

    [Fact]
    public void The_token_and_ware_pages_sweep_their_tiles_in_turn_and_go_round_without_garbage()
    {
        Add("tokens.a", ProductKind.ProductStyleToken);
        Add("tokens.b", ProductKind.ProductStyleToken);
        // The cast gives the collection expression a type, without which foreach can't go through
        // it.
        foreach (var id in (string[])["wares.a", "wares.b", "wares.c", "wares.d", "wares.e", "wares.f"])
        {
            Add(id, ProductKind.ProductWares);
        }
        _shop.Node.SetActive(true);
        Stage.Step(0);

        // Two packs of tokens: the third tile is off and passed over, and a tile's tokens sweep together.
        _shop.OpenTokenPage();
        var tokens = _shop.tokenPage.FindBelow<TokenPageController>()!;
        tokens.Refresh(Payment());
        Stage.Step(0);
        // One shine stands for each tile, so the indices that Playing returns for this array are
        // tile numbers.
        Shine[] leading = [.. tokens.tokenTiles.Select(tile => tile.uiShinies[0])];
        Assert.Equal([0], Playing(leading));
        Assert.Equal([0, 1, 2], Playing(tokens.tokenTiles[0].uiShinies));
        // The sweep moves on every 0.85 seconds. After two such steps it is back at tile 0, which
        // shows that the third tile took no turn.
        Stage.StepFor(0.85f);
        Assert.Equal([1], Playing(leading));
        Assert.Equal([0, 1, 2], Playing(tokens.tokenTiles[1].uiShinies));
        Stage.StepFor(0.85f);
        Assert.Equal([0], Playing(leading));
        AssertNoGarbage(2);

        // Two rows of three wares: a row's tiles sweep one after another, then the next row's.
        _shop.OpenPage(PaymentShopPage.Resource);
        var wares = _shop.resourcePage.FindBelow<ResourcePageController>()!;
        wares.Refresh(Payment());
        Stage.Step(0);
        // The rows are laid end to end, so 0 to 2 are the first row and 3 to 5 the second.
        Shine[] rows = [.. wares.TileRows.SelectMany(row => row.uiShinies)];
        Assert.Equal([0], Playing(rows));
        // The steps are multiples of 0.95 seconds per tile: 1.9 reaches index 2, another 0.95
        // reaches 3 in the next row, and 2.85 more covers three tiles and returns to 0.
        Stage.StepFor(1.9f);
        Assert.Equal([2], Playing(rows));
        Stage.StepFor(0.95f);
        Assert.Equal([3], Playing(rows));
        Stage.StepFor(2.85f);
        Assert.Equal([0], Playing(rows));
        // Six tiles at 0.95 take 5.7 seconds, so the measured 6 seconds contain a full round.
        AssertNoGarbage(6);

        // Gives the positions of the shines that are playing, in ascending order, so an unexpected
        // extra one fails the comparison too.
        static int[] Playing(Shine[] shines) =>
            [.. shines.Index().Where(shine => shine.Item.IsPlaying).Select(shine => shine.Index)];
    }

    /// <summary>
    /// The first run lets one-time allocations happen before the measured second run. The clock
    /// therefore moves on by twice the given seconds, and only allocations of the current thread
    /// are counted.
    /// </summary>
    private void AssertNoGarbage(float seconds)
    {
        Stage.StepFor(seconds);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Stage.StepFor(seconds);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Enters the definition with its price in _con and the offer with its times in _offers. Both
    /// times are in seconds from now, and null leaves them unset.
    /// </summary>
    private void Add(
        string id,
        ProductKind kind,
        int priority = 0,
        int price = 0,
        GameWire.Reward? content = null,
        int? cooldown = null,
        int? refresh = null
    )
    {
        _con.ShopProducts[id] = new()
        {
            ProductId = id,
            Kind = kind,
            FeaturePriority = priority,
            Active = true,
            Price = new() { Coins = price },
        };
        _offers.Add(
            new Offer
            {
                ProductId = id,
                Content = content ?? new(),
                DtCooldown = cooldown is { } seconds ? In(seconds) : null,
                DtNextRefresh = refresh is { } untilNew ? In(untilNew) : null,
            }
        );
    }

    /// <summary>
    /// The wallet is empty unless given, so a test about paying has to pass the coins.
    /// </summary>
    private PaymentModel Payment(VipServerModel? vip = null, int wallet = 0) =>
        new(_con, new() { Coins = wallet }, District(), new() { Products = { _offers } }, vip ?? new());

    /// <summary>
    /// Names the template that the constructor entered.
    /// </summary>
    private static GameWire.Reward Gun() =>
        new()
        {
            Weapons =
            {
                new GameWire.Reward.Types.Weapon { TemplateId = "gun", ReqLevel = 3 },
            },
        };
}
