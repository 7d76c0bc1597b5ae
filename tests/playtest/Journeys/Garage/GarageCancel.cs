using Brask.Core.ViewManagement;
using Brask.Server.Payment;
using Brask.Shared.Bikes;
using Brask.Views.AvatarPage;
using Brask.Views.Customizer;
using Brask.Views.HomeDistrict;
using Brask.Views.PaymentShop;
using Generated.Quarrin.Services.Profile;
using static Brask.Playtest.Journeys.GarageScreen;

namespace Brask.Playtest.Journeys;

/// <summary>
/// Buys parts on the garage's tiles, tries on one more part that is not owned and leaves: whether the offer for it is
/// taken or refused, and whichever way out is taken, what was bought is on the bike, on the server and in the garage
/// when it opens again, and paid for once.
/// </summary>
public sealed class GarageCancel() : Journey("garage-cancel")
{
    private const int Wallet = 500;

    public override StartState Start => StartState.Veteran;

    /// <summary>Where the garage is opened from, and the screen that its way back leads to.</summary>
    private enum From
    {
        District,
        AvatarPage,
    }

    /// <summary>
    /// How the garage is left: its back button, the back key, the coin button to the payment shop, or the back button
    /// after the tried part's own buy button, short of tokens, has led to the token page and back.
    /// </summary>
    private enum Way
    {
        BackButton,
        BackKey,
        PaymentShop,
        TokenPage,
    }

    /// <param name="Bought">The slots whose first part that is not owned is bought on its tile, in turn.</param>
    /// <param name="Tried">The slot whose first part that is not owned is tried on last: it may hide a bought one.</param>
    /// <param name="Decal">Whether that part is one of the slot's decals.</param>
    /// <param name="Buys">The answer to the offer on leaving.</param>
    private sealed record Case(
        string Name,
        From From,
        Way Way,
        BikePartSlot[] Bought,
        BikePartSlot Tried,
        bool Decal,
        bool Buys
    );

    private static readonly Case[] Cases =
    [
        new("refused", From.District, Way.BackButton, [BikePartSlot.SlotTank], BikePartSlot.SlotEngine, false, false),
        new("taken", From.District, Way.BackButton, [BikePartSlot.SlotTank], BikePartSlot.SlotEngine, false, true),
        new(
            "two-refused",
            From.District,
            Way.BackButton,
            [BikePartSlot.SlotSeat, BikePartSlot.SlotTank],
            BikePartSlot.SlotTank,
            false,
            false
        ),
        new("decal-refused", From.AvatarPage, Way.BackKey, [BikePartSlot.SlotTank], BikePartSlot.SlotTank, true, false),
        new(
            "shop-refused",
            From.District,
            Way.PaymentShop,
            [BikePartSlot.SlotTank],
            BikePartSlot.SlotFrame,
            false,
            false
        ),
        // The payment shop's way back, and then the garage's, lead to the avatar page it was opened from.
        new(
            "page-shop-refused",
            From.AvatarPage,
            Way.PaymentShop,
            [BikePartSlot.SlotFork],
            BikePartSlot.SlotBar,
            false,
            false
        ),
        // Right after a visit that the payment shop's way back ended in the lobby, with a part not owned tried on: the
        // edit mode starts again from the saved bike.
        new(
            "short-refused",
            From.District,
            Way.TokenPage,
            [BikePartSlot.SlotSeat],
            BikePartSlot.SlotSeat,
            false,
            false
        ),
    ];

    protected override void Play(Player player)
    {
        player.EnterDistrict();
        foreach (var @case in Cases)
        {
            Leave(player, @case);
        }
        SaveRefused(player);
        AnswerLost(player);
        LeftWhileBuying(player);
        ShortWhileBuying(player);
    }

