/*
 * Plays one veteran account through a row of shop visits, each of which starts and ends in the
 * district. A visit resets the account's tokens on the server, buys and tries on tiles, and leaves
 * by the back button, with the answer to the offer set by the case. Beside the play runs an
 * expected appearance, which starts from the server's and changes only where a purchase should
 * count; server, client profile and avatar page are held against it. Owned items carry over from
 * visit to visit, so each needs tiles that are still unowned. The visit with a delayed answer
 * comes last.
 */
using Brask.Core.Services.Character;
using Brask.Core.ViewManagement;
using Brask.Server.Payment;
using Brask.Views.AvatarPage;
using Brask.Views.BarberShop;
using Brask.Views.ClothesShop;
using Brask.Views.HomeDistrict;
using Brask.Views.PaymentShop;
using Brask.Views.TattooShop;
using Generated.Quarrin.Services.Character;
using static Brask.Playtest.Journeys.ShopTiles;
using Slot = Generated.Quarrin.Game.AppearanceSlot;

namespace Brask.Playtest.Journeys;

/// <summary>
/// Buys on a shop's tiles, tries on one more item that is not owned and leaves: whether the offer for it is taken,
/// refused, or taken with too few tokens and left at the token page, what was bought is worn, on the server, in the
/// shop and on the avatar page, and paid for once.
/// </summary>
public sealed class WardrobeCancel() : Journey("wardrobe-cancel")
{
    /// <summary>
    /// The tokens at the start of each visit. The purchases of a visit must fit into it, since the
    /// expected remainder is counted down from here.
    /// </summary>
    private const int Wallet = 500;

    public override StartState Start => StartState.Veteran;

    /// <summary>The answer to the offer on leaving; short takes it with too few tokens, and comes back from the token page.</summary>
    private enum Answer
    {
        Refuse,
        Buy,
        Short,
    }

    /// <param name="Bought">The tabs whose first unowned tile is bought, in turn.</param>
    /// <param name="Tried">The tab whose first unowned tile is tried on last: it may hide a bought item.</param>
    private sealed record Case(
        string Name,
        Action<Player> Open,
        Func<bool> InShop,
        Slot[] Bought,
        Slot Tried,
        Answer Answer
    );

    /// <summary>
    /// Played in this order on the same account, so the supply of unowned tiles shrinks: a torso is
    /// bought in four cases, and the last then tries on a fifth. Where the tried slot is also a
    /// bought one, as in "two-refused", the tried torso hides the bought one, which has to come
    /// back on leaving.
    /// </summary>
    private static readonly Case[] Cases =
    [
        new("refused", Clothes, InView<ClothesShopView>, [Slot.Torso], Slot.Legs, Answer.Refuse),
        new("taken", Clothes, InView<ClothesShopView>, [Slot.Torso], Slot.Legs, Answer.Buy),
        new("two-refused", Clothes, InView<ClothesShopView>, [Slot.Feet, Slot.Torso], Slot.Torso, Answer.Refuse),
        new("barber-refused", Barber, InView<BarberShopView>, [Slot.Hair], Slot.Beard, Answer.Refuse),
        new("tattoo-refused", Tattoo, InView<TattooShopView>, [Slot.Tattoo], Slot.Glasses, Answer.Refuse),
        new("short", Clothes, InView<ClothesShopView>, [Slot.Feet, Slot.Torso], Slot.Torso, Answer.Short),
    ];

    protected override void Play(Player player)
    {
        player.EnterDistrict();
        var me = new LatestModels().Profile.AccountId;
        foreach (var @case in Cases)
        {
            Leave(player, me, @case);
        }
        // Comes after the cases because it puts another line into the server and leaves it there.
        LeftWhileBuying(player, me);
    }

