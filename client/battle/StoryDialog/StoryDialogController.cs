/*
 * Plays a story dialog between two sides of a stage and reports its end through a promise. A Run
 * method makes the promise and starts PlayLines, which for each line clears the way, brings on the
 * speaker, types the text and waits for a click. The last line and the skip button both lead to
 * EndDialog, which shows the end button or calls _callback at once. The click handler and the
 * routines share _backgroundClicked and the line counters, which OnDisabled resets. The top bar's
 * buttons reject the promise instead.
 */
using Brask.Core.Extensions;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared.Battle.BattleManagement;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.InputHelpers;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.Transitions;
using DialogLine = Generated.Quarrin.Game.DialogLine;

namespace Brask.Views.StoryDialog;

public sealed class StoryDialogController(LineData left, LineData right) : Component
{
    /// <summary>
    /// Seconds to wait after each character, so a larger value types more slowly: at 0.05, 40
    /// characters take two seconds.
    /// </summary>
    public required float textDisplaySpeed;
    public required float tapInfoDelay;
    public required ModularButton background;

    /// <summary>Tells of a press on the background, before its click.</summary>
    public required Toucho backgroundPress;
    public required TopBar topBar;
    public required ModularButton endButton;
    public required TextureImage bg;
    public required ModularButton skipButton;
    public required StoryDialogMainTransitions mainTransitions;

    private readonly Actor _leftActor = new(left);
    private readonly Actor _rightActor = new(right);
    private IReadOnlyList<DialogLine> _dialogLines = [];
    private Action? _callback;
    private bool _isTopBarVisible;
    private bool _isEndButtonEnabled;
    private bool _backgroundClicked;
    /// <summary>
    /// Goes up by one when a line is fully shown. A press stores a copy, and the click compares the
    /// two.
    /// </summary>
    private int _wholeLines;
    private int _wholeLinesAtPress;
    private Promise? _waitForEndPromise;

    public DialogCast Cast { get; } = new();

    public Promise RunSimple(IReadOnlyList<DialogLine> lines, Texture picture) => Run(lines, picture);

    public Promise RunWithButton(IReadOnlyList<DialogLine> lines, Texture picture)
    {
        // Holds until the component is disabled, so it also covers later runs before then.
        _isEndButtonEnabled = true;
        return Run(lines, picture);
    }

    public Promise RunWithButtonAndTopbar(IReadOnlyList<DialogLine> lines, Texture picture)
    {
        _isTopBarVisible = true;
        return RunWithButton(lines, picture);
    }

    /// <summary>
    /// Replaces the callback that Run has set, so it takes effect only when called after Run. The
    /// waiting promise is still resolved, before the action runs.
    /// </summary>
    public void SetData(Texture picture, Action action)
    {
        bg.Texture = picture;
        _callback = () =>
        {
            _waitForEndPromise?.ResolvePending();
            action();
        };
    }

    public void PlayDialog(IReadOnlyList<DialogLine> lines)
    {
        _dialogLines = lines;
        StartRoutine(PlayLines());
    }

    protected override void OnCreated()
    {
        topBar.SetTitle(Localizer.Get("battle.backtomap"));
        topBar.SetBackButtonCallback(() => Abort(new BattleAbortAndReturnException(ViewUtility.Hide<StoryDialogView>)));
        topBar.SetHomeButtonCallback(() =>
            Abort(new BattleAbortToDistrictException(ViewUtility.Hide<StoryDialogView>))
        );
        backgroundPress.Touch += () => _wholeLinesAtPress = _wholeLines;
        background.SetCallback(OnBackgroundClicked);
        skipButton.SetCallback(SkipButtonCallback);
        endButton.SetCallback(() => _callback?.Invoke());
        ClearStage();
    }

    protected override void OnDisabled()
    {
        ClearStage();
        (_backgroundClicked, _isTopBarVisible, _isEndButtonEnabled) = (false, false, false);
        (_wholeLines, _wholeLinesAtPress) = (0, 0);
        bg.Texture = null;
    }

