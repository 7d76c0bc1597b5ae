namespace Brask.Views.HomeDistrict;

// TODO: the HUD.
public sealed class HomeDistrictUiController : Component
{
    public Promise ShowEverything() => Promise.Resolved();

    public Promise HideEverything() => Promise.Resolved();

    public Promise ShowAllExceptTop() => Promise.Resolved();

    public Promise HideAllExceptTop() => Promise.Resolved();

    public void ShowEverythingImmediate() { }

    public void HideEverythingImmediate() { }
}
