namespace Brask.Views.HomeDistrict.Traffic;

/// <summary>Makes a vehicle one of the player's crew, out for a ride.</summary>
internal sealed class TrafficBike(CrewRides rides) : Component
{
    private CrewRides.Ride? _ride;

    protected override void OnEnabled() => _ride = rides.Take(Node);

    protected override void OnDisabled()
    {
        if (_ride is { } ride)
        {
            _ride = null;
            rides.Return(ride);
        }
    }
}
