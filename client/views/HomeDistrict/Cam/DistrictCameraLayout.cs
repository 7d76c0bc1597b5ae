using Brask.Art.District;
using Brask.Shared.Cam;
using static Generated.Quarrin.Services.Home.BuildingType;

namespace Brask.Views.HomeDistrict.Cam;

/// <summary>The district's cameras, and how far they may roam.</summary>
internal static class DistrictCameraLayout
{
    // A long lens keeps the buildings at the edge of the screen upright.
    private const float FieldOfView = 28;
    private const float CloseDistance = 46;
    private const float FarDistance = 132;
    private const float CloseUpDistance = 44;

    /// <summary>A close-up looks this far to the right of its building, which then stands beside the side panel.</summary>
    private const float CloseUpShift = 6.5f;

    private const float RevealDuration = 4.5f;

    /// <summary>How far north the follow point may go close up: 12 past the back row's rear.</summary>
    private const float CloseBack = TownPlan.BackStreet + TownPlan.Setback + Lot.Depth + 12;

    private static readonly Vector3 Home = new(28, 0, 17);
    private static readonly Vector3 CloseUpAngles = new(31, -20, 0);

    public static Node Lens(out Camera camera) =>
        new Node("Camera")
            .With(
                new Camera
                {
                    FieldOfView = FieldOfView,
                    Near = 8,
                    Far = 400,
                },
                out camera
            )
            .With(new ColliderPicker(), new CameraBlender { BlendDuration = 0.8f });

    public static Node Rig(out HomeDistrictCameraController controller, Camera camera, HomeDistrictUiController hud)
    {
        var followPoint = new Node("FollowPoint").Placed(Home);
        var ground = new Node("GroundPlane").Placed(Vector3.Zero, new(-90, 0, 0));
        var backwards = Backwards(TownPlan.ViewAngles);
        var zoom = SmoothMixingCamera.Following(
            followPoint,
            backwards * CloseDistance,
            backwards * FarDistance,
            FieldOfView
        );
        var reveal = Reveal(out var timeline);
        controller = new HomeDistrictCameraController
        {
            zoomCamera = zoom,
            followTransform = followPoint,
            planeAnchor = ground,
            cameraBrain = camera.Node.Get<CameraBlender>(),
            followTransformDamping = 22,
            boundsRubberbandWidth = 8,
            introStartZoom = 0.1f,
            introEndZoom = 0.38f,
            homeDistrictUiController = hud,
            cam = camera,
            cameraWaresUnlockPathDefCollection = new(
                new(HomeWire.WareType.Material, Factory, MaterialStorage),
                new(HomeWire.WareType.Munition, MilitaryDepot, Pawnshop),
                new(HomeWire.WareType.Medicine, Hospital, Camper)
            ),
            boundsDefRightDistrict = BoundsFrom(TownPlan.MiddleAvenue),
            boundsDefFullDistrict = BoundsFrom(TownPlan.WestLane),
            cameraAnimationUnlockDistrict = timeline,
        };
        return new Node("CameraRig").With(controller).Containing(followPoint, ground, zoom.Node, reveal);
    }

    /// <summary>To be put at the middle of the lot.</summary>
    public static Node CloseUp(out VirtualCamera camera, Lot lot)
    {
        var aim =
            Vector3.UnitY * lot.MaxHeight * 0.35f + Rotations.Euler(CloseUpAngles).Rotate(Vector3.UnitX) * CloseUpShift;
        return new Node("CloseUp")
            .Placed(aim + Backwards(CloseUpAngles) * CloseUpDistance, CloseUpAngles)
            .With(new VirtualCamera { FieldOfView = FieldOfView }, out camera)
            .Inactive();
    }

    private static Vector3 Backwards(Vector3 angles) => Rotations.Euler(angles).Rotate(-Vector3.UnitZ);

    /// <summary>Crosses the avenue, sinks towards the empty lots and swings round them.</summary>
    private static Node Reveal(out Timeline timeline)
    {
        var lens = new Node("RevealCamera").With(
            new VirtualCamera { FieldOfView = FieldOfView, Priority = 1 },
            out var camera
        );
        Vector3 start = TownPlan.ViewAngles;
        Vector3 end = new(30, -6, 0);
        var flight = Clip.Once("RevealLeftHalf", RevealDuration)
            .Shot(camera, 0.01f, RevealDuration)
            .Move(
                lens,
                (0, new Vector3(5, 0, 12) + Backwards(start) * 115),
                (RevealDuration, new Vector3(-28, 0, 12) + Backwards(end) * 88, Ease.InOut)
            )
            .Turn(lens, (0, start), (RevealDuration, end, Ease.InOut));
        return new Node("Reveal").With(new Timeline(flight), out timeline).Containing(lens);
    }

    /// <summary>
    /// The wider the view, the further the follow point keeps from the west edge, beyond which nothing is built. The
    /// desert lies east of the town, so there it may go as far on any screen: the last lots of the main street, low on
    /// the screen, would otherwise stay under the HUD of a wide one. Close up it comes near enough to the west edge that
    /// what stands on it, such as the holiday's spot on the avenue while the left half is shut, clears the buttons down
    /// the left of a narrow screen; and it may go well past the back street, into the desert, since the bubble over a
    /// tall building there floats high, and the top bar would otherwise cover it, or the screen's edge cut it.
    /// </summary>
    private static CameraBoundsDef BoundsFrom(float west) =>
        new()
        {
            boundsSmallAspectClose = Area(west + 6, TownPlan.EastEnd - 6, -16, CloseBack),
            boundsBigAspectClose = Area(west + 12, TownPlan.EastEnd - 6, -16, CloseBack),
            boundsSmallAspectFar = Area(west + 24, TownPlan.EastEnd - 24, -2, 30),
            boundsBigAspectFar = Area(west + 32, TownPlan.EastEnd - 24, -2, 30),
        };

    // The plane's y is the world's -z.
    private static Vector2[] Area(float west, float east, float front, float back) =>
        [new(west, -front), new(east, -front), new(east, -back), new(west, -back)];
}
