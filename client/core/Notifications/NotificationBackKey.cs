using Brask.Core.Utilities;

namespace Brask.Core.Notifications;

internal static class NotificationBackKey
{
    /// <summary>All notifications share one context, so each takes the key again whenever it comes on screen.</summary>
    public static void Take(Func<bool> isCallable, Action action) =>
        AndroidBackButtonListener.SetContextCallback(AndroidBackButtonContext.NotificationHide, isCallable, action);
}
