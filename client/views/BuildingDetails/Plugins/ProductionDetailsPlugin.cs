/*
 * Shows the hourly production and the stash against its limit, with a button that transfers the
 * stash to the home.
 */
using Brask.Core.Extensions;
using Brask.Core.Services;
using Brask.Shared.CustomUi;

namespace Brask.Views.BuildingDetails;

public sealed class ProductionDetailsPlugin : ADetailsPlugin
{
    public required ModularButton transferWareButton;

    /// <summary>
    /// CurrentBuilding is read at the tap, so this one callback keeps working when later refreshes
    /// bring another model.
    /// </summary>
    protected override void OnCreated() =>
        transferWareButton.SetCallback(() => ServiceRegistry.Home.TransferWare(CurrentBuilding.Type).Done());

    protected override void DoRefresh()
    {
        var (stash, maxStash) = (CurrentBuilding.Stash.Sum(), CurrentBuilding.MaxStash.Sum());
        Show($"({CurrentBuilding.Production.Sum():N0}/h)   {stash:N0} / {maxStash:N0}", stash, maxStash);
        transferWareButton.SetEnabled(CurrentBuilding.IsStashTransferable());
    }
}
