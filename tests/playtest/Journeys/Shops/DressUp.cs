/*
 * Takes one avatar through the barber, the outfitters and the tattoo studio, comparing what the
 * figure on screen wears with the appearance and style tokens kept by the server. ShopTiles opens
 * the shops and picks tiles by whether they are owned; AcceptTheOffer buys what is tried on when
 * leaving. Each step starts and ends in the district, and they share the avatar and its tokens.
 * The portrait is compared before the avatar is replaced by a woman, since that would change it
 * without any purchase.
 */
using Brask.Core.Notifications;
using Brask.Core.Services.Character;
using Brask.Core.ViewManagement;
using Brask.GameData.Appearances;
using Brask.Server.Characters;
using Brask.Server.Payment;
using Brask.Shared.Character;
using Brask.Shared.ItemShops;
using Brask.Views.BarberShop;
using Brask.Views.ClothesShop;
using Brask.Views.HomeDistrict;
using Brask.Views.PaymentShop;
using Brask.Views.TattooShop;
using static Brask.Playtest.Journeys.ShopTiles;
using Slot = Generated.Quarrin.Game.AppearanceSlot;

namespace Brask.Playtest.Journeys;

/// <summary>Tries on and buys at the barber, the outfitters and the tattoo studio, and sees the HUD's portrait follow.</summary>
public sealed class DressUp() : Journey("dress-up")
{
    /// <summary>
    /// The dye is the last two digits of an appearance id: 1204 % 100 = 4 is red, and an id ending
    /// in 03 is blond.
    /// </summary>
    private const int Blond = 3;
    private const int Red = 4;

    public override StartState Start => StartState.Veteran;

    /// <summary>
    /// Needs exactly one profile button on screen, so it can be read in the district but not from
    /// inside a shop that hides it.
    /// </summary>
    private static Texture? HudPortrait =>
        OnScreen.Find("ProfileButton").Single().FindAllBelow<TextureImage>().First().Texture;

    protected override void Play(Player player)
    {
        player.EnterDistrict();
        var me = new LatestModels().Profile.AccountId;
        var portrait = HudPortrait;

        Barber(player, me);
        DeclineAtTheOutfitters(player, me);
        BuyAtTheOutfitters(player, me);
        Tattoo(player, me);

        // The portrait catches up some time after the return to the district, hence a wait and not
        // a check.
        player.WaitUntil(() => HudPortrait != portrait, what: "the HUD's portrait to show the new look");
        player.Shot("district");

        AsAWoman(player, me);

        // Last, since it lets the refusal's error pass from here on.
        RefusedAtTheOutfitters(player, me);
    }

    private static void Barber(Player player, string me)
    {
        Open<BarberShopView>(player, "BarberShopEntry");
        player.Shot("barber");
        var style = Tile(player, owned: false);
        var price = style.Data!.StyleTokenPrice;
        // Compares the style by its mesh id, which leaves the dye out, so the check holds whatever
        // colour it is tried on in.
        var mesh = style.Data.AppearanceId.ToMeshId();
        var tokens = Tokens(player, me);
        player.Tap(style.Node);
        player.Check(Worn(Slot.Hair).ToMeshId() == mesh, "the style to be tried on");

        var shaven = Worn(Slot.Beard);
        player.Tap("redDye");
        player.Check(Worn(Slot.Hair) % 100 == Red, "the tried-on style to be dyed red");
        // The dye is added to the id of what is worn, so an empty beard slot has to keep its value
        // exactly.
        player.Check(Worn(Slot.Beard) == shaven, "a shaven chin to take no dye");
        player.Tap(Tiles().Single(tile => tile.Data?.AppearanceId == style.Data.AppearanceId).Node);
        player.Check(Worn(Slot.Hair) % 100 == Red, "a second tap on the tried-on style to keep its dye");
        player.Tap(style.buyButton.Node);
        // Bought from the tile's own button while staying in the shop, so the server's tokens show
        // when the purchase is through.
        player.WaitUntil(() => Tokens(player, me) == tokens - price, what: "the style to be paid for");
        player.WaitUntil(
            () => !Tiles().Any(tile => tile.buyButton.Node.IsActive),
            what: "the owned style to lose its buy button"
        );
        player.Shot("barber-bought");

        player.Tap("BeardTab");
        // Asking for a dyeable tile passes over entries without a mesh, such as the shaven chin,
        // which could not show the dye.
        var beard = TryOn(player, owned: true, dyeable: true);
        player.Check(
            (Worn(Slot.Beard).ToMeshId(), Worn(Slot.Beard) % 100) == (beard.AppearanceId.ToMeshId(), Red),
            "a beard tapped after the dye to come in red"
        );

        // All of it is owned now, so leaving puts it on without asking.
        var (dyed, bearded) = (Worn(Slot.Hair), Worn(Slot.Beard));
        player.Press(Key.Escape);
        player.SeeView<HomeDistrictView>();
        // An offer would have kept the shop open behind a Confirm button, so its absence shows
        // that owned items are put on directly.
        player.Check(!player.Sees("Confirm"), "no offer for what is owned");
        var worn = Appearance(player, me);
        player.Check((worn.Hair, worn.Beard) == (dyed, bearded), "the server to keep the dyed style and beard");
    }

