/*
 * Joins the points of a drive to the vehicles that may take it; a route's Bias weighs it against
 * other routes, a source's against its neighbours in VehicleSources.
 */
using Brask.Core.Utilities;

namespace Brask.Views.HomeDistrict.Traffic;

/// <summary>A way through the district, and what drives on it.</summary>
public readonly record struct TrafficRoute(HermitPoint[] Route, TrafficRoute.VehicleSource[] VehicleSources, float Bias)
    : IBiasedItem
{
    public int Length => Route.Length;

    public HermitPoint this[int index] => Route[index];

    public VehicleController CreateRandomVehicle(Node spawnPoint) =>
        BiasedRandomSelector.SelectRandom(VehicleSources).TemplateCollection.CreateRandomVehicle(spawnPoint);

    public readonly record struct VehicleSource(VehicleTemplateCollection TemplateCollection, float Bias) : IBiasedItem;
}
