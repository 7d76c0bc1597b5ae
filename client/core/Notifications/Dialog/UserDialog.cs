/*
 * Fills one dialog from a model and reports the player's answer through a promise: true for
 * confirm, false for cancel. Show sets up the controls, makes the content visible and hands out a
 * new promise. The buttons and the back key then lead through Confirm or Cancel to Answer, which
 * hides the content and resolves that promise.
 */
using Brask.Core.Extensions;
using Brask.Core.Utilities;
using Brask.Shared;
using Brask.Shared.Audio;
using Brask.Shared.CustomUi;

namespace Brask.Core.Notifications.Dialog;

/// <summary>Asks a question. Without a cancel button, confirming is the only way out.</summary>
public class UserDialog : UiComponent
{
    public required Node content;
    public required Label title;
    public required Label message;
    public required ModularButton backgroundButton;
    public required ModularButton cancelButton;
    public required ModularButton confirmButton;

    /// <summary>
    /// Taken from the model at each Show. Cancel checks it because the background button and the
    /// back key reach Cancel even while the cancel button is hidden.
    /// </summary>
    private bool _canCancelDialog;
    private Promise<bool>? _dialogPromise;

    public static string CaptionOk => Localizer.Get("dialog.ok");
    public static string CaptionCancel => Localizer.Get("dialog.cancel");

    private bool IsWaiting => _dialogPromise is { IsPending: true };

    public Promise<bool> Show(DialogModel model)
    {
        title.Text = model.Title;
        message.Text = model.Message ?? "";
        message.SetActive(!model.Message.IsEmpty());

        confirmButton.SetText(model.ConfirmCaption.IsEmpty() ? CaptionOk : model.ConfirmCaption);
        confirmButton.SetEnabledColor(model.ConfirmColor == default ? Colors.DefaultPositive : model.ConfirmColor);
        confirmButton.SetEnabledTrack(model.ConfirmTrack);

        var hasCancelColor = model.CancelColor != default;
        cancelButton.SetActive(model.HasCancelButton);
        cancelButton.SetText(model.CancelCaption.IsEmpty() ? CaptionCancel : model.CancelCaption);
        cancelButton.SetEnabledColor(hasCancelColor ? model.CancelColor : Colors.DefaultCancel);
        // The pressed colour has to differ from the resting one: a custom colour darkens to the
        // default cancel colour, while the default itself gets the light overlay.
        cancelButton.SetPressButtonDownColor(hasCancelColor ? Colors.DefaultCancel : Colors.OverlayLight);
        _canCancelDialog = model.HasCancelButton;

        content.SetActive(true);
        if (model.ShowTrack != Track.None)
        {
            AudioManager.Play(model.ShowTrack);
        }
        return _dialogPromise = new();
    }

    public void Confirm() => Answer(true);

    public void Cancel()
    {
        if (_canCancelDialog)
        {
            Answer(false);
        }
    }

    /// <summary>
    /// Changes visibility only; the promise stays pending until Answer resolves it.
    /// </summary>
    public void Hide() => content.SetActive(false);

    protected override void OnCreated()
    {
        confirmButton.SetCallback(Confirm);
        cancelButton.SetCallback(Cancel);
        backgroundButton.SetCallback(Cancel);
    }

    // A dialog pushed back behind a more urgent message still waits, hidden, and must leave the key to what is shown.
    protected override void OnEnabled() =>
        NotificationBackKey.Take(this, () => IsWaiting && Node.IsActiveInHierarchy, Cancel);

    private void Answer(bool isConfirmed)
    {
        // A second press finds the promise settled and does nothing, so a question is answered
        // once at most.
        if (IsWaiting)
        {
            // Hidden before resolving, since a continuation may call Show again and its content
            // must stay visible.
            Hide();
            _dialogPromise!.Resolve(isConfirmed);
        }
    }
}
