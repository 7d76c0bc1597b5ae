using Brask.Core.Extensions;
using Generated.Quarrin.Services.Home;

namespace Brask.Core.Services.Home;

/// <summary>What a building makes per hour at some level, and how much of it can pile up there.</summary>
public readonly struct ProductionValues(
    BuildingsServerModel.Types.Building building,
    ConstantsServerModel.Types.BuildingLevel level
)
{
    public GameWire.WaresVector Production { get; } = level.Production.OrDefault().Scale(building.ProductionFactor);
    public GameWire.WaresVector MaxStash { get; } = level.Stash.OrDefault().Scale(building.StashFactor);
}
