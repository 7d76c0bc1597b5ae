using Brask.Core.Notifications.IngameEvents;
using Brask.Core.Services.Auth;
using Brask.Core.Services.Interfaces;
using Brask.Core.Services.Publisher;
using Google.Protobuf;

namespace Brask.Views.HomeDistrict.Seasons;

/// <summary>A season's announcement, kept from when it leaves the inbox until the models agree with it.</summary>
internal sealed class PendingPopup(Action check)
{
    private EventRenderState? _state;

    /// <summary>For a ladder, whose seasons follow each other without a warm-up.</summary>
    public static bool FitsLadder(EventRenderState state, AEventModel ladder) =>
        state switch
        {
            EventRenderState.Upcoming => ladder.HasNextSeason,
            EventRenderState.Cooldown => !ladder.IsEventActive,
            _ => ladder.IsEventActive,
        };

    public void Take<TEvent>(InboxModel inbox, ChannelEvent<TEvent> kind, EventRenderState state)
        where TEvent : IMessage<TEvent> =>
        inbox.Process(
            kind,
            _ =>
            {
                _state = state;
                check();
            }
        );

    public void ShowIf(Func<EventRenderState, bool> fits, Func<EventRenderState, Promise> show)
    {
        if (_state is { } state && fits(state))
        {
            _state = null;
            show(state).Done();
        }
    }
}
