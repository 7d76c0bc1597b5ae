using Brask.Views.HomeDistrict;

namespace Brask.Shared.Tutorial;

/// <summary>Keeps the camera on the workshop until it has been built.</summary>
public sealed class WorkshopStep : ADistrictStep
{
    protected override void Play(HomeDistrictView district) =>
        district.AnimateToBuilding(HomeWire.BuildingType.Workshop, BuildingAnimationDuration).Done();

    protected override void OnDisabled()
    {
        base.OnDisabled();
        District?.SetCameraTargetZoom(0);
    }
}