    private static void DeclineAtTheOutfitters(Player player, string me)
    {
        // Both are noted before the shop opens, so anything that trying on alone might change on
        // the server would show up below.
        var before = Appearance(player, me).Clone();
        var tokens = Tokens(player, me);
        Open<ClothesShopView>(player, "ClothesShopEntry");
        player.Tap(Tile(player, owned: false).Node);
        player.Press(Key.Escape);
        player.See("Buy what you are trying on?");
        player.Shot("offer");
        player.Tap("Cancel");
        player.SeeView<HomeDistrictView>();
        player.Check(
            Appearance(player, me).Equals(before) && Tokens(player, me) == tokens,
            "a refusal to change nothing"
        );
    }

    private static void BuyAtTheOutfitters(Player player, string me)
    {
        // Gives the avatar trousers it owns but does not wear, so there is a tile for TryOn to
        // find. The item id depends on the avatar's gender, and the gift has to come before the
        // shop is opened.
        player.Server.Game.Run(realm =>
        {
            var gender = realm.Get<Crews>().RequireAvatar(me).Appearance.Gender;
            realm.Get<Avatars>().AddItems(me, [Trousers.OliveCargo.ItemId(gender)]);
        });
        Open<ClothesShopView>(player, "ClothesShopEntry");
        player.Tap("LegsTab");
        var trousers = TryOn(player, owned: true);
        player.Tap("TorsoTab");
        var top = TryOn(player, owned: false);
        player.Check(Worn(Slot.Torso) == top.AppearanceId, "the top to be tried on");
        player.Shot("outfitters");

        // Only what is not owned yet is paid for, and then all of it is put on.
        var tokens = Tokens(player, me);
        // The price passed in is the top's alone, so an offer that also charged for the owned
        // trousers would already fail on its text.
        var worn = AcceptTheOffer(player, me, top.StyleTokenPrice);
        player.Check(
            (worn.Torso, worn.Legs) == (top.AppearanceId, trousers.AppearanceId),
            $"the server to dress the avatar in the top and the trousers, not {worn.Torso} and {worn.Legs}"
        );
        player.Check(Tokens(player, me) == tokens - top.StyleTokenPrice, "only the top to be paid for");
    }

    /// <summary>A refused purchase keeps the shop and its preview, and the way back works again.</summary>
    private static void RefusedAtTheOutfitters(Player player, string me)
    {
        player.ExpectErrors("BE-Precondition");
        Open<ClothesShopView>(player, "ClothesShopEntry");
        player.Tap("FeetTab");
        var boots = TryOn(player, owned: false);
        player.Press(Key.Escape);
        player.See($"Buy {boots.StyleTokenPrice}");

        // The boots come from elsewhere while the offer is open, so the server refuses to sell them again.
        player.Server.Game.Run(realm => realm.Get<Avatars>().AddItems(me, [boots.AppearanceId.ToItemId()]));
        // Read after the boots were given, so the comparison covers only the refused purchase.
        var tokens = Tokens(player, me);
        player.Tap("Confirm");
        player.WaitUntil(() => UserNotification.IsShowing, what: "the refusal to be told");
        player.Wait(1);
        player.Shot("refused");
        player.Tap("Okay");
        player.SeeView<ClothesShopView>();
        // The refusal must not reset the figure, or leaving next would have no boots to put on.
        player.Check(Worn(Slot.Feet) == boots.AppearanceId, "the boots to stay tried on");
        player.Check(Tokens(player, me) == tokens, "nothing to be paid for a refused purchase");

        // Owned now, they are put on without an offer.
        player.Press(Key.Escape);
        // Arriving here without a Confirm shows that the shop has learned of the ownership;
        // otherwise Escape would have opened the offer again.
        player.SeeView<HomeDistrictView>();
        player.Check(Appearance(player, me).Feet == boots.AppearanceId, "the server to put the boots on");
    }

