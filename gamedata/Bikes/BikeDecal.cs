namespace Brask.GameData.Bikes;

/// <summary>A picture that fits every item of its slot.</summary>
/// <param name="Price">In style tokens.</param>
public sealed record BikeDecal(
    int Id,
    ProfileWire.BikePartSlot Slot,
    DecalMotif Motif,
    GameWire.ItemAvailability Availability,
    int Price
);
