/*
 * Hides the badge at the highest level, and otherwise passes the models on to the upgrade display.
 */
using Brask.Core.Services.Home;

namespace Brask.Views.HomeDistrict.Visuals;

/// <summary>The badge over a building.</summary>
public sealed class BuildingUi3D : Component
{
    public required UpgradeDisplay3D upgradeDisplay;

    public void SetData(BuildingModel building, HomeModel home)
    {
        upgradeDisplay.Node.SetActive(!building.IsMaxLevel);
        if (!building.IsMaxLevel)
        {
            upgradeDisplay.SetData(building, home);
        }
    }
}
