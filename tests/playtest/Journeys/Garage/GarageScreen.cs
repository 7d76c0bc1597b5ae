/*
 * Moves through the garage by tapping a button, waiting for what it should bring up, then pausing.
 * OpenGarage comes first, then EnterEditMode, whose slot buttons OpenSlot taps. The lookups search
 * the screen afresh on each call, while the token, ownership and bike reads go to the server's
 * realm, so a journey can compare the two sides.
 */
using Brask.GameData.Bikes;
using Brask.Server.Payment;
using Brask.Server.Profiles;
using Brask.Views.Customizer;
using Brask.Views.Customizer.Modes.Shop;
using Generated.Quarrin.Services.Profile;

namespace Brask.Playtest.Journeys;

/// <summary>How the garage journeys reach the garage's parts, find its tiles and read the bike on the server.</summary>
internal static class GarageScreen
{
    public static void OpenGarage(Player player)
    {
        player.TapInDistrict("CustomizerBuilding");
        player.Tap("EnterButton");
        player.SeeView<CustomizerView>();
        player.Wait(1.5f);
    }

    /// <summary>
    /// Call it from the lobby: the same button pressed in the edit mode leads back out.
    /// </summary>
    public static void EnterEditMode(Player player)
    {
        player.Tap("EditButton");
        player.See("SlotTankButton");
        player.Wait(1.2f);
    }

    public static void OpenSlot(Player player, string slotButton)
    {
        player.Tap(slotButton);
        player.See("ShopContent");
        player.Wait(1);
    }

    public static void ComeBackFromTheShop(Player player)
    {
        player.LeavePaymentShop();
        player.SeeView<CustomizerView>();
        player.Wait(1);
    }

    /// <summary>
    /// Single throws unless exactly one controller is found on screen.
    /// </summary>
    public static CustomizerController Controller() =>
        OnScreen.Nodes().Select(node => node.Find<CustomizerController>()).OfType<CustomizerController>().Single();

    public static CustomizerStageController Stage() => Controller().stageController;

    public static IEnumerable<CustomizerShopItem> Tiles() =>
        OnScreen.Nodes().Select(node => node.Find<CustomizerShopItem>()).OfType<CustomizerShopItem>();

    /// <summary>
    /// Tiles without data never match, and First throws if the part has no tile on screen.
    /// </summary>
    public static CustomizerShopItem Tile(int partId) => Tiles().First(tile => tile.Data?.AppearanceId == partId);

    public static int Tokens(Player player) =>
        player.Server.Game.Run(realm => realm.Get<Wallets>()[player.Me].StyleTokens);

    /// <summary>
    /// The `is var` pattern matches anything; it only names the garage for both lookups.
    /// </summary>
    public static bool Owns(Player player, int partId) =>
        player.Server.Game.Run(realm =>
            realm.Get<Garages>()[player.Me] is var garage
            && (garage.Items.ContainsKey(partId) || garage.Decals.ContainsKey(partId))
        );

    /// <summary>
    /// The clone keeps a bike read earlier comparable with a later one.
    /// </summary>
    public static BikeAppearance Bike(Player player) =>
        player.Server.Game.Run(realm => realm.Get<PlayerProfiles>()[player.Me].Bike.Clone());

    /// <summary>
    /// Items and decals are searched as one list, so an id found in both, or in neither, throws.
    /// </summary>
    public static int Price(int partId) =>
        BikeCatalog
            .Items.Select(item => (item.Id, item.Price))
            .Concat(BikeCatalog.Decals.Select(decal => (decal.Id, decal.Price)))
            .Single(part => part.Id == partId)
            .Price;
}
