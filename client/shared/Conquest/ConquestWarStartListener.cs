using Brask.Core.Events;
using Brask.Core.Notifications;
using Brask.Core.Services.Auth;
using Brask.Core.Services.Conquest;
using Generated.Quarrin.Services.Conquest;

namespace Brask.Shared.Conquest;

/// <summary>Names the new opponent in a banner once the model shows the war that the server announced.</summary>
public sealed class ConquestWarStartListener
    : EventListener,
        AuthServiceChannel.IInboxChanged,
        ConquestServiceModel.IConquestModelChanged
{
    private ConquestModel? _conquestModel;
    private WarStartedServerEvent? _warStartedServerEvent;

    public void OnInboxChanged(InboxModel inbox)
    {
        inbox.Process(ConquestChannelEvents.WarStarted, started => _warStartedServerEvent = started);
        Check();
    }

    public void OnConquestModelChanged(ConquestModel conquest)
    {
        _conquestModel = conquest;
        Check();
    }

    private void Check()
    {
        if (
            _conquestModel is { IsWarActive: true } conquest
            && _warStartedServerEvent is { } started
            && conquest.CurrentWarId == started.WarId
        )
        {
            UserNotification.ShowConquestOpponentFeedback(conquest.OpponentGroup.GroupProfile?.Name ?? "").Done();
            _warStartedServerEvent = null;
        }
    }
}
