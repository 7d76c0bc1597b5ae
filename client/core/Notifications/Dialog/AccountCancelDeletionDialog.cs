using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Services;
using Brask.Core.Services.Auth;
using Brask.Core.System;
using Brask.Core.Utilities;
using Brask.Shared.CustomUi;

namespace Brask.Core.Notifications.Dialog;

/// <summary>
/// Stands between a player whose account is marked for deletion and the game. Only its buttons answer it: the back key
/// does nothing while it is open.
/// </summary>
public sealed class AccountCancelDeletionDialog : EventListener, AuthServiceModel.IAccountServerModelChanged
{
    public required Label message;
    public required ModularButton approveButton;
    public required ModularButton cancelButton;

    public Node Content => Node;

    public void OnAuthAccountServerModelChanged(AuthWire.AccountServerModel account)
    {
        if (account.DtDeletionMark is { } mark)
        {
            var remaining = mark.ToSystem() - App.ServerNow;
            message.Text = Localizer.Get("dialog.canceldeleteaccount", ("duration", remaining.Format()));
        }
    }

    public Promise DoShowDialog()
    {
        var kept = new Promise();
        approveButton.SetEnabled(true);
        approveButton.SetCallback(() => ServiceRegistry.Auth.CancelAccountDeletion().Then(kept.Resolve));
        return kept;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        NotificationBackKey.Take(this, () => Node.IsActiveInHierarchy, () => { });
    }

    protected override void OnCreated() => cancelButton.SetCallback(App.Quit);
}
