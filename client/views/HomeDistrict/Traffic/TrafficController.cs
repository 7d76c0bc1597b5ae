using Brask.Core.Events;
using Brask.Core.Utilities;
using Brask.Shared.Holidays;

namespace Brask.Views.HomeDistrict.Traffic;

/// <summary>Keeps sending vehicles down the district's roads, among them those of a running holiday.</summary>
public sealed class TrafficController : EventListener, Shared.Holidays.Visuals.IVisualsModelChanged
{
    public required float minSpawnTime;
    public required float maxSpawnTime;
    public required float minMovementSpeed;
    public required float maxMovementSpeed;
    public required TrafficRoute[] routes;

    private VehicleTemplateCollection? _holidayVehicles;
    private float _holidayChance;

    public void OnVisualsModelChanged(VisualsModel model) =>
        (_holidayVehicles, _holidayChance) = model.GetEventTrafficVehicles();

    public float GetRandomSpeed() => Rng.Range(minMovementSpeed, maxMovementSpeed);

    public float GetRandomSpawnRate() => Rng.Range(minSpawnTime, maxSpawnTime);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        StartRoutine(BuildAhead());
        StartRoutine(Spawn());
    }

    /// <summary>One vehicle of each kind that drives here, a frame at a time, a holiday's too once it comes.</summary>
    private IEnumerator<Wait> BuildAhead()
    {
        // Not in the frame that enables it, which is the district's first and has enough to do.
        yield return Wait.Frame;
        while (true)
        {
            var isBuilt = _holidayVehicles?.BuildNextAhead(Node) ?? false;
            foreach (var route in routes)
            {
                foreach (var source in route.VehicleSources)
                {
                    isBuilt = isBuilt || source.TemplateCollection.BuildNextAhead(Node);
                }
            }
            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> Spawn()
    {
        yield return Wait.Seconds(minSpawnTime);
        while (true)
        {
            var route = BiasedRandomSelector.SelectRandom(routes);
            var vehicle =
                _holidayVehicles is not null && Rng.Value < _holidayChance
                    ? _holidayVehicles.CreateRandomVehicle(Node)
                    : route.CreateRandomVehicle(Node);
            vehicle.SetData(GetRandomSpeed(), route);
            yield return Wait.Seconds(GetRandomSpawnRate());
        }
    }
}
