namespace Brask.Views.HomeDistrict.Traffic;

/// <summary>Drives a vehicle, which faces -z, along a route, and removes it at the end.</summary>
public sealed class VehicleController : Component
{
    /// <summary>Where it waits for its next drive once it has reached the end of its road.</summary>
    internal Stack<VehicleController>? garage;

    private TrafficRoute _route;
    private float _speed;
    private int _passed;
    private float _distance;

    public void SetData(float speed, TrafficRoute route)
    {
        (_speed, _route, _passed, _distance) = (speed, route, 0, 0);
        Place(0);
    }

    protected override void OnUpdate()
    {
        _distance += _speed * Time.Delta;
        var share = _distance / HermitPoint.Distance(_route[_passed], _route[_passed + 1]);
        if (share >= 1)
        {
            (_passed, _distance, share) = (_passed + 1, 0, 0);
        }

        if (_passed + 1 == _route.Length)
        {
            Park();
        }
        else
        {
            Place(share);
        }
    }

    private void Park()
    {
        if (garage is null)
        {
            Node.Destroy();
            return;
        }
        Node.SetActive(false);
        garage.Push(this);
    }

    private void Place(float share)
    {
        var (from, to) = (_route[_passed], _route[_passed + 1]);
        Node.Position = HermitPoint.InterpolatePosition(from, to, share);
        Node.LookAt(Node.Position - HermitPoint.InterpolateDirection(from, to, share));
    }
}
