using Brask.Art;
using Brask.Shared.Frames.UnitFrames;

namespace Brask.Shared.Battle;

internal static class BattlePositionsLayout
{
    public const int LargestLineUp = 5;

    private const float NameplateScale = 0.0056f;
    private const float PopupScale = 0.0042f;

    /// <summary>A wedge that faces the camera, with the first slot at its tip.</summary>
    private static readonly Vector3[] SetupSpots =
    [
        new(0, 0, -0.4f),
        new(-1.5f, 0, 0.1f),
        new(1.5f, 0, 0.1f),
        new(-3.1f, 0, 0.6f),
        new(3.1f, 0, 0.6f),
    ];

    /// <summary>
    /// The defenders', staggered so that the camera sees each past the others: no spot stands on the battle camera's
    /// line through another. The attackers' mirror them. A rider who goes down lies up to about two metres behind his
    /// spot, turned by up to 40 degrees either way: the back spots stand beyond or beside what the front ones cover
    /// then, so that nobody is left standing inside a body, and all stay within the battle camera's view at 16:9.
    /// </summary>
    private static readonly Vector3[] PlaySpots =
    [
        new(1.55f, 0, -0.2f),
        new(2.5f, 0, -1.8f),
        new(2.55f, 0, 1.4f),
        new(3.55f, 0, -0.4f),
        new(5.1f, 0, 1.7f),
    ];

    public static Node Setup(out BattleSetupPositionController controller)
    {
        controller = new BattleSetupPositionController { positions = [.. SetupSpots.Select(SetupPosition)] };
        return new Node("SetupPositions")
            .Containing(controller.positions.Select(position => position.Node))
            .With(controller);
    }

    public static Node Play(out BattlePlayPositionController controller)
    {
        BattlePlayPosition[] attackers = [.. PlaySpots.Select(spot => PlayPosition(spot with { X = -spot.X }))];
        BattlePlayPosition[] defenders = [.. PlaySpots.Select(PlayPosition)];
        controller = new BattlePlayPositionController
        {
            attackerPlayPositions = attackers,
            defenderPlayPositions = defenders,
        };
        return new Node("PlayPositions")
            .Containing(attackers.Concat(defenders).Select(position => position.Node))
            .With(controller);
    }

    private static BattleSetupPosition SetupPosition(Vector3 spot)
    {
        var sign = Sign(out var canvas, NameplateScale, UnitFrameLayout.Nameplate(out var frame).At(Anchor.Center));
        var ui = new Node("Nameplate")
            .Placed(new(0, 2.25f, 0))
            .Containing(sign)
            .Attach(new BattleSetupPositionUi { canvas = canvas, ufFrame = frame });
        return new Node("Position")
            .Placed(spot, new(0, 195 + 3 * spot.X, 0))
            .Containing(ui.Node)
            .Attach(new BattleSetupPosition { ui = ui });
    }

    private static BattlePlayPosition PlayPosition(Vector3 spot) =>
        new Node("Position")
            .Placed(spot, new(0, -90 * MathF.Sign(spot.X), 0))
            .Attach(new BattlePlayPosition { popupTemplate = Popup });

    private static BattlePlayPositionUi Popup()
    {
        var damage = Theme.Display(out var text).FontSize(84).Tinted(Theme.AccentColor.Shaded(1.35f)).Inactive();
        var skull = Ui.Icon(out var image, 150, Icons.Skull).At(Anchor.Center).Tinted(Colors.BrightRed).Inactive();
        var rising = Ui.Node("Rising", damage, skull);
        rising.Playing(Clip.Once("Pop").Scale(rising, (0, 0.4f), (0.06f, 1.35f, Ease.Out), (0.2f, 1)));
        var sign = Sign(out var canvas, PopupScale, rising);
        sign.LocalPosition = new(0, 1.85f, 0);
        canvas.Camera = BattleCamController.CurrentCam;
        return new Node("Popup")
            .Containing(sign)
            .Attach(
                new BattlePlayPositionUi
                {
                    animationContainer = rising,
                    damageText = text,
                    killshotImage = image,
                }
            );
    }

    // Its holder turns its +z to the camera, and a canvas is read from -z.
    private static UiNode Sign(out Canvas canvas, float scale, UiNode content)
    {
        var sign = Ui.Node("Sign", content)
            .Size(480, 160)
            .With(new Canvas(CanvasKind.WorldSpace) { ReceivesPointers = false }, out canvas);
        (sign.LocalEuler, sign.LocalScale) = (new(0, 180, 0), new(scale));
        return sign;
    }
}
