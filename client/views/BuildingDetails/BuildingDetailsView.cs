using Brask.Core.ViewManagement;

namespace Brask.Views.BuildingDetails;

// TODO: the screen.
public sealed class BuildingDetailsView : AView
{
    public void SetData(HomeWire.BuildingType type) => BuildingDetailsController.Announce(type);

    public void SetShopAction(Func<Promise> shopAction) { }
}
