/*
 * Ties the advertising id request to its parser and event type, so that Insight.OnInboxChanged can
 * pick it from the inbox.
 */
using Brask.Core.Services.Publisher;
using Generated.Quarrin.Services.Insight;

namespace Brask.Core.Services.Insight;

public static class InsightChannelEvents
{
    public static readonly ChannelEvent<RequestAdvertisingIdEvent> RequestAdvertisingId = new(
        RequestAdvertisingIdEvent.Parser,
        GameWire.ServiceType.Insight,
        ServerEventType.RequestAdvertisingId
    );
}
