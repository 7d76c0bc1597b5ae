using Brask.Core.Services.Home;

namespace Brask.Shared.Buildings;

/// <summary>A block that a building's definition plugs into a screen. It shows only once the building stands.</summary>
public abstract class ABuildingPlugin : Component
{
    public BuildingModel CurrentBuilding { get; private set; } = null!;
    public HomeModel CurrentHome { get; private set; } = null!;

    public void Refresh(BuildingModel building, HomeModel home)
    {
        var isBuilt = building.Level > 0;
        Node.SetActive(isBuilt);
        if (isBuilt)
        {
            CurrentBuilding = building;
            CurrentHome = home;
            DoRefresh();
        }
    }

    protected abstract void DoRefresh();
}
