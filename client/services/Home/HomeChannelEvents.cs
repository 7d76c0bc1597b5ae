/*
 * Ties four server events of the district to the parsers of their messages: three for wares that
 * become unlocked and one for a constructed building. Each field's parser and event type must
 * belong together, which the compiler cannot check. Money has no event, in line with
 * HomeModel.IsWareUnlocked, which counts it as unlocked from the start.
 */
using Brask.Core.Services.Publisher;
using Generated.Quarrin.Services.Home;

namespace Brask.Core.Services.Home;

/// <summary>The district's inbox events. Screens learn the same from the results of their requests.</summary>
public static class HomeChannelEvents
{
    public static readonly ChannelEvent<MaterialUnlockedEvent> MaterialUnlocked = new(
        MaterialUnlockedEvent.Parser,
        GameWire.ServiceType.Home,
        ServerEventType.MaterialUnlockedEvent
    );

    public static readonly ChannelEvent<MunitionUnlockedEvent> MunitionUnlocked = new(
        MunitionUnlockedEvent.Parser,
        GameWire.ServiceType.Home,
        ServerEventType.MunitionUnlockedEvent
    );

    public static readonly ChannelEvent<MedicineUnlockedEvent> MedicineUnlocked = new(
        MedicineUnlockedEvent.Parser,
        GameWire.ServiceType.Home,
        ServerEventType.MedicineUnlockedEvent
    );

    public static readonly ChannelEvent<BuildingConstructedEvent> BuildingConstructed = new(
        BuildingConstructedEvent.Parser,
        GameWire.ServiceType.Home,
        ServerEventType.BuildingConstructedEvent
    );
}
