/*
 * Moves the left speaker, name plate and line through entering, falling silent and leaving. Each
 * method only builds a transition for its caller to run.
 */
using Brask.Shared.Transitions;

namespace Brask.Views.StoryDialog;

/// <summary>A place's x is a share of the screen's width; y and z are metres from the camera.</summary>
public sealed class StoryDialogLeftTransitions : ILineTransitions
{
    private static readonly Vector3 Wings = new(-0.2f, -1.45f, 1.8f);
    private static readonly Vector3 Front = new(0.25f, -1.45f, 1.8f);
    private static readonly Vector3 Back = new(0.2f, -1.45f, 3);
    private static readonly Vector3 Aside = new(-2, 0, 0);
    private static readonly Vector2 PlateOut = new(-600, 0);

    public required UiNode namePlateRtx;
    public required Label lineText;
    public required Node offsetLeftTx;
    public required Node spawnPointLeftTx;
    public required Camera camera;

    /// <summary>
    /// The spawn point takes its Front place in no time; the visible entrance is the outer node's
    /// move from two metres aside.
    /// </summary>
    public ATransition EnterStage() =>
        new ParallelTransition(
            new CameraRelativeTransition(spawnPointLeftTx, camera, Wings, Front, 0),
            spawnPointLeftTx.Show(),
            offsetLeftTx.Move(Aside, Vector3.Zero, 0.5f),
            namePlateRtx.Slide(PlateOut, Vector2.Zero, 0.5f).After(0.1f)
        );

    /// <summary>
    /// Lasts 0.4 seconds, as the step back and its short wait outlast the 0.3 second fades.
    /// </summary>
    public ATransition StopTalking() =>
        new ParallelTransition(
            namePlateRtx.Slide(Vector2.Zero, PlateOut, 0.3f),
            lineText.Fade(1, 0, 0.3f),
            new CameraRelativeTransition(spawnPointLeftTx, camera, Front, Back, 0.35f).Then(new WaitTransition(0.05f))
        );

    /// <summary>
    /// Strictly in turn: the line's alpha, left at 0 by StopTalking, returns to 1 only once the
    /// speaker is away.
    /// </summary>
    public ATransition LeaveStage() =>
        new SequenceTransition(
            offsetLeftTx.Move(Vector3.Zero, Aside, 0.5f),
            namePlateRtx.Slide(PlateOut, PlateOut, 0),
            lineText.Fade(1, 1, 0)
        );
}
