using Brask.Core.ViewManagement;

namespace Brask.Views.StoreFront;

// TODO: the screen.
public sealed class StoreFrontView : AView
{
    public void SetData(HomeWire.BuildingType type) => StoreFrontController.Announce(type);
}
