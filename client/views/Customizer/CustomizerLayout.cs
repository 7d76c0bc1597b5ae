/*
 * Builds the garage view's node tree and wires its controllers to one another. The stage comes
 * first, since the cameras, the slot selector, the photo mode and the holiday button draw on the
 * Parts that it hands out. One camera manager then serves the lobby, the edit mode, the photo mode
 * and the gestures on the stage surface. The interface goes on a canvas and the 3D nodes under the
 * stage, while CustomizerController receives the modes and switches between them.
 */
using Brask.Art;
using Brask.Art.Sets;
using Brask.Shared;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.Holidays.Spots;
using Brask.Shared.Views;
using Brask.Views.Customizer.Cam;
using Brask.Views.Customizer.Modes;
using Brask.Views.Customizer.Modes.Edit;
using Brask.Views.Customizer.Modes.Photo;
using Brask.Views.Customizer.Modes.Shop;

namespace Brask.Views.Customizer;

internal static class CustomizerLayout
{
    private const float ModeButtonWidth = 240;
    private const float HintWidth = 640;

    /// <summary>
    /// Among the cans at the end of the workbench behind the bike's tail: in view at every screen shape, in the lobby and
    /// in the edit mode, and clear of the top bar, the mode buttons and the slot buttons.
    /// </summary>
    /// <summary>The district's token, made small enough to stand among the cans.</summary>
    private const float TokenScale = 0.4f;

    /// <summary>
    /// Measured from the bay's back wall, so the token moves along if the wall does. The bike
    /// stands on the origin facing +z, which puts z = -1.35 behind its tail.
    /// </summary>
    private static readonly Vector3 ShelfSpot = new(GarageBay.BackWall + 0.45f, 0.95f, -1.35f);

