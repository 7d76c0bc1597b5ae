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

    /// <summary>Vehicles that are no more than their models, which face -z.</summary>
    public static VehicleTemplateCollection Of(params IEnumerable<Art.Kit.Prop> models) =>
        new([
            .. models.Select(model => new Template<VehicleController>(() =>
                model.Build("Vehicle").With(new VehicleController())
            )),
        ]);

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
        var built = vehicleTemplates[index].Build(spawnPoint);
        built.garage = parked;
        return built;
    }
}
