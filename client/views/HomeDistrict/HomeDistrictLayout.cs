/*
 * Builds the district's node tree and wires its controllers together. In Build the HUD and the
 * camera come first, because the rig, the buildings and the controller take references to them,
 * and the root that carries the controller comes last. ParkedBike and Stranger build the two
 * figures at the clubhouse's door. One material links the club sign to the buildings, so that the
 * sign changes the boards without knowing them.
 */
using Brask.Art;
using Brask.Art.District;
using Brask.Art.Kit;
using Brask.Core.ViewManagement;
using Brask.Shared;
using Brask.Shared.Achievement;
using Brask.Shared.Views;
using Brask.Views.CreateAvatar;
using Brask.Views.HomeDistrict.Cam;
using Brask.Views.HomeDistrict.ClaimChar;
using Brask.Views.HomeDistrict.ClubhouseSign;
using Brask.Views.HomeDistrict.DistrictBike;
using Brask.Views.HomeDistrict.Hud;
using Brask.Views.HomeDistrict.Seasons;
using Brask.Views.HomeDistrict.Traffic;
using Brask.Views.HomeDistrict.Visuals;

namespace Brask.Views.HomeDistrict;

internal static class HomeDistrictLayout
{
    /// <summary>People and bikes are larger than life, to be seen and hit from this high up.</summary>
    public const float FigureScale = 1.5f;

    private const float CrashDuration = 0.7f;

    /// <summary>
    /// The middle of the pavement before the lot: with a depth of 20 and a pavement of 4 the step
    /// is (20 + 4) / 2 = 12, which is 10 to the lot's edge and 2 beyond.
    /// </summary>
    private static readonly Vector3 ClubhouseDoorstep =
        TownPlan.LotOf(HomeWire.BuildingType.Main).Center
        + new Vector3(0, Roads.KerbHeight, -(Lot.Depth + TownPlan.PavementWidth) / 2);

    public static Node Build()
    {
        var hud = HudLayout.Build();
        var lens = DistrictCameraLayout.Lens(out var camera);
        var rig = DistrictCameraLayout.Rig(out var cameraController, camera, hud.Controller);
        // Serves both as the material's first picture and as what ClubhouseSign falls back on when
        // there is no group.
        var placeholder = ClubhouseSignRenderer.CreatePlaceholder();
        var clubSign = new ClubhouseSign.ClubhouseSign
        {
            material = Materials.Picture(placeholder),
            placeholder = placeholder,
        };
        BuildingVisuals[] buildings =
        [
            .. TownPlan.Lots.Select(new BuildingLayout(camera, hud.WareDisplay, clubSign.material).Build),
        ];

        // Drags and the wheel rise to this node from whatever they begin on, the bubbles included.
        var world = new Node("World")
            .With(
                new Pincho { PinchAndDragHandler = cameraController },
                new Scrollo { scrollHandlers = [cameraController] },
                clubSign
            )
            .Containing(
                TownScenery.Build(),
                new Node("Ground").With(BoxCollider.Around(TownScenery.Land)),
                new Node("Buildings").Containing(buildings.Select(building => building.Node)),
                TrafficLayout.Build(),
                ParkedBike(),
                Stranger(out var charPickup, camera),
                HolidaySpotsLayout.Build(camera)
            );
        var nameDialog = ChangeNameDialogLayout.Build(out var changeNameDialog).Inactive();
        var controller = new HomeDistrictController
        {
            buildings = buildings,
            playerName = hud.PlayerName,
            portrait = hud.Portrait,
            changeNameDialog = changeNameDialog,
            raycaster = lens.Get<ColliderPicker>(),
            charPickup = charPickup,
            wareDisplay = hud.WareDisplay,
            coinDisplay = hud.CoinDisplay,
            uiController = hud.Controller,
            cam = camera,
            cameraController = cameraController,
        };
        return new Node()
            .With(
                TownScenery.Light(),
                controller,
                new HomeDistrictView { controller = controller, uiController = hud.Controller },
                new AchievementsListener()
            )
            .Containing(lens, rig, world, SeasonDisplaysLayout.Build(), hud.Root, nameDialog);
    }

    private static Node ParkedBike()
    {
        // The lean at rest, in degrees about Z. The crash clip starts from the same angle, so the
        // bike doesn't jump when it begins.
        Vector3 parked = new(0, 0, 6);
        var bike = new Node("Bike") { LocalScale = new(FigureScale) }.Placed(Vector3.Zero, parked);
        // Falls from 6 to 78 degrees in 0.4 s, bounces back to 68 by 0.55 and settles at 78 by
        // 0.7. The lift of 0.25 grows during the fall and has no key that takes it back.
        var crash = Clip.Once(HomeDistrictBike.CrashClip)
            .Roll(bike, (0, parked.Z), (0.4f, 78, Ease.In), (0.55f, 68, Ease.Out), (CrashDuration, 78, Ease.In))
            .Move(bike, (0, Vector3.Zero), (0.4f, new Vector3(0, 0.25f, 0), Ease.In));
        var animation = new SimpleAnimation(new NamedAnimation(HomeDistrictBike.CrashClip, crash));
        // The collider sits on this outer node and not on the bike's own, so neither FigureScale
        // nor the fall changes it.
        return new Node("ParkedBike")
            .Placed(ClubhouseDoorstep + new Vector3(-3.5f, 0, 0), new(0, 105, 0))
            .With(
                new BoxCollider { Center = new(0, 1, 0), Size = new(1.8f, 2, 3.8f) },
                animation,
                new HomeDistrictBike { bikeContainer = bike, bikeAnimator = animation }
            )
            .Containing(bike);
    }

    private static Node Stranger(out CharPickup pickup, Camera camera)
    {
        // Half a turn from the view's yaw, so that the figure looks towards the viewer: a yaw of
        // 30 gives 210.
        var stand = new Node("Stand") { LocalScale = new(FigureScale) }.Placed(
            Vector3.Zero,
            new(0, 180 + TownPlan.ViewAngles.Y, 0)
        );
        var icon = Ui.Icon(Icons.Recruit, BubbleLayout.IconSize).Tinted(Theme.AccentColor).At(Anchor.Center);
        var bubble = BubbleLayout.Floating("Invitation", camera, BubbleLayout.Bubble(out _, icon).Beckoning());
        // Inactive until CharPickup.InitAndShow has an offer. The collider reaches from the ground
        // to 2.8, and the bubble hangs above it at 3.1.
        return new Node("CharPickup")
            .Placed(ClubhouseDoorstep + new Vector3(5.5f, 0, 0))
            .With(new BoxCollider { Center = new(0, 1.4f, 0), Size = new(1.8f, 2.8f, 1.8f) })
            .With(new CharPickup { charContainer = stand }, out pickup)
            .Containing(stand, new Node("Overhead").Placed(new(0, 3.1f, 0)).Containing(bubble))
            .Inactive();
    }
}
