/*
 * Queues the full-screen messages about errors, lost connection, downtime, blocked players and
 * updates. Most go through QueueScreen, directly or by way of QueueError or QueueGeneric, which
 * prepares a screen when its turn comes and then shows it. All have a priority that ignores a
 * pause of the queue; among them, the higher one displaces the lower, and equals wait in order of
 * arrival.
 */
using Brask.Core.Extensions;
using Brask.Core.Notifications.MaintenanceFeedback;
using Brask.Core.Services.Bundle;
using Brask.Core.Services.Exceptions;
using Brask.Core.System;
using Brask.Core.Utilities;

namespace Brask.Core.Notifications;

public sealed partial class UserNotification
{
    public required MaintenanceGeneric maintenanceGeneric;
    public required MaintenanceBundleUpdate maintenanceBundleUpdate;
    public required MaintenanceErrorFeedback maintenanceError;
    public required MaintenanceNoInternet maintenanceNoInternet;

    /// <summary>The error screen. It has a default for a title or message that is null.</summary>
    public static Promise ShowError(string? title, string? message) =>
        QueueError(title, message, Priority.HighestIgnorePause);

    /// <summary>
    /// The exception's feedback serves as a localization key here. Without one the message is an
    /// empty string and not null, since null would bring up the screen's default text.
    /// </summary>
    public static Promise ShowError(BackendException exception) =>
        ShowError(TitleOf(exception), exception.Feedback.IsEmpty() ? "" : Localizer.Get(exception.Feedback));

    public static Promise ShowTimeOutFeedback() => ShowError(Localizer.Get("maintenance.timeouttitle"), null);

    /// <summary>
    /// One step below the other errors: it displaces feedback panels and the bundle update, but
    /// gives way to a lost connection or downtime.
    /// </summary>
    public static Promise ShowUserBlacklisted(string? title, string? message) =>
        QueueError(title, message, Priority.HighIgnorePause);

    public static Promise ShowBundleDownloadError() =>
        ShowError(
            Localizer.Get("maintenance.bundleupdate.maxtriesreachedtitle"),
            Localizer.Get("maintenance.bundleupdate.maxtriesreachedmessage")
        );

    /// <summary>Closes by itself when the connection is back.</summary>
    public static Promise ShowNoInternetFeedback() =>
        QueueScreen(Instance.maintenanceNoInternet, prepare: null, Priority.HighestIgnorePause);

    /// <inheritdoc cref="ShowNoInternetFeedback"/>
    public static Promise ShowMaintenanceDowntime()
    {
        // Does not use QueueScreen, whose prepare step runs before the screen is shown, while
        // SetHideOnConnected has to come after it.
        var screen = Instance.maintenanceGeneric;
        return AddToQueue(Show, screen.Node, Priority.HighestIgnorePause);

        Promise Show()
        {
            screen.PrepareWithoutButton(Localizer.Get("maintenance.maintenancedowntime"), "");
            var closed = screen.Show();

            // Last, because the connection may have come back while this waited in the queue.
            screen.SetHideOnConnected();
            return closed;
        }
    }

    public static Promise ShowUserBlocked(BackendException exception)
    {
        // Any other code shows nothing and yields a resolved promise, so a caller that waits for
        // it goes straight on.
        if (exception.Code != ErrorWire.Code.Blocked)
        {
            Log.Warning($"Maintenance.ShowUserBlocked with code {exception.Code}");
            return Promise.Resolved();
        }
        // Unlike in ShowError, the feedback is shown as text and not looked up. It is escaped
        // because it sits beside bold markup.
        return QueueGeneric(
            TitleOf(exception),
            $"{Localizer.Get("maintenance.blockedreason").Bold()}: {RichText.Escape(exception.Feedback)}",
            Localizer.Get("maintenance.oopswithsupportbuttoncaption")
        );
    }

    public static Promise ShowUpdateAsMandatory() =>
        QueueGeneric(
            Localizer.Get("maintenance.updateasmandatorytitle"),
            Localizer.Get("maintenance.updateasmandatorytext"),
            Localizer.Get("maintenance.updateasmandatorybuttoncaption")
        );

    public static Promise ShowBundleUpdate(BundleUpdateInfo data) =>
        QueueScreen(Instance.maintenanceBundleUpdate, screen => screen.SetData(data), Priority.DefaultIgnorePause);

    /// <summary>
    /// The cast puts the code's number in the key, not its name: code 7 gives
    /// "maintenance.backendex.7".
    /// </summary>
    private static string TitleOf(BackendException exception) =>
        Localizer.Get($"maintenance.backendex.{(int)exception.Code}");

    private static Promise QueueError(string? title, string? message, Priority priority) =>
        QueueScreen(Instance.maintenanceError, screen => screen.SetData(title, message), priority);

    private static Promise QueueGeneric(string title, string message, string caption) =>
        QueueScreen(
            Instance.maintenanceGeneric,
            screen => screen.PrepareWithButton(title, message, caption),
            Priority.HighestIgnorePause
        );

    private static Promise QueueScreen<TScreen>(TScreen screen, Action<TScreen>? prepare, Priority priority)
        where TScreen : AMaintenanceFeedback =>
        AddToQueue(
            () =>
            {
                // Done at each showing and not when queued, because several waiting messages may
                // share one screen and would overwrite each other's texts.
                prepare?.Invoke(screen);
                return screen.Show();
            },
            screen.Node,
            priority
        );
}