    /// <summary>
    /// The back button right after a tile's buy button, while the purchase's answer is on its way: the way out waits for
    /// it, offers nothing for what is being bought, and the item is worn.
    /// </summary>
    private static void LeftWhileBuying(Player player, string me)
    {
        // Tokens are set on the server and reach the client later, so the shop is opened only once
        // the client's model shows them too.
        player.Server.Game.Run(realm => realm.Get<Wallets>()[me].StyleTokens = Wallet);
        player.WaitUntil(() => new LatestModels().Payment.StyleTokens == Wallet, what: $"{Wallet} style tokens");
        var expected = Appearance(player, me);
        Clothes(player);
        player.Tap($"{Slot.Legs}Tab");
        var tile = Tile(player, owned: false, equipped: false);
        var item = tile.Data!;
        player.Tap(tile.Node);
        // Read while the tile is only tried on: the purchase that follows is expected to keep just
        // this on the server.
        expected.ChangeSlot(Slot.Legs, Worn(Slot.Legs));
        // The fixed seed gives the random source the same sequence in each run.
        var line = player.Server.Line = new PlayedLine(player.Server, new Random(1));
        // Armed only now, and only for the purchase's kind of frame in the character service, so
        // the traffic of opening the shop and trying on is not matched.
        line.Arm(
            LineFault.Late,
            frame =>
                frame.ServiceType == (int)GameWire.ServiceType.Character
                && frame.KindId == (int)ClientRequestType.BuyAppearanceItems
        );
        player.Tap(tile.buyButton.Node);
        player.WaitUntil(() => line.Sprung is not null, what: "left-while-buying: the purchase's answer to be late");
        line.Disarm();
        // Proves that the client does not own the item yet. Had the answer already come in, the
        // back button would be tapped after an ordinary purchase and the rest would show nothing
        // about leaving early.
        player.Check(
            !new LatestModels().Wardrobe.IsItemAvailable(item.AppearanceId.ToItemId()),
            "left-while-buying: the answer to be on its way"
        );
        player.Tap("BackButton");
        player.SeeView<HomeDistrictView>();
        // "Cancel" is the button that refuses the offer, so with the district in view its absence
        // stands for no offer.
        player.Check(!player.CanTap("Cancel"), $"left-while-buying: no offer ({line.Sprung})");
        var worn = Appearance(player, me);
        player.Check(
            worn.Equals(expected),
            $"left-while-buying: the server to dress the avatar in {expected.Stringify()}, not {worn.Stringify()}"
        );
        // Tells one payment from none or two: with an item at 120 tokens, 380 must be left, where
        // 500 would mean unpaid and 260 paid twice.
        var left = Tokens(player, me);
        player.Check(
            left == Wallet - item.StyleTokenPrice,
            $"left-while-buying: {Wallet - item.StyleTokenPrice} tokens left, not {left}"
        );
    }

