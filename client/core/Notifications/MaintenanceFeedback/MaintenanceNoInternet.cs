using Brask.Core.Services.Network;

namespace Brask.Core.Notifications.MaintenanceFeedback;

/// <summary>Only a connection closes it.</summary>
public sealed class MaintenanceNoInternet : AMaintenanceFeedback
{
    protected override void OnEnabled() => Websocket.OnConnected += Hide;

    protected override void OnDisabled() => Websocket.OnConnected -= Hide;
}
