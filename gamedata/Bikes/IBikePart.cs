namespace Brask.GameData.Bikes;

/// <summary>An item or a decal.</summary>
public interface IBikePart
{
    int Id { get; }

    ProfileWire.BikePartSlot Slot { get; }

    GameWire.ItemAvailability Availability { get; }

    /// <summary>In style tokens.</summary>
    int Price { get; }
}
