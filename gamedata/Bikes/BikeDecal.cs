namespace Brask.GameData.Bikes;

/// <summary>A picture that fits every item of its slot.</summary>
public sealed record BikeDecal(
    int Id,
    ProfileWire.BikePartSlot Slot,
    DecalMotif Motif,
    GameWire.ItemAvailability Availability,
    int Price
) : IBikePart;
