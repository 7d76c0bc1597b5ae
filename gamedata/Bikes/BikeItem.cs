namespace Brask.GameData.Bikes;

/// <param name="Shape">What the part is, unique within its slot. Items of one shape share their meshes.</param>
public sealed record BikeItem(
    int Id,
    ProfileWire.BikePartSlot Slot,
    string Shape,
    BikeFinish Finish,
    GameWire.ItemAvailability Availability,
    int Price
) : IBikePart;
