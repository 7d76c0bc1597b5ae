/*
 * Mirrors the left side's transitions for the right speaker, but enters differently: here the
 * spawn point itself travels in from beyond the screen's right edge.
 */
using Brask.Shared.Transitions;

namespace Brask.Views.StoryDialog;

/// <summary>A place's x is a share of the screen's width; y and z are metres from the camera.</summary>
public sealed class StoryDialogRightTransitions : ILineTransitions
{
    private static readonly Vector3 Wings = new(1.2f, -1.45f, 1.8f);
    private static readonly Vector3 Front = new(0.8f, -1.45f, 1.8f);
    private static readonly Vector3 Back = new(0.85f, -1.55f, 3);
    private static readonly Vector3 Aside = new(2, 0, 0);
    private static readonly Vector2 PlateOut = new(600, 0);

    public required UiNode namePlateRtx;
    public required Label lineText;
    public required Node offsetRightTx;
    public required Node spawnPointRightTx;
    public required Camera camera;

    /// <summary>
    /// LeaveStage ends with the outer node two metres aside, so it is put back to zero at once;
    /// otherwise that offset would add to the walk from Wings to Front.
    /// </summary>
    public ATransition EnterStage() =>
        new ParallelTransition(
            offsetRightTx.Move(Vector3.Zero, Vector3.Zero, 0),
            spawnPointRightTx.Show(),
            new CameraRelativeTransition(spawnPointRightTx, camera, Wings, Front, 0.5f),
            namePlateRtx.Slide(PlateOut, Vector2.Zero, 0.5f).After(0.1f)
        );

    public ATransition StopTalking() =>
        new ParallelTransition(
            lineText.Fade(1, 0, 0.3f),
            namePlateRtx.Slide(Vector2.Zero, PlateOut, 0.3f),
            new CameraRelativeTransition(spawnPointRightTx, camera, Front, Back, 0.35f).Then(new WaitTransition(0.05f))
        );

    /// <summary>
    /// The plate and the line are reset together after the move. This is the only transition here
    /// that restores the alpha StopTalking took away.
    /// </summary>
    public ATransition LeaveStage() =>
        new SequenceTransition(
            offsetRightTx.Move(Vector3.Zero, Aside, 0.5f),
            namePlateRtx.Slide(PlateOut, PlateOut, 0).Alongside(lineText.Fade(1, 1, 0))
        );
}
