/*
 * Shows the home's stock of the building's ware type against this building's storage for it, as
 * text and as a bar.
 */
using Brask.Core.Extensions;

namespace Brask.Views.BuildingDetails;

public sealed class StorageDetailsPlugin : ADetailsPlugin
{
    protected override void DoRefresh()
    {
        var amount = CurrentHome.Wares.GetValueByType(CurrentBuilding.WareType);
        var storage = CurrentBuilding.Storage.GetValueByType(CurrentBuilding.WareType);
        Show($"{amount:N0} / {storage:N0}", amount, storage);
    }
}
