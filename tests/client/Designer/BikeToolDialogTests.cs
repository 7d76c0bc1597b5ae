/*
 * Takes one confirm dialog through a refused question and an accepted notice, then attaches a
 * second dialog and expects an error that names its place in the tree. The constructor subscribes
 * to the engine log before it fills the stage, so errors logged during set-up land in the same
 * list as those of the test. The helper builds a dialog by hand, wires its parts and hands out the
 * buttons, which the test presses by calling their handlers directly.
 */
using Brask.DesignerTools.BikeTool.Ui;
using Brask.Shared;
using Brask.Shared.CustomUi;

namespace Brask.Client.Tests.Designer;

/// <summary>On a stage of its own, since a second dialog is meant to log its error.</summary>
public sealed class BikeToolDialogTests : IDisposable
{
    private readonly Stage _stage = new();
    private readonly UiNode _surface;
    private readonly List<string> _errors = [];

    public BikeToolDialogTests()
    {
        EngineLog.Logged += Note;
        _stage.Add(new Node().With(new Core.System.App()));
        _surface = _stage.Add(Ui.Canvas("Root")).Add(new UiNode());
    }

    public void Dispose()
    {
        // The log event is static, so a handler left on it would keep this instance alive and go
        // on noting other tests' errors.
        EngineLog.Logged -= Note;
        _stage.Dispose();
    }

    [Fact]
    public void The_dialog_answers_its_question_and_refuses_a_second_instance()
    {
        var dialog = Dialog(out var accept, out var cancel);
        var asked = BikeToolDialog.Show("Export 3 items?", canCancel: true);
        Assert.True(dialog.dialogRtx.IsActive && cancel.Node.IsActive);
        cancel.OnClick();
        Assert.Equal((false, false), (asked.Value, dialog.dialogRtx.IsActive));

        var told = BikeToolDialog.Show("Done.", canCancel: false);
        Assert.False(cancel.Node.IsActive);
        accept.OnClick();
        Assert.True(told.Value);
        // Has to be checked before the second dialog is attached, because that one adds to the
        // same list.
        Assert.Empty(_errors);

        Dialog(out _, out _);
        Assert.Contains(_errors, message => message.Contains("Stray instance of BikeToolDialog at Root/Rect/Dialog"));
    }

    private BikeToolDialog Dialog(out ModularButton accept, out ModularButton cancel)
    {
        var node = Ui.Node(
            "Dialog",
            Theme.Body(out var message),
            Theme.PrimaryButton(out accept, "Yes"),
            Theme.SecondaryButton(out cancel, "No")
        );
        var dialog = node.Attach(
            new BikeToolDialog
            {
                dialogRtx = node,
                messageText = message,
                acceptButton = accept,
                cancelButton = cancel,
            }
        );
        _surface.Add(node);
        _stage.Step(0);
        return dialog;
    }

    private void Note(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Error)
        {
            _errors.Add(entry.Stack);
        }
    }
}
