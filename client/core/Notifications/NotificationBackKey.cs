using Brask.Core.Utilities;

namespace Brask.Core.Notifications;

/// <summary>
/// The back key of the notifications and of the overlays that stand with them. Each takes the key when it comes on
/// screen; the latest taker that can still use it has it, so one that closes gives it back to the one beneath.
/// </summary>
internal static class NotificationBackKey
{
    private static readonly List<(Component Owner, Func<bool> IsCallable, Action Action)> Takers = [];

    public static void Take(Component owner, Func<bool> isCallable, Action action)
    {
        Takers.RemoveAll(taker => taker.Owner == owner || taker.Owner.IsDestroyed);
        Takers.Add((owner, isCallable, action));
        AndroidBackButtonListener.SetContextCallback(
            AndroidBackButtonContext.NotificationHide,
            () => Foremost() is not null,
            () => Foremost()?.Invoke()
        );
    }

    private static Action? Foremost()
    {
        for (var index = Takers.Count - 1; index >= 0; index--)
        {
            var (owner, isCallable, action) = Takers[index];
            if (!owner.IsDestroyed && isCallable())
            {
                return action;
            }
        }
        return null;
    }
}
