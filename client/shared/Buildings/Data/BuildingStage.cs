using Brask.Views.HomeDistrict.Visuals;

namespace Brask.Shared.Buildings.Data;

/// <summary>One of the models that a building has in the district as it grows.</summary>
public sealed class BuildingStage : Component
{
    public BuildingLightSweep? LightSweep { get; init; }

    /// <summary>Where the badge and the pickup float, seen from the building.</summary>
    public required Vector3 UIPosition { get; init; }
}
