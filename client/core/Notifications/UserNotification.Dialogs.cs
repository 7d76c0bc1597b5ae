using Brask.Core.Notifications.Dialog;
using Brask.Core.Notifications.Tutorial;
using Brask.Core.Services.Exceptions;
using Brask.Core.Utilities;

namespace Brask.Core.Notifications;

public sealed partial class UserNotification
{
    public required UserDialog dialog;

    /// <summary>A dialog in front of the consent, for a word on what the player has just done in a message.</summary>
    public required UserDialog frontDialog;
    public required CharPreviewDialog charPreviewDialog;
    public required PrivacyPolicyDialog privacyPolicyDialog;
    public required AccountDeletionDialog accountDeletionDialog;
    public required AccountCancelDeletionDialog accountCancelDeletionDialog;
    public required TutorialDisplay tutorialDisplay;

    /// <summary>Answers whether the player confirmed.</summary>
    public static Promise<bool> ShowDialog(DialogModel model) =>
        Ask(() => Instance.dialog.Show(model), Instance.dialog.Node);

    /// <summary>
    /// Answers a tap in the message on screen, such as a link in the consent: it comes before that message and in front
    /// of it, also of the consent that opens by itself, and the message is there again once it is answered.
    /// </summary>
    public static Promise<bool> ShowDialogInFront(DialogModel model) =>
        Ask(() => Instance.frontDialog.Show(model), Instance.frontDialog.Node, Priority.HighestIgnorePause);

    /// <inheritdoc cref="ShowDialog"/>
    public static Promise<bool> ShowCharPreviewDialog(CharPreviewDialog.Model model) =>
        Ask(() => Instance.charPreviewDialog.Show(model), Instance.charPreviewDialog.Node);

    /// <summary>Tells why the server refused something that the player may well try.</summary>
    public static Promise ShowInfo(BackendException exception) =>
        ShowDialog(new DialogModel(Localizer.Get(exception.Feedback), null));

    /// <summary>For a player without an account, so accepting sends nothing. Refusing quits.</summary>
    public static Promise ShowPrivacyPolicy() =>
        AddToQueue(
            () => Instance.privacyPolicyDialog.DoShowDialog(Promise.Resolved),
            Instance.privacyPolicyDialog.Canvas,
            Priority.HighIgnorePause
        );

    /// <summary>Resolves if the player thinks better of it. Approving quits.</summary>
    public static Promise ShowAccountDeletion() =>
        AddToQueue(
            Instance.accountDeletionDialog.DoShowDialog,
            Instance.accountDeletionDialog.Content,
            Priority.HighIgnorePause
        );

    /// <summary>Resolves when the account is safe again. Refusing quits.</summary>
    public static Promise ShowCancelAccountDeletion() =>
        AddToQueue(
            Instance.accountCancelDeletionDialog.DoShowDialog,
            Instance.accountCancelDeletionDialog.Content,
            Priority.HighIgnorePause
        );

    /// <param name="callback">Runs at the button's press; the message stays until it has succeeded.</param>
    public static Promise ShowTutorialMessage(
        string title,
        string message,
        Func<Promise>? callback = null,
        string? buttonCaption = null
    ) =>
        AddToQueue(
            () => Instance.tutorialDisplay.Show(title, message, callback, buttonCaption),
            Instance.tutorialDisplay.Node,
            Priority.DefaultIgnorePause
        );

    // The answer goes out before the queue moves on, so that what it starts can still pause the queue.
    private static Promise<bool> Ask(
        Func<Promise<bool>> show,
        Node dialog,
        Priority priority = Priority.DefaultIgnorePause
    )
    {
        var answer = new Promise<bool>();
        AddToQueue(() => show().Then(isConfirmed => answer.Resolve(isConfirmed)), dialog, priority)
            .Catch(answer.Reject)
            .Done();
        return answer;
    }
}