    /// <summary>
    /// Begin sets a fade to its start without playing it, which takes the continue hint, the top
    /// bar and the end button out of sight.
    /// </summary>
    private void ClearStage()
    {
        _leftActor.Clear();
        _rightActor.Clear();
        mainTransitions.ContinueFadeIn().Begin();
        mainTransitions.TopBarFadeIn().Begin();
        mainTransitions.EndButtonFadeIn().Begin();
    }

    private void Abort(BattleAbortException abort) => _waitForEndPromise?.RejectPending(abort);

    private Promise Run(IReadOnlyList<DialogLine> lines, Texture picture)
    {
        // The callback keeps this run's own promise, not the field, which a later run overwrites.
        var run = _waitForEndPromise = new Promise();
        endButton.SetEnabled(true);
        _callback = () =>
        {
            endButton.SetEnabled(false);
            run.ResolvePending();
        };
        // The skip button stays hidden until the first click during a line. It is enabled again
        // here because EndDialog disables it.
        mainTransitions.SkipButtonFadeIn().Begin();
        skipButton.Node.SetActive(false);
        skipButton.SetEnabled(true);
        bg.Texture = picture;
        PlayDialog(lines);
        return run;
    }

    /// <summary>
    /// With no lines it goes straight to EndDialog.
    /// </summary>
    private IEnumerator<Wait> PlayLines()
    {
        foreach (var line in _dialogLines)
        {
            yield return Wait.For(PlayDialogLine(line));
        }
        EndDialog();
    }

    private IEnumerator<Wait> PlayDialogLine(DialogLine line)
    {
        var (me, you) = ActorsOf(line);
        foreach (var leaving in InTheWayOf(line))
        {
            yield return Wait.For(leaving.LeaveStage());
        }
        me.Spawn(line, Cast.LookOf(line.CharId), Cast.NameOf(line.CharId));
        if (you.IsTalking)
        {
            // Not waited for, so that one speaker steps back while the other begins.
            StartRoutine(you.StopTalking());
        }
        if (!me.IsTalking)
        {
            yield return Wait.For(me.StartTalking());
        }
        // A click made while the speaker came on brings up the skip button and is used up here, so
        // the text still types from its first character.
        if (_backgroundClicked)
        {
            MaybeShowSkipButton();
            _backgroundClicked = false;
        }

        yield return Wait.For(DeliverLine(me.Line, Cast.TextOf(line)));

        // Drops the click that cut the typing short; otherwise it would also dismiss the line
        // before it could be read.
        _backgroundClicked = false;
        // Runs beside the wait, so a click can go on before the hint has appeared. The hint is
        // then stopped and set back, wherever its blinking was.
        var hint = StartRoutine(WaitingForContinue());
        yield return Wait.Until(() => _backgroundClicked);
        _backgroundClicked = false;
        hint.Stop();
        mainTransitions.ContinueFadeIn().Begin();
    }

    /// <summary>
    /// Takes the same steps in the same order as PlayDialogLine, without waiting; a change to one
    /// usually belongs in the other.
    /// </summary>
    private void PlayDialogLineInstant(DialogLine line)
    {
        var (me, you) = ActorsOf(line);
        foreach (var leaving in InTheWayOf(line))
        {
            leaving.LeaveStageInstant();
        }
        me.Spawn(line, Cast.LookOf(line.CharId), Cast.NameOf(line.CharId));
        if (you.IsTalking)
        {
            you.StopTalkingInstant();
        }
        if (!me.IsTalking)
        {
            me.StartTalkingInstant();
        }
        me.Line.Text = Cast.TextOf(line);
        me.Line.VisibleCharacters = int.MaxValue;
    }

    private (Actor Me, Actor You) ActorsOf(DialogLine line) =>
        line.Side == DialogLine.Types.Side.Left ? (_leftActor, _rightActor) : (_rightActor, _leftActor);

