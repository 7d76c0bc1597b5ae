namespace Brask.Views.BuildingDetails;

// TODO: the panel.
public sealed class BuildingDetailsController : Component
{
    public static event Action<HomeWire.BuildingType>? OnBuildingTypeChanged;

    internal static void Announce(HomeWire.BuildingType type) => OnBuildingTypeChanged?.Invoke(type);
}