    private static void Tattoo(Player player, string me)
    {
        var tokens = Tokens(player, me);
        // Emptied before the shop opens, so anything with a price is out of reach. The amount
        // saved above is put back further down.
        player.Server.Game.Run(realm => realm.Get<Wallets>()[me].StyleTokens = 0);
        Open<TattooShopView>(player, "TattooStudioEntry");
        var ink = Tile(player, owned: false);
        player.Tap(ink.Node);
        player.Shot("tattoo");

        // Too few tokens: the tile sends the player to the dealer, who brings them back.
        player.Tap(ink.buyButton.Node);
        player.SeeView<PaymentShopView>();
        player.LeavePaymentShop();
        player.SeeView<TattooShopView>();

        // So does the offer on leaving, which then neither buys nor leaves.
        var before = Appearance(player, me).Clone();
        // A tattoo has to be tried on and unowned at this point, or Escape would leave without
        // making an offer.
        player.Tap(Tile(player, owned: false).Node);
        player.Press(Key.Escape);
        player.Tap("Confirm");
        player.SeeView<PaymentShopView>();
        player.Check(Appearance(player, me).Equals(before), "nothing to be bought without the tokens");
        // Put back while the dealer is still open, so the tattoo studio is returned to with enough
        // tokens for the purchase below.
        player.Server.Game.Run(realm => realm.Get<Wallets>()[me].StyleTokens = tokens);
        player.LeavePaymentShop();
        player.SeeView<TattooShopView>();

        var inked = TryOn(player, owned: false);
        player.Tap("GlassesTab");
        var glasses = TryOn(player, owned: false);
        // One offer covers both slots, so the prices add up: a tattoo for 3 and glasses for 5 have
        // to read "Buy 8".
        var worn = AcceptTheOffer(player, me, inked.StyleTokenPrice + glasses.StyleTokenPrice);
        player.Check(
            (worn.Tattoo, worn.Glasses) == (inked.AppearanceId, glasses.AppearanceId),
            "the server to ink the avatar and put on the glasses"
        );
    }

    /// <summary>A woman's barber offers make-up where a man's offers beards, and dyes hair alone.</summary>
    private static void AsAWoman(Player player, string me)
    {
        // Replaces the whole appearance on the server and carries over only the weapon. It runs
        // before the barber opens, which picks its tabs by the avatar's gender.
        player.Server.Game.Run(realm =>
        {
            var avatar = realm.Get<Crews>().RequireAvatar(me);
            var weapon = avatar.Appearance.Weapon;
            avatar.Appearance = Outfit
                .Woman(Skin.Medium, Face.Round, Build.Lean, Dye.Brown, HairStyles.Bob, Tops.BlackTee)
                .ToAppearance(weapon);
            realm.Get<Avatars>().AddWornItems(me);
        });
        Open<BarberShopView>(player, "BarberShopEntry");
        player.Check(player.CanTap("MakeupTab") && !player.Sees("BeardTab"), "make-up and no beards");

        // The dye is chosen before any style here, the reverse of the man's hair, to see that it
        // is kept for the next style tapped.
        player.Tap("blondDye");
        var style = TryOn(player, owned: true, dyeable: true);
        var hair = Worn(Slot.Hair);
        player.Check(
            (hair.ToMeshId(), hair % 100) == (style.AppearanceId.ToMeshId(), Blond),
            "a style tapped after the dye to come in blond"
        );
        player.Tap("MakeupTab");
        var paint = TryOn(player, owned: false);
        // The hair is compared with its full id, dye included, so make-up that reset or recoloured
        // it would fail.
        player.Check(
            (Worn(Slot.Makeup), Worn(Slot.Hair)) == (paint.AppearanceId, hair),
            "the make-up to be tried on, and the hair to stay blond"
        );
        player.Shot("barber-woman");

        var before = Appearance(player, me).Clone();
        player.Press(Key.Escape);
        player.Tap("Cancel");
        player.SeeView<HomeDistrictView>();
        // Unlike the refusal at the outfitters, this one does change something: the dyed style is
        // owned and stays on, so the expected appearance is the old one with only the hair
        // replaced.
        player.Check(
            Appearance(player, me).Equals(before.ChangeSlot(Slot.Hair, hair)),
            "a refusal to drop the make-up and keep the owned style in its dye"
        );
    }

    /// <summary>
    /// Needs something unowned tried on, since Escape makes no offer otherwise. The price has to be
    /// the sum of the unowned items, and the result is what the server holds once the district is
    /// back in view.
    /// </summary>
    private static GameWire.CharAppearance AcceptTheOffer(Player player, string me, int price)
    {
        player.Press(Key.Escape);
        player.See($"Buy {price}");
        player.Tap("Confirm");
        player.SeeView<HomeDistrictView>();
        return Appearance(player, me);
    }
}
