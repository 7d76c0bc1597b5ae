namespace Brask.Views.HomeDistrict.Traffic;

public sealed class VehicleTemplateCollection(params Template<VehicleController>[] vehicleTemplates)
{
    /// <summary>Vehicles that are no more than their models, which face -z.</summary>
    public static VehicleTemplateCollection Of(params IEnumerable<Art.Kit.Prop> models) =>
        new([
            .. models.Select(model => new Template<VehicleController>(() =>
                model.Build("Vehicle").With(new VehicleController())
            )),
        ]);

    public VehicleController CreateRandomVehicle(Node spawnPoint) =>
        vehicleTemplates[Rng.Range(0, vehicleTemplates.Length)].Build(spawnPoint);
}
