using WareType = Generated.Quarrin.Services.Home.WareType;

namespace Brask.Views.HomeDistrict.Cam;

// TODO: the district's camera.
public sealed class HomeDistrictCameraController : Component
{
    public Promise OnCloseUnlockFeedback(List<WareType> unlockTypes) => Promise.Resolved();
}