    /// <summary>
    /// A tile's purchase is on its way when a dearer part of the same slot, tried on in its stead, is too dear and its
    /// buy button leads to the token page: the bike is saved with the bought part before the page opens.
    /// </summary>
    private static void ShortWhileBuying(Player player)
    {
        var expected = FillWalletAndEdit(player);
        List<int> free = [];
        foreach (var slot in new[] { BikePartSlot.SlotFilter, BikePartSlot.SlotTires, BikePartSlot.SlotEngine })
        {
            OpenSlot(player, $"{slot}Button");
            free =
            [
                .. Tiles()
                    .Select(tile => tile.Data)
                    .Where(data => data is { Available: false, Equipped: false, CanBeEquipped: true })
                    .Select(data => data!.AppearanceId)
                    .OrderBy(Price),
            ];
            if (free.Count > 1 && Price(free[0]) < Price(free[^1]))
            {
                break;
            }
            CloseSlot(player);
        }
        var (cheap, dear) = (free[0], free[^1]);
        player.Check(
            Price(cheap) < Price(dear),
            $"short-while-buying: two parts of different prices among {free.Count}"
        );
        var wallet = Price(dear) - 1;
        player.Server.Game.Run(realm => realm.Get<Wallets>()[player.Me].StyleTokens = wallet);
        player.WaitUntil(() => new LatestModels().Payment.StyleTokens == wallet, what: $"{wallet} tokens");
        player.Tap(Tile(cheap).Node);
        player.WaitUntil(() => Stage().PreviewedAppearance?.HasEquipped(cheap) == true, what: "try the cheap part on");
        expected.SetPart(cheap);

        var line = Spoil(player, LineFault.Late, ClientRequestType.BuyBikeParts);
        player.Tap(Tile(cheap).buyButton.Node);
        player.WaitUntil(() => line.Sprung is not null, what: "short-while-buying: the purchase's answer to be late");
        line.Disarm();
        player.Tap(Tile(dear).Node);
        player.WaitUntil(() => Stage().PreviewedAppearance?.HasEquipped(dear) == true, what: "try the dear part on");
        player.Check(
            !Owns(player, dear) && Tile(cheap).Data is { Available: false },
            "short-while-buying: still on its way"
        );
        ToTheTokenPage(player, dear, $"short-while-buying ({line.Sprung})", expected);
        ComeBackFromTheShop(player);
        RefuseOnTheWayOut(player, "short-while-buying", expected);
    }

    /// <summary>
    /// The back button right after a tile's buy button, while the purchase's answer is on its way: the way out waits for
    /// it, offers nothing for what is being bought, and the part is on the bike.
    /// </summary>
    private static void LeftWhileBuying(Player player)
    {
        var expected = FillWalletAndEdit(player);
        var bought = TryOn(player, BikePartSlot.SlotExhaust, decal: false);
        expected.SetPart(bought);
        var line = Spoil(player, LineFault.Late, ClientRequestType.BuyBikeParts);
        player.Tap(Tile(bought).buyButton.Node);
        player.WaitUntil(() => line.Sprung is not null, what: "left-while-buying: the purchase's answer to be late");
        line.Disarm();
        player.Check(Tile(bought).Data is { Available: false }, "left-while-buying: the answer to be on its way");
        player.Tap("BackButton");
        player.SeeView<HomeDistrictView>();
        player.Check(!player.CanTap("Cancel"), $"left-while-buying: no offer ({line.Sprung})");
        var bike = Bike(player);
        player.Check(
            bike.Equals(expected),
            $"left-while-buying: the server's bike to be {expected.Stringify()}, not {bike.Stringify()} ({line.Sprung})"
        );
        var left = Tokens(player);
        player.Check(
            left == Wallet - Price(bought),
            $"left-while-buying: {Wallet - Price(bought)} tokens left, not {left}"
        );
    }

