using Brask.Core.Services.Network;

namespace Brask.Core.Notifications.MaintenanceFeedback;

/// <summary>Only a connection closes it. The back key does nothing meanwhile, neither to a message it covers nor to the screen.</summary>
public sealed class MaintenanceNoInternet : AMaintenanceFeedback
{
    protected override void OnEnabled()
    {
        Websocket.OnConnected += Hide;
        NotificationBackKey.Take(this, () => Node.IsActiveInHierarchy, () => { });
    }

    protected override void OnDisabled() => Websocket.OnConnected -= Hide;
}
