using Brask.Core.Services.Character;
using Brask.Core.ViewManagement;
using Brask.Server.Characters;
using Brask.Server.Payment;
using Brask.Shared.Character;
using Brask.Shared.ItemShops;
using Slot = Generated.Quarrin.Game.AppearanceSlot;

namespace Brask.Playtest.Journeys;

/// <summary>How the shop journeys reach an appearance shop from the district, find its tiles and read the avatar.</summary>
internal static class ShopTiles
{
    /// <summary>The avatar that the screen in view shows.</summary>
    public static CharController Figure =>
        OnScreen.Nodes().Single(node => node.Parent?.Name == "CharContainer").Get<CharController>();

    public static void Open<TShop>(Player player, string entry)
        where TShop : AView
    {
        player.Tap("BuildButton");
        player.Tap("Style");
        player.Tap(entry);
        player.Wait(1.5f);
        player.Tap("EnterButton");
        player.SeeView<TShop>();
        SeeTheTilesInSightFillIn(player);
        player.Wait(0.5f);
    }

    /// <summary>Taps the first tile that is, or is not, owned and not worn yet; its tile may show another item later.</summary>
    public static ShopItemData TryOn(Player player, bool owned, bool dyeable = false)
    {
        var tile = Tile(player, owned, equipped: false, dyeable);
        var item = tile.Data!;
        player.Tap(tile.Node);
        return item;
    }

    /// <summary>The first tile of the shown list that is, or is not, owned.</summary>
    public static ShopItem Tile(Player player, bool owned, bool? equipped = null, bool dyeable = false)
    {
        ShopItem? found = null;
        player.WaitUntil(
            () =>
                (
                    found = Tiles()
                        .FirstOrDefault(tile =>
                            tile.Data is { } data
                            && data.Available == owned
                            && (equipped is null || data.Equipped == equipped)
                            && (!dyeable || data.AppearanceId.ToMeshId() > 0)
                        )
                )
                    is not null,
            what: $"a tile that is {(owned ? "" : "not ")}owned"
        );
        return found!;
    }

    public static IEnumerable<ShopItem> Tiles() =>
        OnScreen
            .Nodes()
            .SelectMany(node => node.FindAllBelow<ShopItem>())
            .Distinct()
            .Where(tile => tile.Node.IsActiveInHierarchy);

    public static int Worn(Slot slot) => Figure.GetAppearanceItem(slot).Id;

    /// <summary>What the server dresses the avatar in.</summary>
    public static GameWire.CharAppearance Appearance(Player player, string me) =>
        player.Server.Game.Run(realm => realm.Get<Crews>().RequireAvatar(me).Appearance.Clone());

    public static int Tokens(Player player, string me) =>
        player.Server.Game.Run(realm => realm.Get<Wallets>()[me].StyleTokens);

    /// <summary>
    /// The tiles in sight take their pictures one a frame from when the shop shows, ahead of the tiles that the shop's
    /// other lists, hidden behind their tabs, had asked for.
    /// </summary>
    private static void SeeTheTilesInSightFillIn(Player player)
    {
        var shown = Time.Frame;
        player.WaitUntil(
            () => Tiles().Any() && Tiles().All(tile => tile.itemImage.Texture is not null),
            what: "every tile in sight to show its picture"
        );
        var (frames, tiles) = (Time.Frame - shown, Tiles().Count());
        player.Check(frames <= tiles + 1, $"the {tiles} tiles in sight filled in within {frames} frames");
    }
}
