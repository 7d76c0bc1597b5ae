/*
 * Builds the node tree of the story dialogue in code and wires it to its controller. Build makes
 * the camera and the two speakers first, then the canvas with the words, since each side's
 * transitions need the finished nodes, labels and camera, which the helpers hand back through out
 * parameters. These references go into one LineData per side and into the controller, and the view
 * receives that controller last. The nodes that slide rest at offset zero within their parent,
 * except the skip button, which is moved by offsets from its screen corner.
 */
using Brask.Art;
using Brask.Art.Kit;
using Brask.Shared;
using Brask.Shared.Audio;
using Brask.Shared.Battle;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.InputHelpers;
using Brask.Shared.CustomUi.TopBar;

namespace Brask.Views.StoryDialog;

/// <summary>The speakers stand between two canvases: the picture behind them, and their words in front.</summary>
internal static class StoryDialogLayout
{
    private const float FieldOfView = 40;
    /// <summary>
    /// The speakers stand 1.8 to 3 from the camera in their transitions, so the picture's plane has
    /// to stay beyond 3 to remain behind them.
    /// </summary>
    private const float PictureDistance = 10;
    /// <summary>
    /// Degrees away from heading 180, which faces the camera: the left speaker gets 156 and the
    /// right one 204, so that both turn partly towards each other.
    /// </summary>
    private const float TurnToMiddle = 24;
    private const float BandHeight = 240;
    /// <summary>
    /// Also the side inset of the lines, which keeps the text clear of the hint and the fight
    /// button.
    /// </summary>
    private const float CornerWidth = 408;
    /// <summary>
    /// Has to stay below the 600 by which the side transitions push a plate out, or part of it
    /// would remain in sight.
    /// </summary>
    private const float PlateWidth = 560;
    private const float PlateHeight = 80;
    private const float SkipWidth = 160;

    public static Node Build()
    {
        var camera = new Camera { FieldOfView = FieldOfView, Clear = CameraClear.Color };
        var left = Speaker(180 - TurnToMiddle, out var leftSpawn);
        var right = Speaker(180 + TurnToMiddle, out var rightSpawn);
        // The band ignores pointers so that a tap on the text or the hint still reaches the tap
        // area. The fight button must be pressed itself, so it sits outside the band, in a corner
        // of the same size and place as the hint's.
        var words = Ui.Canvas(
            "Words",
            Ui.Node("TapArea").Tappable(out var background).With(new Toucho(), out var backgroundPress),
            Ui.Node(
                    "Speech",
                    Theme.Band(Ui.Node("Paper")),
                    Line(out var leftLine),
                    Line(out var rightLine),
                    NamePlate(Anchor.TopLeft, Theme.PrimaryColor, out var leftName, out var leftPlate),
                    NamePlate(Anchor.TopRight, Theme.DangerColor, out var rightName, out var rightPlate),
                    Corner(ContinueHint().Fading(out var hintFader).As(out var hint))
                )
                .Dock(Side.Bottom, BandHeight)
                .IgnorePointers(),
            Corner(Ui.Node("EndButton", FightButton(out var fight)).As(out var fightSlider)).Height(BandHeight),
            Theme
                .SecondaryButton(out var skip, TextKey("storydialog.skip"), size: ButtonSize.Small)
                .Width(SkipWidth)
                .At(Anchor.TopRight),
            Ui.Node("TopBarSlider", TopBarLayout.Build(out var topBar, TopBarParts.Navigation)).As(out var topBarSlider)
        );
        background.SetEnabledTrack(Track.None);

        // The label and spawn point go both to the LineData and to its transitions, so that the
        // fades and moves act on the very nodes the controller is given.
        var leftSide = new LineData
        {
            username = leftName,
            line = leftLine,
            charSpawnPoint = leftSpawn,
            Transitions = new StoryDialogLeftTransitions
            {
                namePlateRtx = leftPlate,
                lineText = leftLine,
                offsetLeftTx = left,
                spawnPointLeftTx = leftSpawn,
                camera = camera,
            },
        };
        var rightSide = new LineData
        {
            username = rightName,
            line = rightLine,
            charSpawnPoint = rightSpawn,
            Transitions = new StoryDialogRightTransitions
            {
                namePlateRtx = rightPlate,
                lineText = rightLine,
                offsetRightTx = right,
                spawnPointRightTx = rightSpawn,
                camera = camera,
            },
        };
        return new Node(nameof(StoryDialogView))
            .Containing(
                new Node("Camera").With(camera),
                Ui.Node("Picture", SnapshotBackdrop.Build(out var picture))
                    .With(new Canvas(CanvasKind.CameraSpace) { Camera = camera, PlaneDistance = PictureDistance }),
                left,
                right,
                words
            )
            .With(Daylight.Studio())
            .With(
                new StoryDialogController(leftSide, rightSide)
                {
                    textDisplaySpeed = 0.015f,
                    tapInfoDelay = 0.8f,
                    background = background,
                    backgroundPress = backgroundPress,
                    topBar = topBar,
                    endButton = fight,
                    bg = picture,
                    skipButton = skip,
                    mainTransitions = new()
                    {
                        tapToContinueGraphics = hintFader,
                        tapToContinueRtx = hint,
                        endButtonRtx = fightSlider,
                        topBarRtx = topBarSlider,
                        skipButton = skip.Node,
                    },
                },
                out var controller
            )
            .With(new StoryDialogView { controller = controller });
    }