    /// <summary>The speaker on the wrong side, then somebody else on the right one.</summary>
    private IEnumerable<Actor> InTheWayOf(DialogLine line)
    {
        var (me, you) = ActorsOf(line);
        if (you.IsOnStage && you.Shows(line.CharId))
        {
            yield return you;
        }
        if (me.IsOnStage && !me.Shows(line.CharId))
        {
            yield return me;
        }
    }

    /// <summary>
    /// A click whose press came before the line was whole, while it typed or while its speaker came on, was meant for
    /// that line: it completes it, and when the line has typed itself out under the held button, the click does
    /// nothing more. A mouse's click is a tenth of a second long, a finger's often longer, and a short line types in
    /// that time.
    /// </summary>
    private void OnBackgroundClicked()
    {
        // Suppose two lines are whole at the press. If there are still two at the click, it
        // counts; if the third became whole in between, 2 no longer equals 3 and the click is
        // dropped.
        if (_wholeLinesAtPress == _wholeLines)
        {
            _backgroundClicked = true;
        }
        // Brings the copy up to date, so the next click is not dropped for the same line even if
        // no press was reported before it.
        _wholeLinesAtPress = _wholeLines;
    }

    private IEnumerator<Wait> DeliverLine(Label label, string text)
    {
        label.Text = text;
        // Lays out the whole text before its first character shows.
        Layout.Rebuild(label.Node);
        for (var count = 1; count <= text.Length; count++)
        {
            if (_backgroundClicked)
            {
                MaybeShowSkipButton();
                break;
            }
            label.VisibleCharacters = count;
            yield return Wait.Seconds(textDisplaySpeed);
        }
        // Shows the rest after a click, and also covers an empty text, for which the loop never
        // runs.
        label.VisibleCharacters = int.MaxValue;
        _wholeLines++;
    }

    private IEnumerator<Wait> WaitingForContinue()
    {
        yield return Wait.Seconds(tapInfoDelay);
        yield return Wait.For(mainTransitions.ContinueFadeIn().Play());
        yield return Wait.For(mainTransitions.ContinueBlink().PlayLoop());
    }

    private void MaybeShowSkipButton()
    {
        if (!skipButton.Node.IsActive)
        {
            skipButton.Node.SetActive(true);
            StartRoutine(mainTransitions.SkipButtonFadeIn().Play());
        }
    }

    private void SkipButtonCallback()
    {
        // The routines have to stop before the stage is changed, or they would go on typing and
        // moving. Both actors then complete their interrupted moves, so the instant lines start
        // from a settled stage.
        StopAllRoutines();
        _leftActor.FinishMove();
        _rightActor.FinishMove();
        mainTransitions.ContinueFadeIn().Begin();
        // Only the last line of each side matters for the final picture. Reversing makes
        // DistinctBy keep the last ones, and reversing again restores their order: left 1, left 2,
        // right 3, left 4 becomes right 3, left 4.
        foreach (var line in _dialogLines.Reverse().DistinctBy(ActorsOf).Reverse())
        {
            PlayDialogLineInstant(line);
        }
        EndDialog();
    }

    private void EndDialog()
    {
        // Disabled before it fades out, so a click during the fade cannot end the dialog a second
        // time.
        skipButton.SetEnabled(false);
        if (skipButton.Node.IsActive)
        {
            StartRoutine(mainTransitions.SkipButtonFadeIn().PlayReverse());
        }
        if (_isTopBarVisible)
        {
            StartRoutine(mainTransitions.TopBarFadeIn().Play());
        }
        if (_isEndButtonEnabled)
        {
            StartRoutine(mainTransitions.EndButtonFadeIn().Play());
        }
        else
        {
            // Without an end button nobody has to confirm, so the callback that Run set resolves
            // the promise here.
            _callback?.Invoke();
        }
    }
}
