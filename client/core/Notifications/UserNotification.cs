using Brask.Core.Notifications.Dialog;
using Brask.Core.Services.Bundle;
using Brask.Core.Services.Exceptions;

namespace Brask.Core.Notifications;

// TODO: the queue and its panels; until then nothing is shown and every notification closes at once.
public static class UserNotification
{
    public static event Action? OnShowNotifications
    {
        add { }
        remove { }
    }
    public static event Action? OnHideNotifications
    {
        add { }
        remove { }
    }

    public static Promise Pause(Func<Promise> action) => Promise.Try(action);

    public static Promise<bool> ShowDialog(DialogModel model) => Promise.Resolved(true);

    public static Promise ShowError(string? title, string? message) => Promise.Resolved();

    public static Promise ShowError(BackendException exception) => Promise.Resolved();

    public static Promise ShowInfo(BackendException exception) => Promise.Resolved();

    public static Promise ShowUserBlocked(BackendException exception) => Promise.Resolved();

    public static Promise ShowUpdateAsMandatory() => Promise.Resolved();

    public static Promise ShowMaintenanceDowntime() => Promise.Resolved();

    public static Promise ShowTimeOutFeedback() => Promise.Resolved();

    public static Promise ShowNoInternetFeedback() => Promise.Resolved();

    public static Promise ShowBundleUpdate(BundleUpdateInfo info) => Promise.Resolved();

    public static Promise ShowBundleDownloadError() => Promise.Resolved();

    public static Promise ShowTutorialMessage(
        string title,
        string message,
        Func<Promise> callback,
        string? buttonCaption = null
    ) => Promise.Resolved();

    public static Promise ShowPrivacyPolicy() => Promise.Resolved();
}