    public static Node Build()
    {
        var stage = CustomizerStageLayout.Build(out var world);
        var bar = TopBarLayout.Build(
            out var topBar,
            TopBarParts.Back
                | TopBarParts.StyleTokens
                | TopBarParts.Coins
                | TopBarParts.CoinButton
                | TopBarParts.Dealer,
            TextKey("customizer.title")
        );

        // The button of the mode that is on stands out; pressed again, it leads back to the lobby.
        var modeButtons = Ui.Row(
                Spacing.Medium,
                Theme
                    .SecondaryButton(out var editButton, TextKey("customizer.edit"), Icons.Wrench)
                    .Named("EditButton")
                    .Width(ModeButtonWidth),
                Theme
                    .SecondaryButton(out var photoButton, TextKey("customizer.photo"), Icons.Camera)
                    .Named("PhotoButton")
                    .Width(ModeButtonWidth),
                Theme.IconButton(out var zoomButton, Icons.ZoomIn).Named("ZoomButton").Inactive()
            )
            .Named("ModeButtons")
            .At(Anchor.BottomLeft, Spacing.Margin, Spacing.Margin);
        // CustomizerController disables the button of the mode that is on, so the disabled colour
        // is what marks the current mode.
        editButton.SetDisabledColor(Theme.PrimaryColor);
        photoButton.SetDisabledColor(Theme.PrimaryColor);
        // Disabled, the zoom button is the way back out of a close-up, so it looks as pressable as ever.
        zoomButton.SetDisabledColor(Theme.SecondaryColor);
        // The icon button must come with a relief module, or this line throws.
        zoomButton.reliefModule!.dimsWhenDisabled = false;
        var generalUi = Ui.Node("GeneralUi", bar, modeButtons);

        var cameras = CustomizerStageLayout.Cameras(world, zoomButton);

        var lobby = Ui.Node(
                "LobbyMode",
                Theme
                    .Note(TextKey("customizer.lobby.hint"))
                    .RightAligned()
                    .Outlined()
                    .Width(HintWidth)
                    .At(Anchor.BottomRight, -Spacing.Margin, Spacing.Margin)
            )
            .With(new CustomizerLobbyController { cameraController = cameras });

        // The selector's buttons belong to the edit mode's interface, but its lines come out
        // separately because they are hung in the 3D world below, beside the bike whose slots they
        // point to.
        var slots = SlotSelectorLayout.Build(out var slotSelector, out var lines, world.Camera, world.SlotTargets);
        var shop = CustomizerShopLayout
            .Build(out var shopController)
            .Inset(top: Theme.HeaderHeight, right: Spacing.Margin, bottom: Spacing.Margin);
        var stageController = new CustomizerStageController { bikeContainer = world.BikeContainer };
        var editMode = new CustomizerEditController
        {
            shopController = shopController,
            stageController = stageController,
            cameraController = cameras,
            slotSelector = slotSelector,
        };
        // Starts inactive, as the photo mode does, to agree with CustomizerMode.Lobby, the mode
        // that CustomizerController sets when it is created.
        var edit = Ui.Node("EditMode", slots, shop).With(editMode).Inactive();

        var photoUi = PhotoModeLayout.Build(out var photoParts);
        var photoMode = new CustomizerPhotoController
        {
            logo = photoParts.Logo,
            generalUi = generalUi,
            buttonsContainer = photoParts.Buttons,
            playerName = photoParts.PlayerName,
            cameraController = cameras,
            hideButton = photoParts.Hide,
            showButton = photoParts.ShowButton,
            nextSettingButton = photoParts.Next,
            prevSettingButton = photoParts.Previous,
            garageSettings = world.GarageSettings,
            studioSettings = world.StudioSettings,
        };
        var photo = photoUi.With(photoMode).Inactive();

        // The token is a 3D node on the stage, while its button lives on the canvas;
        // CustomizerHolidayController joins the two by projecting this node's position through the
        // stage camera.
        var spot = new Node("HolidaySpot") { LocalScale = new Vector3(TokenScale, TokenScale, TokenScale) }
            .Placed(ShelfSpot)
            .With(
                new HolidaySpotController
                {
                    spotLocation = HolidayWire.HolidaySpot.CustomizerShelf,
                    visualType = VisualType.Visual3D,
                },
                out var spotController
            );
        // The centre anchor matters: CustomizerHolidayController writes positions relative to the
        // parent's centre. The button stays hidden until a holiday model reports the spot active,
        // so the controller sits on the parent node, which is not switched off with it.
        var collect = Theme
            .IconButton(out var collectButton, Icons.Holiday)
            .Named("HolidayCollect")
            .At(Anchor.Center)
            .Inactive();
        var holiday = Ui.Node("Holiday", collect)
            .With(
                new CustomizerHolidayController
                {
                    controller = spotController,
                    collectButton = collectButton,
                    customizerCamera = world.Camera,
                }
            );

        // Taps, drags and the wheel that reach no button fall through to the stage.
        var surface = Ui.Node("StageSurface")
            .With(
                new Pincho { PinchAndDragHandler = cameras },
                new Scrollo { scrollHandlers = [cameras] },
                new Tapo { tapHandlers = [editMode] }
            );

        var controller = new CustomizerController
        {
            topBar = topBar,
            editMode = editMode,
            photoMode = photoMode,
            lobbyMode = lobby.Get<CustomizerLobbyController>(),
            stageController = stageController,
            editButton = editButton,
            photoButton = photoButton,
        };
        // The surface comes first and the general interface last, so that buttons take a touch
        // before the stage does. GeneralUi is a sibling of the modes, not a child of one, and
        // therefore stays when CustomizerController switches their nodes.
        var canvas = Ui.Canvas(nameof(CustomizerView), surface, lobby, edit, photo, holiday, generalUi)
            .With(cameras)
            .WithLast(controller);
        // The edit mode and CustomizerController already hold this stage controller; here it gets
        // its node, in the world with the bike rather than on the canvas.
        world.World.Containing(spot, lines).With(stageController);
        return new Node(nameof(CustomizerView)).With(new CustomizerView()).Containing(stage, canvas);
    }
}