    /// <summary>
    /// A tile's purchase goes through but its answer never comes, and the request fails; the part is owned once the
    /// game hears of it all the same. Another part tried on in its place, refused on the way out, gives way to it.
    /// </summary>
    private static void AnswerLost(Player player)
    {
        player.ExpectErrors("(User) failed w/", "Unhandled rejection: ", "TimeoutException");
        var expected = FillWalletAndEdit(player);
        var bought = TryOn(player, BikePartSlot.SlotFenders, decal: false);
        var line = Spoil(player, LineFault.LoseAnswer, ClientRequestType.BuyBikeParts);
        player.Tap(Tile(bought).buyButton.Node);
        player.WaitUntil(() => line.Sprung is not null, what: "answer-lost: the purchase's answer to be lost");
        line.Disarm();
        player.WaitUntil(() => Owns(player, bought), what: "answer-lost: the fenders to be bought");
        expected.SetPart(bought);
        player.Wait(12);
        CloseError(player);
        player.WaitUntil(
            () => Tile(bought).Data is { Available: true, Equipped: true },
            what: "answer-lost: the fenders' tile to read in use"
        );
        var tried = Tiles()
            .Select(tile => tile.Data)
            .First(data => data is { Available: false, Equipped: false, CanBeEquipped: true })!
            .AppearanceId;
        player.Tap(Tile(tried).Node);
        player.WaitUntil(() => Stage().PreviewedAppearance?.HasEquipped(tried) == true, what: "answer-lost: try on");
        player.Shot("answer-lost-tried");

        RefuseOnTheWayOut(player, "answer-lost", expected);
        var left = Tokens(player);
        player.Check(left == Wallet - Price(bought), $"answer-lost: {Wallet - Price(bought)} tokens left, not {left}");
    }

    /// <summary>
    /// The server turns down the save that follows a refused offer: the garage stays, with what was tried on, and the
    /// next way out saves the bought lamp.
    /// </summary>
    private static void SaveRefused(Player player)
    {
        // What the refusal makes the client report, as it should.
        player.ExpectErrors(
            "(User) failed w/",
            "Unhandled rejection: Brask.Core.Services.Exceptions.",
            "BackendException"
        );
        var expected = Bike(player);
        OpenGarage(player);
        EnterEditMode(player);
        var bought = TryOn(player, BikePartSlot.SlotLamp, decal: false);
        player.Tap(Tile(bought).buyButton.Node);
        player.WaitUntil(() => Owns(player, bought), what: "save-refused: the lamp to be bought");
        expected.SetPart(bought);
        CloseSlot(player);
        var tried = TryOn(player, BikePartSlot.SlotWheels, decal: false);

        var line = Spoil(player, LineFault.Refuse, ClientRequestType.SetBikeParts);
        player.Tap("BackButton");
        player.See("Buy what you are trying on?");
        player.Tap("Cancel");
        player.WaitUntil(() => line.Sprung is not null, what: "save-refused: the save to be turned down");
        line.Disarm();
        player.Wait(1);
        player.Shot("save-refused");
        CloseError(player);
        player.Check(ViewUtility.IsActiveAndLoaded<CustomizerView>(), "save-refused: the garage to stay");
        player.Check(
            Stage().PreviewedAppearance!.HasEquipped(tried),
            "save-refused: the stage to show what is still tried on"
        );

        RefuseOnTheWayOut(player, "save-refused", expected);
    }

    /// <summary>A full wallet and the garage's edit mode; the bike as it is saved.</summary>
    private static BikeAppearance FillWalletAndEdit(Player player)
    {
        player.Server.Game.Run(realm => realm.Get<Wallets>()[player.Me].StyleTokens = Wallet);
        player.WaitUntil(() => new LatestModels().Payment.StyleTokens == Wallet, what: $"{Wallet} style tokens");
        var expected = Bike(player);
        OpenGarage(player);
        EnterEditMode(player);
        return expected;
    }

    /// <summary>The next request of the profile service of that kind meets the fault.</summary>
    private static PlayedLine Spoil(Player player, LineFault fault, ClientRequestType kind)
    {
        var line = player.Server.Line = new PlayedLine(player.Server, new Random(1));
        line.Arm(fault, frame => frame.ServiceType == (int)GameWire.ServiceType.Profile && frame.KindId == (int)kind);
        return line;
    }

