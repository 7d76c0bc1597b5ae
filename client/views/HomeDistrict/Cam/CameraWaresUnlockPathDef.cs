namespace Brask.Views.HomeDistrict.Cam;

/// <summary>The buildings that the camera visits, in this order, when a ware is unlocked.</summary>
public sealed record CameraWaresUnlockPathDef(
    HomeWire.WareType UnlockedWares,
    params HomeWire.BuildingType[] Buildings
);
