/*
 * Fills the gauge with the home's stock of the building's own ware type, measured against this
 * building's storage for it.
 */
using Brask.Core.Extensions;

namespace Brask.Views.BuildMenu;

public sealed class StorageVProgressPlugin : AVProgressPlugin
{
    protected override void DoRefresh() =>
        Show(
            CurrentHome.Wares.GetValueByType(CurrentBuilding.WareType),
            CurrentBuilding.Storage.GetValueByType(CurrentBuilding.WareType)
        );
}
