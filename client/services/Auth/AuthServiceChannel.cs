using Brask.Core.Events;
using Brask.Core.Services.Publisher;

namespace Brask.Core.Services.Auth;

public static class AuthServiceChannel
{
    public interface IAccountInboxChanged : EventRegistry.IListener
    {
        void OnAccountInboxChanged(IInbox inbox);
    }

    public interface IDeviceInboxChanged : EventRegistry.IListener
    {
        void OnDeviceInboxChanged(IInbox inbox);
    }

    /// <summary>Called whenever any of the player's inboxes delivers.</summary>
    public interface IInboxChanged : EventRegistry.IListener
    {
        void OnInboxChanged(InboxModel inbox);
    }

    public static EventRegistry.IDestroyablePublisher NewAccountInbox(string accountId) =>
        new InboxPublisher<IAccountInboxChanged>(
            $"acc.{accountId}",
            (listener, inbox) => listener.OnAccountInboxChanged(inbox)
        );

    public static EventRegistry.IDestroyablePublisher NewDeviceInbox(string deviceId) =>
        new InboxPublisher<IDeviceInboxChanged>(
            $"dev.{deviceId}",
            (listener, inbox) => listener.OnDeviceInboxChanged(inbox)
        );
}
