using Brask.Core.ViewManagement;

namespace Brask.Views.StoreFront;

/// <summary>The side panel of a shop building, from which the shop is entered.</summary>
public sealed class StoreFrontView : AView
{
    public required StoreFrontController controller;

    public void SetData(HomeWire.BuildingType type) => controller.SetData(type);
}
