namespace Brask.Views.HomeDistrict.Traffic;

// TODO: the templates of the vehicles.
public sealed class VehicleTemplateCollection;
