/*
 * Builds the garage's 3D scene and its camera rigs, and hands the pieces that other code needs
 * back in a Parts record. Build sets up the bay, the studio, an empty bike container and one
 * target per slot, then a free rig, a close-up rig for each entry of Targets and a fixed overview
 * camera. The rigs share one lens through its CameraBlender and one upright plane for drags.
 * Cameras then turns the finished Parts and a zoom button into the camera manager, so Build has to
 * run first.
 */
using Brask.Art;
using Brask.Art.Bikes;
using Brask.Art.Kit;
using Brask.Art.Sets;
using Brask.Shared.Cam;
using Brask.Shared.CustomUi;
using Brask.Views.Customizer.Cam;
using Brask.Views.Customizer.Modes.Edit;
using Brask.Views.Customizer.Modes.Photo;
using Generated.Quarrin.Services.Profile;
using static Generated.Quarrin.Services.Profile.BikePartSlot;

namespace Brask.Views.Customizer;

/// <summary>
/// The workshop with the bike on the origin, facing +z, and the cameras that look at it from its right: a free one
/// that orbits a little and zooms, an overview for picking a slot, and a close-up of each slot.
/// </summary>
internal static class CustomizerStageLayout
{
    /// <summary>
    /// Shared by the lens, the overview and the free rig, so going between those does not change
    /// the angle of view; only the close-ups narrow it, to 28 degrees.
    /// </summary>
    private const float FieldOfView = 30;
    private const float CloseUpFieldOfView = 28;

    /// <summary>Degrees that the free camera swings round per metre that it is dragged along the bike.</summary>
    private const float OrbitRate = 80;

    /// <summary>How far, in metres, a drag may pull a follow point past its bounds before it springs back.</summary>
    private const float RubberBand = 0.4f;

    private static readonly Vector3 BikeMiddle = new(0, 0.62f, 0.1f);
    /// <summary>
    /// Eye offsets from the point looked at, for the two ends of the zoom: about 3.3 m away when
    /// close and 5.7 m when far.
    /// </summary>
    private static readonly Vector3 DefaultClose = new(3.1f, 0.55f, 1.1f);
    private static readonly Vector3 DefaultFar = new(5.2f, 1.15f, 1.9f);
    /// <summary>
    /// Has the same z as BikeMiddle, so the overview looks at the bike squarely from the side: the
    /// direction is (-4.6, -0.43, 0), tilted down by about 5 degrees. The lens starts here too.
    /// </summary>
    private static readonly Vector3 SelectorEye = new(4.6f, 1.05f, 0.1f);

    /// <summary>A close-up looks this far in front of its part, which then stands left of the parts shop.</summary>
    private static readonly Vector3 CloseUpShift = new(0, 0, 0.55f);
    private static readonly Vector3 CloseUpClose = new(2.5f, 0.6f, 0.65f);
    private static readonly Vector3 CloseUpFar = new(3.7f, 0.9f, 1);

    /// <summary>Parts at the back, which the exhaust hides from the front, are looked at from behind.</summary>
    private static readonly Vector3 RearFacing = new(1, 1, -1.4f);
    /// <summary>
    /// For these slots the eye offset is multiplied by RearFacing, which flips its z. The exhaust
    /// at z = -0.58 is aimed at z = -0.03 after CloseUpShift, and the close eye stands at -0.03 -
    /// 0.65 * 1.4 = -0.94, behind the part. The factor 1.4 makes up for the shift, which still
    /// points forward.
    /// </summary>
    private static readonly HashSet<BikePartSlot> RearSlots = [SlotTires, SlotExhaust];

    /// <summary>Where on the bike each slot's line ends, and where its close-up looks, for every mix of parts.</summary>
    public static readonly IReadOnlyDictionary<BikePartSlot, Vector3> Targets = new Dictionary<BikePartSlot, Vector3>
    {
        [SlotBar] = Mounts.BarClamp + new Vector3(0.24f, 0.03f, -0.06f),
        [SlotLamp] = Mounts.Lamp + new Vector3(0.04f, 0, 0.08f),
        [SlotTank] = new(0.13f, 0.88f, 0.26f),
        [SlotFork] = Vector3.Lerp(Mounts.FrontAxle, Mounts.SteeringHead, 0.5f) + new Vector3(Mounts.ForkOffset, 0, 0),
        [SlotFenders] = Mounts.FrontAxle + new Vector3(0.05f, Mounts.WheelRadius + 0.05f, -0.05f),
        [SlotWheels] = Mounts.FrontAxle + new Vector3(0.08f, 0, 0),
        [SlotSeat] = new(0.1f, 0.74f, -0.36f),
        [SlotFilter] = Mounts.Intake + new Vector3(0.09f, 0, 0),
        [SlotFrame] = new(0.07f, 0.52f, -0.46f),
        [SlotEngine] = Mounts.Crank + new Vector3(0.14f, 0.1f, 0),
        [SlotExhaust] = new(0.24f, 0.3f, -0.58f),
        [SlotTires] = Mounts.RearAxle + new Vector3(0.12f, 0, -Mounts.WheelRadius + 0.02f),
    };