    /// <summary>
    /// The buy button of a part too dear for the wallet leads to the token page; should the player never come back, the
    /// server's bike keeps what was bought.
    /// </summary>
    private static void ToTheTokenPage(Player player, int part, string name, BikeAppearance expected)
    {
        player.Tap(Tile(part).buyButton.Node);
        player.SeeView<PaymentShopView>();
        var bike = Bike(player);
        player.Check(
            bike.Equals(expected),
            $"{name}: the server's bike at the token page to be {expected.Stringify()}, not {bike.Stringify()}"
        );
    }

    /// <summary>The back button's offer refused: the district shows, and the server's bike is the one expected.</summary>
    private static void RefuseOnTheWayOut(Player player, string name, BikeAppearance expected)
    {
        player.Tap("BackButton");
        player.See("Buy what you are trying on?");
        player.Tap("Cancel");
        player.SeeView<HomeDistrictView>();
        var bike = Bike(player);
        player.Check(
            bike.Equals(expected),
            $"{name}: the server's bike to be {expected.Stringify()}, not {bike.Stringify()}"
        );
    }

    private static void CloseError(Player player)
    {
        foreach (var button in new[] { "okay", "OK", "CloseButton" }.Where(player.CanTap).Take(1))
        {
            player.Tap(button);
        }
    }

    private static void Leave(Player player, Case @case)
    {
        player.Server.Game.Run(realm => realm.Get<Wallets>()[player.Me].StyleTokens = Wallet);
        player.WaitUntil(() => new LatestModels().Payment.StyleTokens == Wallet, what: $"{Wallet} style tokens");
        var expected = Bike(player);
        var logged = player.Log.Count();
        Open(player, @case.From);
        EnterEditMode(player);

        var wallet = Wallet;
        foreach (var slot in @case.Bought)
        {
            var part = TryOn(player, slot, decal: false);
            player.Tap(Tile(part).buyButton.Node);
            wallet -= Price(part);
            player.WaitUntil(() => Owns(player, part), what: $"{@case.Name}: the {slot} part {part} to be bought");
            player.Check(Tokens(player) == wallet, $"{@case.Name}: {wallet} tokens left after the {slot}");
            player.WaitUntil(
                () => Tile(part).Data is { Available: true, Equipped: true },
                what: $"{@case.Name}: the {slot} tile to read in use"
            );
            expected.SetPart(part);
            CloseSlot(player);
        }

        var tried = TryOn(player, @case.Tried, @case.Decal);
        player.Check(Stage().PreviewedAppearance!.HasEquipped(tried), $"{@case.Name}: {tried} to be tried on");
        player.Shot($"{@case.Name}-tried");
        if (@case.Buys)
        {
            expected.SetPart(tried);
            wallet -= Price(tried);
        }

        switch (@case.Way)
        {
            case Way.BackButton:
                player.Tap("BackButton");
                break;
            case Way.BackKey:
                player.Press(Key.Escape);
                break;
            case Way.PaymentShop:
                player.Tap("CoinButton");
                break;
            case Way.TokenPage:
                wallet = Price(tried) - 1;
                player.Server.Game.Run(realm => realm.Get<Wallets>()[player.Me].StyleTokens = wallet);
                player.WaitUntil(() => new LatestModels().Payment.StyleTokens == wallet, what: $"{wallet} tokens");
                ToTheTokenPage(player, tried, @case.Name, expected);
                ComeBackFromTheShop(player);
                player.Check(
                    Stage().PreviewedAppearance!.HasEquipped(tried),
                    $"{@case.Name}: {tried} tried on again after the token page"
                );
                player.Tap("BackButton");
                break;
        }
        player.See("Buy what you are trying on?");
        player.See($"Buy {Price(tried)}");
        player.Tap(@case.Buys ? "Confirm" : "Cancel");

        if (@case.Way == Way.PaymentShop)
        {
            player.SeeView<PaymentShopView>();
            SeeSaved(player, @case, expected, wallet);
            // The payment shop's way back brings what was tried on, which the back button offers again.
            ComeBackFromTheShop(player);
            player.Check(
                Stage().PreviewedAppearance!.HasEquipped(tried),
                $"{@case.Name}: {tried} tried on again after the payment shop"
            );
            player.Tap("BackButton");
            player.See("Buy what you are trying on?");
            player.Tap("Cancel");
        }
        SeeLeft(player, @case.From);
        SeeSaved(player, @case, expected, wallet);

        // The garage opens again on the bike as it was saved, and the tiles read what is owned.
        Open(player, @case.From);
        player.WaitUntil(
            () => Stage().PreviewedAppearance?.Equals(expected) == true,
            what: $"{@case.Name}: the garage to show {expected.Stringify()}, not {Stage().PreviewedAppearance?.Stringify()}"
        );
        player.Shot($"{@case.Name}-again");
        player.Tap("BackButton");
        SeeLeft(player, @case.From);
        if (@case.From == From.AvatarPage)
        {
            player.Tap("BackButton");
            player.SeeView<HomeDistrictView>();
        }

        var since = player.Log.Skip(logged).ToList();
        player.Check(since.Count == 0, $"{@case.Name}: nothing to be logged, not {string.Join(" | ", since)}");
    }

