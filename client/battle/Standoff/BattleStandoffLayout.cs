/*
 * Builds the standoff as one node tree: scenery, a container for each leader, the camera, and an
 * overlay with a corner for each side. Corner makes the widgets of a side together with the
 * StandoffSide that fills them, and Build hands both sides to the controller. The overlay plays a
 * clip that moves the camera, slides the corners in and drops the versus sign. That clip keeps its
 * own time, apart from the health count in BattleStandoffController.Run.
 */
using Brask.Art;
using Brask.Art.Locations;
using Brask.Shared;
using Brask.Shared.Battle;
using Brask.Shared.Groups;

namespace Brask.Views.BattleStandoff;

internal static class BattleStandoffLayout
{
    /// <summary>
    /// Equals the controller's count and wait, 1 + 3 seconds, so a clip and a run that start
    /// together also end together. Change these times as a set.
    /// </summary>
    private const float Length = 4;
    private const float SlideTime = 0.4f;
    /// <summary>
    /// The versus sign lands, the shake begins, the boom sounds and the dolly slows down at this
    /// moment. All of them read it, which keeps them in step.
    /// </summary>
    private const float BoomTime = 1;
    private const float EmblemSize = 168;
    private const float Letterbox = 88;

    private static readonly Vector3 BetweenTwoPoles = new(-7, 0, 0);

    public static Node Build()
    {
        // The clip shakes the blender on this node but moves the dolly, which carries the virtual
        // camera, so both can go on at once.
        var eye = new Node("Camera")
            .With(new Camera { NarrowestAspect = Screen.DefaultAspect })
            .With(new CameraBlender(), out var blender);
        // The clip's first key, at time 0, replaces this position; the rotation is left alone.
        var dolly = new Node("Dolly").Placed(default, new(-1, 0, 0)).With(new VirtualCamera { FieldOfView = 30 });
        var overlay = Ui.Canvas(
            "Overlay",
            BattleCurtain.Letterbox(Letterbox),
            Corner(out var attacker, isDefender: false).As(out var left),
            Corner(out var defender, isDefender: true).As(out var right),
            Ui.Node(
                    "Versus",
                    Ui.Image(UiArt.Glow).Tinted(Theme.SunkenColor),
                    Ui.Image(UiArt.Rays).Tinted(Theme.AccentColor).Spinning(12),
                    Theme.Display(TextKey("battle.versus")).FontSize(220).Tinted(Theme.AccentColor)
                )
                .Size(560)
                .At(Anchor.Center, 0, 64)
                .As(out var versus),
            BattleCurtain.Opening()
        );
        // The dolly covers 1.1 of depth in the first second and only 0.4 in the three after it.
        // The versus sign has no size until 1 - 0.18 = 0.82, jumps to three times its size there
        // and shrinks to its own by 1.
        var choreography = Clip.Once("Standoff", Length)
            .Move(
                dolly,
                (0, new Vector3(0, 1.15f, -4.8f)),
                (BoomTime, new Vector3(0, 1.25f, -3.7f), Ease.Out),
                (Length, new Vector3(0, 1.3f, -3.3f), Ease.Linear)
            )
            .Slide(left, (0, new Vector2(-960, 0)), (SlideTime, Vector2.Zero, Ease.Out))
            .Slide(right, (0, new Vector2(960, 0)), (SlideTime, Vector2.Zero, Ease.Out))
            .Scale(versus, (0, 0), (BoomTime - 0.18f, 3, Ease.Step), (BoomTime, 1, Ease.In))
            .Shake(blender, new CameraShake { Distance = 0.05f }, BoomTime, BoomTime + 0.5f)
            .Call(0.05f, BattleStandoffController.PlaySoundStandoffSwoosh)
            .Call(BoomTime, BattleStandoffController.PlaySoundStandoffBoom);
        var controller = new BattleStandoffController
        {
            attacker = attacker,
            defender = defender,
            noGroupSprite = Icons.Skull,
        };
        // The leaders' containers are made in Corner, but it returns only the overlay part, so
        // they have to be put into the scene here.
        return new Node()
            .Containing(
                HighwayScenery.Build().Placed(BetweenTwoPoles),
                attacker.container,
                defender.container,
                eye,
                dolly,
                overlay.Playing(choreography)
            )
            .With(controller, new BattleStandoffView { controller = controller });
    }

    private static UiNode Corner(out StandoffSide side, bool isDefender)
    {
        // The sign mirrors one side into the other. The attacker stands at x = -0.9, turned by
        // 122, the defender at 0.9, turned by -122, and each plate is moved inwards from its own
        // edge.
        var (sign, edge) = isDefender ? (1, Anchor.Right) : (-1, Anchor.Left);
        // Logo and image lie on top of each other; StandoffSide.Setup leaves just one of them
        // active.
        var emblem = Ui.Node(
                "Emblem",
                GroupLogoUi.Build(out var logo, EmblemSize).At(Anchor.Center),
                Ui.Icon(out var image, 120).At(Anchor.Center)
            )
            .Size(EmblemSize);
        var bar = Theme
            .Bar(out var healthBar, isDefender ? Theme.DangerColor : Theme.HealthColor, 24)
            .Mirrored(isDefender);
        var texts = Ui.Column(
                Spacing.Tiny,
                Theme.Title(out var name).Ellipsis().TextAt(edge),
                bar,
                Theme.Amount(out var health, Icons.Health).Align(edge)
            )
            .Align(Anchor.Center)
            .Grow();
        side = new StandoffSide
        {
            name = name,
            groupLogo = logo,
            groupImage = image,
            container = new Node("Leader").Placed(new(sign * 0.9f, 0, 0), new(0, -sign * 122, 0)),
            healthBar = healthBar,
            healthText = health,
        };
        // The order is swapped for the defender so that the emblem is on the outer edge on both
        // sides.
        var plate = Theme
            .Plate(Ui.Row(Spacing.Large, isDefender ? [texts, emblem] : [emblem, texts]))
            .Padding(Spacing.Large, Spacing.Small);
        return Ui.Node("Corner", plate.Width(760).At(edge with { Y = 0 }, -sign * Spacing.Huge, Spacing.Huge));
    }
}