    public static Node Build(out Parts parts)
    {
        var washable = GarageBay.Washable();
        var bay = GarageBay.Build(washable);
        var sweepMaterial = GarageBay.Sweep();
        var studio = GarageBay.Studio(sweepMaterial).Inactive();

        // Left empty here; CustomizerStageController has the bike created in it once it has a
        // profile, a group and a preview.
        var bikeContainer = new Node("BikeContainer");
        // The names must keep this pattern, because SlotTargets in the Parts record is filled
        // below by looking each node up as the slot's name followed by "Target".
        var targets = new Node("SlotTargets").Containing(
            Targets.Select(target => new Node($"{target.Key}Target").Placed(target.Value))
        );

        var lens = new Node("Camera")
            .Placed(SelectorEye)
            .With(
                new Camera
                {
                    FieldOfView = FieldOfView,
                    Near = 0.1f,
                    Far = 40,
                },
                out var camera
            )
            .With(new CameraBlender { BlendDuration = 0.7f }, out var blender);

        // Drags slide the follow points over an upright plane through the bike, which faces the camera's side.
        var plane = new Node("OrbitPlane");
        // The plane has to be turned before any bounds are computed, since Bounds converts points
        // into its local space. Looking along +x, its local x runs along the bike and its local y
        // upwards, which is how the reaches below are to be read.
        plane.LocalRotation = Rotations.Look(Vector3.UnitX);
        var defaultRig = Rig(
            out var defaultController,
            "DefaultCamera",
            BikeMiddle,
            DefaultClose,
            DefaultFar,
            plane,
            blender
        );
        defaultController.introStartZoom = 0.15f;
        defaultController.introEndZoom = 0.45f;
        defaultController.introFirstTimeDuration = 1.4f;
        // Each pair is kept together because its halves go to different places: the rig under the
        // world, the controller into the Parts record.
        List<(Node Rig, CustomizerSlotCameraController Controller)> closeUps = [];
        foreach (var (slot, target) in Targets)
        {
            // The tank at (0.13, 0.88, 0.26), for example, gets its aim at (0.13, 0.88, 0.81).
            var aim = target + CloseUpShift;
            var turn = RearSlots.Contains(slot) ? RearFacing : Vector3.One;
            var rig = Rig(
                out var rigController,
                $"{slot}CloseUp",
                aim,
                CloseUpClose * turn,
                CloseUpFar * turn,
                plane,
                blender,
                slot
            );
            // The cast holds because Rig makes a CustomizerSlotCameraController whenever it is
            // given a slot.
            var controller = (CustomizerSlotCameraController)rigController;
            // The controller applies these bounds itself in OnCreated, whereas the free camera's
            // go to the camera manager through the Parts record. They are centred on the shifted
            // aim, not on the part, and let it move 0.12 m along the bike when close and 0.2 m
            // when far.
            controller.boundsDef = Bounds(plane, aim, new(0.12f, 0.06f), new(0.2f, 0.1f));
            (controller.introStartZoom, controller.introEndZoom) = (0, 0.3f);
            (controller.introDuration, controller.introFirstTimeDuration) = (0.6f, 0.6f);
            closeUps.Add((rig, controller));
        }
        var selector = new Node("SlotSelectorCamera")
            .With(new VirtualCamera { FieldOfView = FieldOfView }, out var selectorCam)
            .Inactive();
        selector.Position = SelectorEye;
        selector.LocalRotation = Rotations.Look(BikeMiddle - SelectorEye);

        var world = new Node("CustomizerStage")
            .With(GarageBay.Light())
            .Containing(bay, studio, bikeContainer, targets, plane, defaultRig, selector, lens)
            .Containing(closeUps.Select(closeUp => closeUp.Rig));

        parts = new Parts(
            world,
            bikeContainer,
            camera,
            blender,
            defaultController,
            DefaultBounds(plane),
            selectorCam,
            [.. closeUps.Select(closeUp => closeUp.Controller)],
            Targets.Keys.ToDictionary(slot => slot, slot => targets.FindNamed($"{slot}Target")!),
            [
                new GarageSettings
                {
                    // The three garage settings share the bay and differ only in saturation: full
                    // colour, muted and grey. Their renderers are collected below the bay alone,
                    // so the bike, whose container stands beside it, is not among them.
                    environment = bay,
                    saturation = 1,
                    affectedRenderers = [.. bay.FindAllBelow<MeshRenderer>()],
                },
                new GarageSettings
                {
                    environment = bay,
                    saturation = 0.35f,
                    affectedRenderers = [.. bay.FindAllBelow<MeshRenderer>()],
                },
                new GarageSettings
                {
                    environment = bay,
                    saturation = 0,
                    affectedRenderers = [.. bay.FindAllBelow<MeshRenderer>()],
                },
            ],
            [
                Studio(studio, Color.Hex(0xE8E0D0), Color.Hex(0x8C8478)),
                Studio(studio, Color.Hex(0xF0B070), Color.Hex(0x8A3A2E)),
                Studio(studio, Color.Hex(0x5EC8C0), Color.Hex(0x1E3850)),
            ]
        );
        return world;
    }