    /// <summary>
    /// Two nodes, so that two movements can add up: the outer one takes the sideways offset, the
    /// inner one the place relative to the camera. The heading is on the inner node, which leaves
    /// the outer offset unturned. The spawn point starts inactive until EnterStage shows it.
    /// </summary>
    private static Node Speaker(float heading, out Node spawnPoint) =>
        new Node("Speaker").Containing(
            new Node("SpawnPoint").Placed(Vector3.Zero, new(0, heading, 0)).Inactive().As(out spawnPoint)
        );

    /// <summary>
    /// Both sides' lines cover the same area, so one has to be faded out or empty while the other
    /// is read.
    /// </summary>
    private static UiNode Line(out Label line) =>
        Theme.Body(out line).FontSize(Theme.NumberSize).TextAt(Anchor.Left).Inset(CornerWidth, Spacing.Medium);

    /// <summary>Rides on the band's edge, and reaches past the side of the screen so that its corners there are unseen.</summary>
    private static UiNode NamePlate(Vector2 corner, Color color, out Label name, out UiNode slider)
    {
        var outwards = corner == Anchor.TopLeft ? -1 : 1;
        slider = Ui.Stack(Theme.Heading(out name).Centered())
            .Named("NamePlate")
            .Padding(Spacing.Huge, 0)
            .With(Theme.Lit(color));
        // The place stays fixed while the slider inside it moves, so a slide to zero brings the
        // plate home. Raised by its height less a medium spacing, it overlaps the band by that
        // spacing.
        return Ui.Node("PlatePlace", slider)
            .Size(PlateWidth, PlateHeight)
            .At(corner, outwards * Spacing.Medium, PlateHeight - Spacing.Medium);
    }

    private static UiNode Corner(UiNode content) =>
        Ui.Node("Corner", content).Size(CornerWidth, BandHeight).At(Anchor.BottomRight);

    private static UiNode ContinueHint() =>
        Ui.Column(
                Spacing.Small,
                Ui.Icon(Icons.FastForward, 56).Tinted(Theme.AccentColor),
                Theme.Subheading(TextKey("storydialog.continue")).Centered().Tinted(Theme.MutedColor)
            )
            .Named("ContinueHint")
            .At(Anchor.Center);

    private static UiNode FightButton(out ModularButton button) =>
        Theme
            .DangerButton(out button, TextKey("storydialog.fight"), Icons.Battle, ButtonSize.Large)
            .Width(CornerWidth - 2 * Spacing.Margin)
            .At(Anchor.Center);
}
