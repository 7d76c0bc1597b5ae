using Brask.Shared.Bikes.Data;

namespace Brask.Shared.Bikes;

// TODO: everything but taking a part id apart.
public static class BikeExtensions
{
    private const int TypeFactor = 1_000_000;
    private const int SlotFactor = 10_000;

    public static PartType ToPartType(this int id) => (PartType)(id / TypeFactor);

    public static ProfileWire.BikePartSlot ToSlot(this int id) =>
        (ProfileWire.BikePartSlot)(id % TypeFactor / SlotFactor);
}
