/*
 * Gives other screens one way into the home district, passing their calls on to the scene's
 * controller, its camera or the HUD. It keeps no state of its own beyond the two controllers,
 * which must be set when it is created.
 */
using Brask.Core.ViewManagement;
using Brask.Shared.Resource;
using static Brask.Core.Extensions.RequestResultExtensions;

namespace Brask.Views.HomeDistrict;

/// <summary>The screen from which nearly all others are opened, and to which they return.</summary>
public sealed class HomeDistrictView : AView
{
    public required HomeDistrictController controller;
    public required HomeDistrictUiController uiController;

    public HomeDistrictController Controller => controller;

    /// <summary>
    /// The camera's intro starts once the base show has settled. Its promise ends inside the
    /// callback, so the caller does not wait for the flight.
    /// </summary>
    public override Promise Show() =>
        base.Show().Finally(() => controller.CameraController.PlayIntroAnimation().Done());

    public Texture TakeCameraShot() => controller.TakeCameraShot();

    public Promise VisualizeBuildingUpgradeResult(
        Func<Promise<BuildingUpgradeResult>> upgradeBuildingCall,
        HomeWire.BuildingType buildingType,
        Action closeAction,
        IResourceTransaction transaction
    ) => controller.VisualizeBuildingUpgradeResult(upgradeBuildingCall, buildingType, closeAction);

    /// <summary>Resolves with false if another movement of the camera has interrupted the flight.</summary>
    public Promise<bool> AnimateToBuilding(HomeWire.BuildingType buildingType, float duration) =>
        controller.CameraController.AnimateToBuilding(buildingType, duration);

    public void DoFullUiUnlockAnimation()
    {
        // The two calls cancel out in the counters. An area at 1 goes to 0 and back, and so plays
        // its show clip again; one at 0 goes to -1 and back and stays hidden.
        uiController.HideEverything().Done();
        uiController.ShowEverything().Done();
    }

    public void SetCameraTargetZoom(float zoom) => controller.CameraController.SetTargetZoom(zoom);
}
