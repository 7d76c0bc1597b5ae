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
            UserNotification.ShowConquestOpponentFeedback(NameInSentence(conquest.OpponentGroup.GroupProfile)).Done();
            _warStartedServerEvent = null;
        }
    }

    /// <summary>The club's name without the pins that follow it on its card: a sentence is no place for them.</summary>
    private static string NameInSentence(GroupWire.GroupProfile? card) =>
        card switch
        {
            null => "",
            { RealName.Length: > 0 } => RichText.Escape(card.RealName),
            _ => card.Name,
        };
}
