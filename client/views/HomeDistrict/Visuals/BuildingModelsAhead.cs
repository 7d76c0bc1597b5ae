using Brask.Art.Buildings;
using Brask.Core.Events;
using Brask.Core.Services.Home;

namespace Brask.Views.HomeDistrict.Visuals;

/// <summary>
/// Models the stage that each building shows on the thread pool as soon as the first home model tells which, so that
/// the district's first refresh finds them made.
/// </summary>
public sealed class BuildingModelsAhead : HomeServiceModel.IHomeModelChanged
{
    private BuildingModelsAhead() { }

    /// <summary>Waits for the first home model, or takes the one that has come already.</summary>
    public static void Begin() => EventRegistry.AddListener(new BuildingModelsAhead());

    public void OnHomeModelChanged(HomeModel home)
    {
        EventRegistry.RemoveListener(this);
        foreach (var building in home.Buildings)
        {
            BuildingModels.MakeAside(building.Type, building.Stage);
        }
    }
}
