/*
 * Drives one side of the dialog stage: it spawns the speaker and moves the side between off stage,
 * talking and not talking. A move changes the state at once and returns a routine that plays the
 * transition; the instant forms drop that routine and go straight to the end. Whoever stops a
 * routine has to call FinishMove, or the widgets stay half way although the state already says
 * that the move is done.
 */
using Brask.Shared.Character;
using Brask.Shared.Transitions;

namespace Brask.Views.StoryDialog;

/// <summary>Whoever stands on one side of the stage.</summary>
internal sealed class Actor(LineData lineData)
{
    private const int Nobody = -1;

    private CharController? _charController;
    private int _charId = Nobody;
    /// <summary>
    /// Ends the latest move. It stays set after the move has played out, until FinishMove or the
    /// next move replaces it.
    /// </summary>
    private Action? _finishMove;

    public bool IsOnStage => lineData.State != SideState.OffStage;
    public bool IsTalking => lineData.State == SideState.Talking;
    public Label Line => lineData.line;

    public bool Shows(int charId) => _charId == charId;

    /// <summary>
    /// Makes a new figure even if the same speaker goes on, since the pose belongs to the line. The
    /// state is left as it is, so the caller still has to start the talking.
    /// </summary>
    public void Spawn(GameWire.DialogLine line, Look? look, string name)
    {
        ReleaseCharacter();
        if (look is { } known)
        {
            _charController = CharacterManager.Create(lineData.charSpawnPoint, known);
            _charController.SetDialogPose(line.PoseId, line.Side);
            _charController.SetViewMode(ViewMode.DialogPose);
            _charController.SetRootMotion(false);
        }
        _charId = line.CharId;
        Line.VisibleCharacters = 0;
        lineData.username.Text = name;
    }

    public IEnumerator<Wait> StartTalking() =>
        IsOnStage
            ? Move(lineData.Transitions.StopTalking(), SideState.Talking, reverted: true)
            : Move(lineData.Transitions.EnterStage(), SideState.Talking);

    public IEnumerator<Wait> StopTalking() => Move(lineData.Transitions.StopTalking(), SideState.NotTalking);

    public IEnumerator<Wait> LeaveStage()
    {
        // Leaving makes the text opaque again for the next speaker, which must not bring the old line back.
        Line.VisibleCharacters = 0;
        _charId = Nobody;
        return Move(lineData.Transitions.LeaveStage(), SideState.OffStage);
    }

    public void StartTalkingInstant() => Jump(StartTalking());

    public void StopTalkingInstant() => Jump(StopTalking());

    public void LeaveStageInstant() => Jump(LeaveStage());

    /// <summary>Completes a move whose routine has been stopped, so that nobody is left half way.</summary>
    public void FinishMove()
    {
        _finishMove?.Invoke();
        _finishMove = null;
    }

    public void Clear()
    {
        // Comes first because leaving overwrites _finishMove, after which the earlier move could
        // no longer be ended.
        FinishMove();
        LeaveStageInstant();
        ReleaseCharacter();
        lineData.username.Text = "";
        Line.Text = "";
    }

    /// <summary>
    /// Not an iterator itself, so the state and _finishMove are set by the call, even if the
    /// returned routine is never played. Jump relies on this.
    /// </summary>
    private IEnumerator<Wait> Move(ATransition move, SideState state, bool reverted = false)
    {
        lineData.State = state;
        _finishMove = () => move.End(reverted);
        return move.Play(reverted);
    }

    private void Jump(IEnumerator<Wait> unplayed)
    {
        unplayed.Dispose();
        FinishMove();
    }

    private void ReleaseCharacter()
    {
        if (_charController is not null)
        {
            CharacterManager.Release(_charController);
            _charController = null;
        }
    }
}
