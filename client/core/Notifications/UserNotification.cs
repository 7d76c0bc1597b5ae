using Brask.Core.Notifications.Dialog;

namespace Brask.Core.Notifications;

// TODO: the queue, and everything that it shows.
public sealed class UserNotification : Component
{
    public static Promise<bool> ShowDialog(DialogModel model) => Promise.Resolved(true);
}
