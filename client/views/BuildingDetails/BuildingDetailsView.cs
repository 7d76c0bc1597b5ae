using Brask.Core.ViewManagement;

namespace Brask.Views.BuildingDetails;

/// <summary>The side panel that describes a building and upgrades it.</summary>
public sealed class BuildingDetailsView : AView
{
    public required BuildingDetailsController controller;

    public void SetData(HomeWire.BuildingType type) => controller.SetData(type);

    public void SetShopAction(Func<Promise> shopAction) => controller.SetShopAction(shopAction);
}