    /// <summary>The garage's cameras, with the zoom button that switches between a slot's close-up and the free camera.</summary>
    public static CustomizerCameraManager Cameras(Parts world, ModularButton zoomButton) =>
        new()
        {
            defaultCameraController = world.DefaultController,
            slotSelectorCam = world.SelectorCamera,
            cameraBlender = world.Blender,
            slotCameraControllers = world.SlotControllers,
            defaultCamBoundsDef = world.DefaultBounds,
            zoomButton = zoomButton,
        };

    /// <summary>Bounds of the free camera around where it starts, wider when it is far.</summary>
    public static CameraBoundsDef DefaultBounds(Node plane) =>
        Bounds(plane, BikeMiddle, new(0.35f, 0.08f), new(0.5f, 0.12f));

    /// <summary>
    /// Every studio setting refers to the same studio node and back mesh and differs only in its
    /// two colours. The studio must therefore contain a mesh renderer by the time this is called.
    /// </summary>
    private static StudioSettings Studio(Node studio, Color front, Color back) =>
        new()
        {
            environment = studio,
            frontColor = front,
            backColor = back,
            backMesh = studio.FindBelow<MeshRenderer>()!,
        };

    /// <summary>A follow point with a zoom camera on it; with a slot, the rig is that slot's close-up.</summary>
    private static Node Rig(
        out CameraController controller,
        string name,
        Vector3 aim,
        Vector3 close,
        Vector3 far,
        Node plane,
        CameraBlender blender,
        BikePartSlot? slot = null
    )
    {
        var followPoint = new Node("FollowPoint").Placed(aim);
        var zoom = SmoothMixingCamera.Following(
            followPoint,
            close,
            far,
            slot is null ? FieldOfView : CloseUpFieldOfView
        );
        zoom.Node.SetActive(false);
        // Only a null slot means the free camera; a slot whose enum value is zero still gets a
        // close-up. The same test picks the field of view above, so the two must stay in step.
        controller = slot is { } part
            ? new CustomizerSlotCameraController
            {
                bikePartSlot = part,
                zoomCamera = zoom,
                followTransform = followPoint,
                planeAnchor = plane,
                cameraBrain = blender,
            }
            : new CameraController
            {
                zoomCamera = zoom,
                followTransform = followPoint,
                planeAnchor = plane,
                cameraBrain = blender,
            };
        (controller.followTransformRotationRateX, controller.boundsRubberbandWidth) = (
            new Vector3(0, -OrbitRate, 0),
            RubberBand
        );
        return new Node(name).With(controller).Containing(followPoint, zoom.Node).Inactive();
    }

    /// <summary>
    /// A rectangle around the aim, given as half-widths in metres. The free camera's close reach of
    /// 0.35 m, at OrbitRate's 80 degrees per metre, allows a swing of 28 degrees either way before
    /// the rubber band.
    /// </summary>
    private static CameraBoundsDef Bounds(Node plane, Vector3 aim, Vector2 closeReach, Vector2 farReach)
    {
        // Dropping the local depth leaves the position along the bike and the height, the two
        // directions in which a drag moves.
        var middle = plane.PointToLocal(aim).AsVector2();
        // The bounds do not depend on the screen's shape: both aspects get equal corners, and only
        // the zoom changes the reach.
        return new CameraBoundsDef
        {
            boundsSmallAspectClose = Around(middle, closeReach),
            boundsBigAspectClose = Around(middle, closeReach),
            boundsSmallAspectFar = Around(middle, farReach),
            boundsBigAspectFar = Around(middle, farReach),
        };
    }

    /// <summary>
    /// Walks round the rectangle from its lowest corner in both axes, so that neighbours in the
    /// array share an edge. A reach of (0.12, 0.06) about (0, 0) gives (-0.12, -0.06), (0.12,
    /// -0.06), (0.12, 0.06), (-0.12, 0.06).
    /// </summary>
    private static Vector2[] Around(Vector2 middle, Vector2 reach) =>
        [
            middle + new Vector2(-reach.X, -reach.Y),
            middle + new Vector2(reach.X, -reach.Y),
            middle + new Vector2(reach.X, reach.Y),
            middle + new Vector2(-reach.X, reach.Y),
        ];

    /// <summary>
    /// SlotControllers and SlotTargets both come from the keys of Targets, so a slot added there
    /// gets its close-up and its target node together.
    /// </summary>
    public sealed record Parts(
        Node World,
        Node BikeContainer,
        Camera Camera,
        CameraBlender Blender,
        CameraController DefaultController,
        CameraBoundsDef DefaultBounds,
        VirtualCamera SelectorCamera,
        CustomizerSlotCameraController[] SlotControllers,
        IReadOnlyDictionary<BikePartSlot, Node> SlotTargets,
        GarageSettings[] GarageSettings,
        StudioSettings[] StudioSettings
    );
}
