/*
 * Ties the blacklist event of the profile service to its parser, so that inbox lookups can match
 * and decode it.
 */
using Brask.Core.Services.Publisher;
using Generated.Quarrin.Services.Profile;

namespace Brask.Core.Services.Profile;

public static class ProfileChannelEvents
{
    public static readonly ChannelEvent<BlacklistServerEvent> Blacklist = new(
        BlacklistServerEvent.Parser,
        GameWire.ServiceType.Profile,
        ServerEventType.BlacklistEvent
    );
}
