/*
 * Pairs the message type and parser of each group event with the service type and event type that
 * single it out on the wire. The parts of an entry must belong to the same event, or a payload
 * would be read with the wrong parser.
 */
using Brask.Core.Services.Publisher;
using Generated.Quarrin.Services.Group;

namespace Brask.Core.Services.Group;

public static class GroupChannelEvents
{
    public static readonly ChannelEvent<NewHangaroundEvent> NewHangaround = new(
        NewHangaroundEvent.Parser,
        GameWire.ServiceType.Group,
        ServerEventType.NewHangaroundEvent
    );

    public static readonly ChannelEvent<NewFullMemberEvent> NewFullMember = new(
        NewFullMemberEvent.Parser,
        GameWire.ServiceType.Group,
        ServerEventType.NewFullMemberEvent
    );

    public static readonly ChannelEvent<MyRankChangedEvent> MyRankChanged = new(
        MyRankChangedEvent.Parser,
        GameWire.ServiceType.Group,
        ServerEventType.MyRankChangedEvent
    );

    public static readonly ChannelEvent<KickedOutEvent> KickedOut = new(
        KickedOutEvent.Parser,
        GameWire.ServiceType.Group,
        ServerEventType.KickedOutEvent
    );

    /// <summary>
    /// Here the message is named BlacklistServerEvent but the event type BlacklistEvent, so the one
    /// name does not follow from the other.
    /// </summary>
    public static readonly ChannelEvent<BlacklistServerEvent> Blacklisted = new(
        BlacklistServerEvent.Parser,
        GameWire.ServiceType.Group,
        ServerEventType.BlacklistEvent
    );
}
