using Brask.Art;
using Brask.Core.ViewManagement;
using Brask.GameData.Bikes;
using Brask.Server.Payment;
using Brask.Server.Profiles;
using Brask.Shared.Bikes;
using Brask.Views.AvatarPage;
using Brask.Views.Customizer;
using Brask.Views.Customizer.Cam;
using Brask.Views.Customizer.Modes.Shop;
using Brask.Views.HomeDistrict;
using Brask.Views.PaymentShop;
using Generated.Quarrin.Services.Profile;
using static Brask.Playtest.Journeys.GarageScreen;

namespace Brask.Playtest.Journeys;

/// <summary>
/// Into the garage from its building: a tank bought from its tile, a decal tried on and paid for on the way to the
/// photo mode, an owned part swapped back in without a word, the backdrops and the clear screen; the district's bike
/// then wears it all, the garage opens again in its lobby, and the avatar page's garage button leads there and back.
/// </summary>
public sealed class GarageVisit() : Journey("garage")
{
    private static readonly int PeanutTank = BikeCatalog
        .Item(BikePartSlot.SlotTank, "PeanutTank", BikeFinish.Orange)
        .Id;
    private static readonly int Flames = BikeCatalog.Decal(BikePartSlot.SlotTank, DecalMotif.Flames).Id;
    private static readonly int BlownEngine = BikeCatalog
        .Item(BikePartSlot.SlotEngine, "BlownVTwin", BikeFinish.Black)
        .Id;
    private static readonly int DefaultSeat = BikeCatalog.Items.First(item => item.Slot == BikePartSlot.SlotSeat).Id;

    public override StartState Start => StartState.Veteran;

    protected override void Play(Player player)
    {
        player.EnterDistrict();
        var districtBike = DistrictBikeParts();
        OpenGarage(player);
        player.Shot("lobby");
        LeaveTheEditModeBeforeItsCameraArrives(player);

        EnterEditMode(player);
        player.Shot("slots");
        // With the panel shut, a tap on the stage leaves the slot buttons as they are, rather than bringing them in again.
        player.TapAt(new Vector2(Screen.Width * 0.3f, Screen.Height * 0.5f));
        player.Wait(0.1f);
        player.Check(
            Controller().editMode.slotSelector.displays.All(display => display.Button.canvasGroup.Alpha >= 0.999f),
            "a tap on the stage with the panel shut to change nothing"
        );

        BuyATankFromItsTile(player);
        TryOnADecal(player);
        VisitTheShopWithoutPaying(player);
        PayOnTheWayToThePhotos(player);
        UseThePhotoMode(player);
        SwapAnOwnedPartWithoutAWord(player);
        RunShortOfTokens(player);
        LeaveWithoutPaying(player);
        player.Wait(1);
        player.Check(!DistrictBikeParts().SetEquals(districtBike), "the district's bike to wear the new parts");
        // The parts bought reach a feat, which the district announces.
        player.TapThroughPanels(1);
        player.Wait(1);
        player.Shot("district");

        OpenGarage(player);
        player.Check(Controller().CurrentMode == CustomizerMode.Lobby, "the garage to open in its lobby");
        player.Check(player.Sees("EditButton") && player.Sees("TopBar"), "its interface back after the photo mode");
        player.Tap("BackButton");
        player.SeeView<HomeDistrictView>();

        ThroughTheAvatarPage(player);
    }

    /// <summary>The avatar page's garage button opens the garage, whose back button returns to the page.</summary>
    private static void ThroughTheAvatarPage(Player player)
    {
        player.Tap("ProfileButton");
        player.SeeView<AvatarPageView>();
        player.Tap("GarageButton");
        player.SeeView<CustomizerView>();
        player.Wait(1.5f);
        player.Check(Controller().CurrentMode == CustomizerMode.Lobby, "the garage to open in its lobby");
        player.Shot("from-avatar-page");
        // A request that has waited a second puts the spinner up between the press and the release, as on a busy
        // machine: the press ends without a click, and the back button works once the spinner has gone.
        using (new SpinnerAfterPress())
        {
            player.Tap("BackButton");
        }
        player.SeeView<AvatarPageView>();
        player.Check(!ViewUtility.IsActiveAndLoaded<CustomizerView>(), "the garage left behind");
    }