    private static void Open(Player player, From from)
    {
        if (from == From.District)
        {
            OpenGarage(player);
            return;
        }

        if (!ViewUtility.IsActiveAndLoaded<AvatarPageView>())
        {
            player.Tap("ProfileButton");
            player.SeeView<AvatarPageView>();
        }
        player.Tap("GarageButton");
        player.SeeView<CustomizerView>();
        player.Wait(1.5f);
    }

    private static void SeeLeft(Player player, From from)
    {
        if (from == From.District)
        {
            player.SeeView<HomeDistrictView>();
        }
        else
        {
            player.SeeView<AvatarPageView>();
        }
        player.Check(!ViewUtility.IsActiveAndLoaded<CustomizerView>(), "the garage to be gone");
    }

    /// <summary>The server's bike, the client's profile and the wallet all agree on what was bought.</summary>
    private static void SeeSaved(Player player, Case @case, BikeAppearance expected, int wallet)
    {
        var bike = Bike(player);
        player.Check(
            bike.Equals(expected),
            $"{@case.Name}: the server's bike to be {expected.Stringify()}, not {bike.Stringify()}"
        );
        player.WaitUntil(
            () => new LatestModels().Profile.BikeAppearance.Equals(expected),
            what: $"{@case.Name}: the client's profile to have the bike that was saved"
        );
        var left = Tokens(player);
        player.Check(left == wallet, $"{@case.Name}: {wallet} tokens to be left, not {left}");
    }

    /// <summary>Opens a slot's parts, or its decals, and taps the first that is not owned, fits and is not on.</summary>
    private static int TryOn(Player player, BikePartSlot slot, bool decal)
    {
        OpenSlot(player, $"{slot}Button");
        if (decal)
        {
            player.Tap("DecalTab");
            player.Wait(0.5f);
        }
        int? found = null;
        player.WaitUntil(
            () =>
                (
                    found = Tiles()
                        .Select(tile => tile.Data)
                        .FirstOrDefault(data => data is { Available: false, Equipped: false, CanBeEquipped: true })
                        ?.AppearanceId
                )
                    is not null,
            what: $"a {slot} {(decal ? "decal" : "part")} that is not owned"
        );
        var part = found!.Value;
        player.Tap(Tile(part).Node);
        player.WaitUntil(
            () => Stage().PreviewedAppearance?.HasEquipped(part) == true,
            what: $"the stage to try {part} on"
        );
        player.Wait(0.5f);
        return part;
    }

    /// <summary>A tap on the stage puts the panel away and brings the slot buttons back.</summary>
    private static void CloseSlot(Player player)
    {
        player.TapAt(new Vector2(Screen.Width * 0.3f, Screen.Height * 0.5f));
        player.SeeGone("ShopContent");
        player.See("SlotTankButton");
        player.Wait(0.6f);
    }
}
