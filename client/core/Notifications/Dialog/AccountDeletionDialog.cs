/*
 * Warns about deletion and offers two ways on. Approving marks the account and, once that
 * succeeds, quits the app, so the promise from DoShowDialog resolves on cancel alone. The dialog
 * does not hide itself.
 */
using Brask.Core.Services;
using Brask.Core.System;
using Brask.Core.Utilities;
using Brask.Shared.CustomUi;

namespace Brask.Core.Notifications.Dialog;

/// <summary>Asks before the account is marked for deletion. The back key does nothing while it is open.</summary>
public sealed class AccountDeletionDialog : UiComponent
{
    /// <summary>
    /// Feeds both the text and the request, so the player is told the same delay that is asked for.
    /// </summary>
    public const int DaysUntilDeletion = 7;

    public required Label message;
    public required ModularButton approveButton;
    public required ModularButton cancelButton;

    public Node Content => Node;

    public Promise DoShowDialog()
    {
        var cancelled = new Promise();
        message.Text = Localizer.Get("dialog.deleteaccount", ("days", DaysUntilDeletion));
        cancelButton.SetCallback(cancelled.Resolve);
        return cancelled;
    }

    protected override void OnEnabled() => NotificationBackKey.Take(this, () => Node.IsActiveInHierarchy, () => { });

    protected override void OnCreated() =>
        approveButton.SetCallback(() =>
            ServiceRegistry.Auth.MarkAccountForDeletion(TimeSpan.FromDays(DaysUntilDeletion)).Then(App.Quit)
        );
}
