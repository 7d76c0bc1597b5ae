using Brask.Core.ViewManagement;

namespace Brask.Views.HomeDistrict;

// TODO: the screen.
public sealed class HomeDistrictView : AView
{
    /// <summary>Resolves with false if another movement of the camera has interrupted the flight.</summary>
    public Promise<bool> AnimateToBuilding(HomeWire.BuildingType buildingType, float duration) =>
        Promise.Resolved(false);

    public Texture TakeCameraShot() => Texture.Solid(Color.Black);

    public void DoFullUiUnlockAnimation() { }

    public void SetCameraTargetZoom(float zoom) { }
}
