namespace Brask.Views.StoreFront;

// TODO: the panel.
public sealed class StoreFrontController : Component
{
    public static event Action<HomeWire.BuildingType>? OnBuildingTypeChanged;

    internal static void Announce(HomeWire.BuildingType type) => OnBuildingTypeChanged?.Invoke(type);
}
