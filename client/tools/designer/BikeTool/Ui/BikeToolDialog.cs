using Brask.Core.Extensions;
using Brask.Shared.CustomUi;

namespace Brask.DesignerTools.BikeTool.Ui;

/// <summary>The bike tool's one message box, with a second button when the question may be declined.</summary>
public sealed class BikeToolDialog : UiComponent
{
    public required UiNode dialogRtx;
    public required Label messageText;
    public required ModularButton acceptButton;
    public required ModularButton cancelButton;

    private static BikeToolDialog? _instance;
    private static Promise<bool>? _currentDialogPromise;

    /// <summary>Asking again while a question is open drops the open one, whose promise then stays pending.</summary>
    public static Promise<bool> Show(string message, bool canCancel)
    {
        var dialog = _instance ?? throw new InvalidOperationException("The scene has no BikeToolDialog.");
        var answer = _currentDialogPromise = new Promise<bool>();
        dialog.messageText.Text = message;
        dialog.cancelButton.Node.SetActive(canCancel);
        dialog.dialogRtx.SetActive(true);
        return answer;
    }

    protected override void OnCreated()
    {
        if (_instance is not null && _instance != this)
        {
            throw new InvalidOperationException($"Stray instance of BikeToolDialog at {Node.Path}");
        }
        _instance = this;
        acceptButton.SetCallback(() => Answer(true));
        cancelButton.SetCallback(() => Answer(false));
    }

    protected override void OnDestroyed()
    {
        if (_instance == this)
        {
            (_instance, _currentDialogPromise) = (null, null);
        }
    }

    private void Answer(bool isAccepted)
    {
        dialogRtx.SetActive(false);
        _currentDialogPromise?.ResolvePending(isAccepted);
    }
}
