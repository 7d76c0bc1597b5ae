using Brask.Shared.CustomUi.TopBar;
using Brask.Views.HomeDistrict.Cam;

namespace Brask.Views.HomeDistrict;

// TODO: the district's controller, which sets these.
public sealed class HomeDistrictController : Component
{
    public static WareDisplay StaticWareDisplay { get; internal set; } = null!;
    public static HomeDistrictCameraController CamController { get; internal set; } = null!;
}