    /// <summary>
    /// Takes one case from the district through the shop and the avatar page back to the district,
    /// where the next case can begin.
    /// </summary>
    private static void Leave(Player player, string me, Case @case)
    {
        player.Server.Game.Run(realm => realm.Get<Wallets>()[me].StyleTokens = Wallet);
        player.WaitUntil(() => new LatestModels().Payment.StyleTokens == Wallet, what: $"{Wallet} style tokens");
        var expected = Appearance(player, me);
        // Marks the end of the log before the shop opens, so that the check at the end sees only
        // the lines of this case.
        var logged = player.Log.Count();
        @case.Open(player);

        // Sum over the case's purchases so far. With items at 100 and 150, the server must show
        // 400 tokens after the first and 250 after the second.
        var paid = 0;
        foreach (var slot in @case.Bought)
        {
            player.Tap($"{slot}Tab");
            var tile = Tile(player, owned: false, equipped: false);
            var item = tile.Data!;
            player.Tap(tile.Node);
            player.Tap(tile.buyButton.Node);
            paid += item.StyleTokenPrice;
            player.WaitUntil(
                () => Tokens(player, me) == Wallet - paid,
                what: $"{@case.Name}: the {slot} to be paid for"
            );
            // The server's payment does not mean that the client has heard of it, so ownership is
            // awaited in the client's own model before the next step.
            player.WaitUntil(
                () => new LatestModels().Wardrobe.IsItemAvailable(item.AppearanceId.ToItemId()),
                what: $"{@case.Name}: the {slot} to be owned"
            );
            // Takes over what the shop's avatar wears; the check after it makes sure that this is
            // the bought item and not something left from before.
            expected.ChangeSlot(slot, Worn(slot));
            player.Check(
                Worn(slot).ToItemId() == item.AppearanceId.ToItemId(),
                $"{@case.Name}: the bought {slot} to be worn in the shop"
            );
        }

        player.Tap($"{@case.Tried}Tab");
        var tried = TryOn(player, owned: false);
        // Kept now because the shop's avatar is gone after leaving, and a taken offer needs this
        // value for the expected appearance.
        var triedOn = Worn(@case.Tried);
        player.Check(
            triedOn.ToItemId() == tried.AppearanceId.ToItemId(),
            $"{@case.Name}: the {@case.Tried} to be tried on"
        );
        player.WaitUntil(
            () => Tiles().All(tile => tile.itemImage.Texture is not null),
            what: $"{@case.Name}: the tiles in sight to show their pictures"
        );
        player.Shot($"{@case.Name}-tried");

        // The tokens expected at the end, changed below by the answer: 500 less purchases of 120
        // gives 380, and a taken offer of 80 brings it to 300.
        var wallet = Wallet - paid;
        if (@case.Answer == Answer.Short)
        {
            // One token short of the price, whatever the purchases left: for an item at 80 the
            // account holds 79, and these must still be there at the end.
            wallet = tried.StyleTokenPrice - 1;
            player.Server.Game.Run(realm => realm.Get<Wallets>()[me].StyleTokens = wallet);
            player.WaitUntil(() => new LatestModels().Payment.StyleTokens == wallet, what: $"{wallet} style tokens");
        }

        player.Tap("BackButton");
        player.See("Buy what you are trying on?");
        player.See($"Buy {tried.StyleTokenPrice}");
        player.Tap(@case.Answer == Answer.Refuse ? "Cancel" : "Confirm");
        if (@case.Answer == Answer.Short)
        {
            // The token page is left without buying: the shop shows again, on what was bought, and has nothing to offer.
            player.SeeView<PaymentShopView>();
            player.LeavePaymentShop();
            player.WaitUntil(@case.InShop, what: $"{@case.Name}: the shop again");
            // The tried item must be off again. When it shares a slot with a purchase, the bought
            // item has to show there, not the one worn before the visit.
            player.WaitUntil(
                () => @case.Bought.All(slot => Worn(slot) == expected.GetSelectedItemId(slot)),
                what: $"{@case.Name}: the shop's avatar to wear what was bought"
            );
            player.WaitUntil(
                () => Tiles().All(tile => tile.itemImage.Texture is not null),
                what: $"{@case.Name}: the tiles in sight to show their pictures again"
            );
            player.Shot($"{@case.Name}-back");
            // This time the back button must lead straight to the district, since no offer is
            // answered here.
            player.Tap("BackButton");
        }
        player.SeeView<HomeDistrictView>();
        // Only a paid offer changes the expectation; after a refusal or a shortage the tried slot
        // keeps what it had before the trying on.
        if (@case.Answer == Answer.Buy)
        {
            expected.ChangeSlot(@case.Tried, triedOn);
            wallet -= tried.StyleTokenPrice;
        }

        var worn = Appearance(player, me);
        player.Check(
            worn.Equals(expected),
            $"{@case.Name}: the server to dress the avatar in {expected.Stringify()}, not {worn.Stringify()}"
        );
        player.WaitUntil(
            () => new LatestModels().Profile.Appearance.Equals(expected),
            what: $"{@case.Name}: the client's profile to wear what was bought"
        );
        var left = Tokens(player, me);
        player.Check(left == wallet, $"{@case.Name}: {wallet} tokens to be left, not {left}");

        player.Tap("ProfileButton");
        player.SeeView<AvatarPageView>();
        // The tried slot is looked at as well, so an item that was refused but still shows on the
        // avatar fails here.
        player.WaitUntil(
            () => @case.Bought.Append(@case.Tried).All(slot => Worn(slot) == expected.GetSelectedItemId(slot)),
            what: $"{@case.Name}: the avatar page to show what was bought"
        );
        player.Shot($"{@case.Name}-page");
        player.Tap("BackButton");
        player.SeeView<HomeDistrictView>();

        // Any line logged since the mark fails the case, whatever its level.
        var since = player.Log.Skip(logged).ToList();
        player.Check(since.Count == 0, $"{@case.Name}: nothing to be logged, not {string.Join(" | ", since)}");
        player.Check(!@case.InShop(), $"{@case.Name}: the shop to be gone");
    }

    private static void Clothes(Player player) => Open<ClothesShopView>(player, "ClothesShopEntry");

    private static void Barber(Player player) => Open<BarberShopView>(player, "BarberShopEntry");

    private static void Tattoo(Player player) => Open<TattooShopView>(player, "TattooStudioEntry");

    /// <summary>
    /// Handed to the cases as a delegate, so each call asks for the view's state at that moment:
    /// true in the shop, false once it has been left.
    /// </summary>
    private static bool InView<TView>()
        where TView : AView => ViewUtility.IsActiveAndLoaded<TView>();
}
