using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Notifications;

namespace Brask.Views.HomeDistrict;

/// <summary>Holds back the notifications that can wait for as long as its screen is shown.</summary>
public abstract class ASideScreenController : EventListener
{
    private Promise? _notificationPausePromise;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        UserNotification.Pause(_notificationPausePromise = new Promise()).Done();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        _notificationPausePromise?.ResolvePending();
    }
}
