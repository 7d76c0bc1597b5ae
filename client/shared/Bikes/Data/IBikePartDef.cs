namespace Brask.Shared.Bikes.Data;

/// <summary>What items and decals have in common.</summary>
public interface IBikePartDef
{
    int Id { get; }
    bool IsValid { get; }
    int TemplateId { get; }
    string Name { get; }
    GameWire.ItemAvailability ItemAvailability { get; }
    ProfileWire.BikePartSlot BikeSlot { get; }
    PartType PartType { get; }
}