    /// <summary>The slot buttons wait for the overview camera, and a blend that is cut short never brings them.</summary>
    private static void LeaveTheEditModeBeforeItsCameraArrives(Player player)
    {
        player.Tap("EditButton");
        player.Wait(0.1f);
        player.Tap("EditButton");
        player.WaitUntil(() => Controller().CurrentMode == CustomizerMode.Lobby, what: "the lobby");
        player.Wait(2);
        player.Check(
            Controller().editMode.slotSelector.displays.All(display => !display.Button.Node.IsActive),
            "no slot buttons after the edit mode is left early"
        );
    }

    private void BuyATankFromItsTile(Player player)
    {
        OpenSlot(player, "SlotTankButton");
        player.Shot("tank-parts");
        var tokens = Tokens(player);
        player.Tap(Tile(PeanutTank).Node);
        player.Wait(0.5f);
        player.Check(Stage().PreviewedAppearance!.Tank.ItemId == PeanutTank, "the tank to be tried on");
        player.Check(Stage().CurrentAppearance!.Tank.ItemId != PeanutTank, "nothing saved yet");
        player.Shot("tank-tried-on");
        var tile = Tile(PeanutTank);
        player.Check(
            !tile.nameText.Node.BoundsIn(tile.Node).Overlaps(tile.buyButton.Node.BoundsIn(tile.Node)),
            "the price to stay in sight beside the buy button"
        );

        player.Tap(Tile(PeanutTank).buyButton.Node);
        player.WaitUntil(() => Owns(player, PeanutTank), what: "the tank bought");
        player.Check(Tokens(player) == tokens - Price(PeanutTank), "its price paid in style tokens");
        player.WaitUntil(() => Tile(PeanutTank).Data!.Available, what: "its tile to show it owned");
    }

    private void TryOnADecal(Player player)
    {
        player.Tap("DecalTab");
        player.Wait(0.5f);
        player.Shot("decals");
        player.Tap(Tile(Flames).Node);
        player.Wait(0.5f);
        player.Check(Stage().PreviewedAppearance!.Tank.DecalId == Flames, "the flames to be tried on");
        player.Shot("decal-tried-on");

        // The zoom button steps back to the free camera with the panel still open, and then in again.
        var cameras = Controller().editMode.cameraController;
        player.Tap("ZoomButton");
        player.Wait(1);
        player.Check(
            cameras.ActiveCamController == cameras.defaultCameraController && player.Sees("ShopContent"),
            "the free camera, with the panel open"
        );
        player.Shot("zoomed-out");
        player.Tap("ZoomButton");
        player.Wait(1);
        player.Check(
            cameras.ActiveCamController is CustomizerSlotCameraController { BikePartSlot: BikePartSlot.SlotTank },
            "the tank's close-up again"
        );

        // Tapping the bike's surroundings puts the panel away, and the slot buttons return.
        player.TapAt(new Vector2(Screen.Width * 0.3f, Screen.Height * 0.5f));
        player.SeeGone("ShopContent");
        player.See("SlotTankButton");
    }

    /// <summary>
    /// Turning the purchase down on the way to the payment shop saves the tank bought on its tile, not the flames, and
    /// keeps the preview for the way back.
    /// </summary>
    private void VisitTheShopWithoutPaying(Player player)
    {
        var before = Bike(player);
        player.Tap("CoinButton");
        player.See("Buy what you are trying on?");
        player.Tap("Cancel");
        player.SeeView<PaymentShopView>();
        var saved = Bike(player);
        player.Check(
            saved.Tank.ItemId == PeanutTank && saved.Tank.DecalId == before.Tank.DecalId,
            $"the bought tank saved without the flames, not {saved.Tank}"
        );
        ComeBackFromTheShop(player);
        player.Check(Controller().CurrentMode == CustomizerMode.Lobby, "the garage back in its lobby");
        var preview = Stage().PreviewedAppearance!;
        player.Check(
            preview.Tank.ItemId == PeanutTank && preview.Tank.DecalId == Flames,
            "the preview back on the stage"
        );

        EnterEditMode(player);
        player.Check(Stage().PreviewedAppearance!.Tank.DecalId == Flames, "the preview kept in the edit mode");
    }

    private void PayOnTheWayToThePhotos(Player player)
    {
        var tokens = Tokens(player);
        player.Tap("PhotoButton");
        player.See("Buy what you are trying on?");
        player.Wait(1);
        player.Shot("purchase-dialog");
        player.Tap("Confirm");
        player.WaitUntil(() => Controller().CurrentMode == CustomizerMode.Photo, what: "the photo mode");
        player.Check(Tokens(player) == tokens - Price(Flames), "the flames paid for");
        var bike = Bike(player);
        player.Check(
            bike.Tank.ItemId == PeanutTank && bike.Tank.DecalId == Flames,
            "the tank and its flames on the bike"
        );
    }

