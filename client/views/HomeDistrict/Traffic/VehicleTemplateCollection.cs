namespace Brask.Views.HomeDistrict.Traffic;

public sealed class VehicleTemplateCollection(params Template<VehicleController>[] vehicleTemplates)
{
    private const int ParkedRoom = 8;

    // A vehicle that has reached the end of its road waits here for its next drive, since building one is far
    // dearer than moving it: a fresh car every two seconds would leave the district's frames full of garbage.
    // Made with room, so that a stack's array is made with the district and not in the frame that the first vehicle parks.
    private readonly Stack<VehicleController>[] _parked =
    [
        .. vehicleTemplates.Select(_ => new Stack<VehicleController>(ParkedRoom)),
    ];

    // For each kind, the traffic under which one has been built, by the traffic or ahead of it.
    private readonly Node?[] _builtUnder = new Node?[vehicleTemplates.Length];

    /// <summary>
    /// Whether a vehicle of each kind may be built ahead and parked, which holds for those that are no more than their
    /// models: one that does something as it is switched on, as a crew bike takes its ride, must not.
    /// </summary>
    private bool IsBuiltAhead { get; init; }

    /// <summary>Vehicles that are no more than their models, which face -z.</summary>
    public static VehicleTemplateCollection Of(params IEnumerable<Art.Kit.Prop> models) =>
        new([
            .. models.Select(model => new Template<VehicleController>(() =>
                model.Build("Vehicle").With(new VehicleController())
            )),
        ])
        {
            IsBuiltAhead = true,
        };

    public VehicleController CreateRandomVehicle(Node spawnPoint)
    {
        var index = Rng.Range(0, vehicleTemplates.Length);
        var parked = _parked[index];
        while (parked.TryPop(out var vehicle))
        {
            // The district may have been built anew since it parked.
            if (!vehicle.IsDestroyed && vehicle.Node.Parent == spawnPoint)
            {
                vehicle.Node.SetActive(true);
                return vehicle;
            }
        }
        return Build(index, spawnPoint);
    }

    /// <summary>
    /// Builds a vehicle of the next kind that the traffic has none of yet, makes it ready in video memory and parks it,
    /// so that neither the first drive of its kind nor its first draw makes anything in a frame of the district.
    /// </summary>
    /// <returns>Whether one was built; none is once every kind has been.</returns>
    public bool BuildNextAhead(Node spawnPoint)
    {
        for (var index = 0; IsBuiltAhead && index < _builtUnder.Length; index++)
        {
            if (_builtUnder[index] != spawnPoint)
            {
                var vehicle = Build(index, spawnPoint);
                Stage.Current.Find<ICameraRenderer>()?.Prepare(vehicle.Node);
                vehicle.Node.SetActive(false);
                _parked[index].Push(vehicle);
                return true;
            }
        }
        return false;
    }

    private VehicleController Build(int index, Node spawnPoint)
    {
        var built = vehicleTemplates[index].Build(spawnPoint);
        built.garage = _parked[index];
        _builtUnder[index] = spawnPoint;
        return built;
    }
}
