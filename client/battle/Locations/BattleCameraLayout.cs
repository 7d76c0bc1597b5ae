namespace Brask.Shared.Battle;

/// <summary>Each moving camera hangs from a crane at the middle of what it shows, so a turn of the crane circles that.</summary>
internal static class BattleCameraLayout
{
    private const float FieldOfView = 33;
    private const int ShotPriority = 1;
    private const float OpeningLength = 1.5f;
    private const float SwayLength = 18;

    /// <summary>How far the battle camera's crane turns either way while the fight goes on.</summary>
    internal const float SwayDegrees = 7;

    // Longer than the cheering, so that the picture behind the rewards is still taken from this shot.
    private const float ClosingLength = 8;

    public static Node Build(out BattleCamController controller)
    {
        var main = new Node("MainCamera")
            .With(new Camera { NarrowestAspect = Screen.DefaultAspect }, out var camera)
            .With(new CameraBlender(), out var blender);
        // Looking a little up, so that the signs high on a location's back wall come down clear of the setup's title bar.
        var setup = Crane("Setup", new(0, 2.1f, -8.2f), pitch: 5, out var setupCamera);
        var battle = Crane("Battle", new(0, 2.9f, -9.1f), pitch: 11, out var battleCamera);
        var opening = Crane("Opening", new(0, 1.9f, -8.8f), pitch: 5.5f, out var openingCamera);
        var closing = Crane("Closing", new(0, 1.7f, -6.6f), pitch: 5, out var closingCamera);
        var endFocus = new Node("EndFocus").Containing(closing);

        setupCamera.Enabled = false;
        (setupCamera.BlendDuration, battleCamera.BlendDuration) = (0, 1.3f);
        (openingCamera.BlendDuration, closingCamera.BlendDuration) = (0, 1.2f);
        openingCamera.Priority = closingCamera.Priority = ShotPriority;

        var sway = Clip.Loop("Sway", SwayLength)
            .Turn(battle, (0, Yaw(SwayDegrees)), (SwayLength / 2, Yaw(-SwayDegrees)), (SwayLength, Yaw(SwayDegrees)));
        var open = Clip.Once("Opening", OpeningLength)
            .Shot(openingCamera, 0, OpeningLength)
            .Turn(opening, (0, Yaw(33)), (OpeningLength, Yaw(21), Ease.Linear));
        var close = Clip.Once("Closing", ClosingLength)
            .Shot(closingCamera, 0, ClosingLength)
            .Turn(closing, (0, Yaw(9)), (ClosingLength, Yaw(-9), Ease.Linear))
            .Zoom(closingCamera, (0, FieldOfView + 2), (ClosingLength, FieldOfView - 4, Ease.Linear));
        var hit = Clip.Once("Hit", 0.18f)
            .Shake(blender, new CameraShake { Distance = 0.035f, Degrees = 0.25f }, 0, 0.18f);
        var death = Clip.Once("Death", 0.5f)
            .Shake(blender, new CameraShake { Distance = 0.14f, Degrees = 1.2f }, 0, 0.5f);

        var rig = new Node("Cameras").Containing(main, setup, battle, opening, endFocus);
        rig.Add(new Node("Sway").With(new AmbientClip(sway)));
        controller = new BattleCamController
        {
            mainCamera = camera,
            setupCamera = setupCamera,
            battleCamera = battleCamera,
            hitShakeDirector = Director(rig, hit),
            deathShakeDirector = Director(rig, death),
            battleIntroDirector = Director(rig, open),
            battleEndDirector = Director(rig, close),
            endFocus = endFocus,
        };
        return rig.With(controller);
    }

    private static Node Crane(string name, Vector3 position, float pitch, out VirtualCamera camera) =>
        new Node(name).Containing(
            new Node("Camera")
                .Placed(position, new(pitch, 0, 0))
                .With(new VirtualCamera { FieldOfView = FieldOfView }, out camera)
        );

    private static Timeline Director(Node rig, Clip clip) => rig.Add(new Node(clip.Name)).Attach(new Timeline(clip));

    private static Vector3 Yaw(float degrees) => new(0, degrees, 0);
}