    private void UseThePhotoMode(Player player)
    {
        player.Wait(1);
        player.Shot("photo-garage");
        var photo = Controller().photoMode;
        player.Tap("PreviousSetting");
        player.Check(photo.SettingIndex == photo.SettingCount - 1, "previous from the first to be the last");
        player.Wait(0.5f);
        player.Shot("photo-studio");
        player.Tap("NextSetting");
        player.Check(photo.SettingIndex == 0, "next from the last to be the first");
        player.Tap("NextSetting");
        player.Tap("NextSetting");
        // Painted ahead: clearing the screen for the picture does not wait for the logo. Only a window paints.
        player.Check(!KeyArt.Logo.Texture.IsMadeWhenShown, "the logo to be ready before the interface hides");
        player.Tap("HideUi");
        player.SeeGone("TopBar");
        player.See("BikeTitle");
        player.Shot("photo-clear");
        player.Tap("ShowUi");
        player.See("TopBar");
        // The back key brings a hidden interface back, and only that.
        player.Tap("HideUi");
        player.SeeGone("TopBar");
        player.Press(Key.Escape);
        player.See("TopBar");
        player.Check(Controller().CurrentMode == CustomizerMode.Photo, "the back key to stay in the photo mode");

        // Pressed while its own mode is on, the photo button goes back to the lobby.
        player.Tap("PhotoButton");
        player.WaitUntil(() => Controller().CurrentMode == CustomizerMode.Lobby, what: "the lobby");
    }

    /// <summary>Everybody has the first seat, so putting it back asks nothing and saves at once.</summary>
    private void SwapAnOwnedPartWithoutAWord(Player player)
    {
        player.Server.Game.Run(realm =>
        {
            var profile = realm.Get<PlayerProfiles>()[player.Me];
            var bike = profile.Bike.Clone();
            bike.Seat.ItemId = BikeCatalog.Item(BikePartSlot.SlotSeat, "SprungSoloSaddle", BikeFinish.BrownLeather).Id;
            realm.Get<Garages>().Add(player.Me, [bike.Seat.ItemId], []);
            profile.Bike = bike;
        });
        player.WaitUntil(
            () => Stage().CurrentAppearance!.Seat.ItemId != DefaultSeat,
            what: "the other seat on the stage"
        );
        EnterEditMode(player);
        OpenSlot(player, "SlotSeatButton");
        player.Shot("seat-parts");
        player.Tap(Tile(DefaultSeat).Node);
        player.Tap("EditButton");
        player.WaitUntil(() => Bike(player).Seat.ItemId == DefaultSeat, what: "the first seat saved");
        player.WaitUntil(() => Controller().CurrentMode == CustomizerMode.Lobby, what: "back in the lobby");
        player.Check(!player.Sees("Buy what you are trying on?"), "no purchase dialog for owned parts");
    }

    /// <summary>A tile's buy button with too few tokens goes to the payment shop, and the way back brings the preview.</summary>
    private void RunShortOfTokens(Player player)
    {
        player.Server.Game.Run(realm => realm.Get<Wallets>()[player.Me].StyleTokens = 5);
        EnterEditMode(player);
        OpenSlot(player, "SlotEngineButton");
        player.Shot("engine-parts");
        var engine = Tile(BlownEngine);
        player.Check(!engine.Data!.Affordable, "the engine to be out of reach");
        player.Tap(engine.Node);
        player.Tap(Tile(BlownEngine).buyButton.Node);
        player.SeeView<PaymentShopView>();
        ComeBackFromTheShop(player);
        player.Check(Stage().PreviewedAppearance!.Engine.ItemId == BlownEngine, "the engine still tried on");
    }

    /// <summary>Turning the purchase down on the way out, with nothing bought on a tile, leaves the bike as it was.</summary>
    private void LeaveWithoutPaying(Player player)
    {
        var before = Bike(player);
        player.Tap("BackButton");
        player.See("Buy what you are trying on?");
        player.Tap("Cancel");
        player.SeeView<HomeDistrictView>();
        player.Check(Bike(player).Equals(before), "the bike unchanged");
    }

    private static HashSet<string> DistrictBikeParts() =>
        [
            .. OnScreen
                .Nodes()
                .First(node => node.Name == "ParkedBike")
                .Subtree()
                .Where(node => node.Find<MeshRenderer>() is { Enabled: true })
                .Select(node => node.Name),
        ];
}
