/*
 * Adds a pickup for the stash to the plain building: the base class refreshes the rest first, then
 * calls DoRefresh here. While enabled, it also listens for the button that transfers all wares at
 * once.
 */
using Brask.Core.Extensions;
using Brask.Core.Services.Home;
using Brask.Shared.Buildings.Data;
using Brask.Shared.Resource;
using Brask.Views.HomeDistrict.TransferWares;

namespace Brask.Views.HomeDistrict.Visuals;

/// <summary>A building that fills a stash.</summary>
public sealed class ProductionBuildingVisuals(BuildingParts parts) : BuildingVisuals(parts), ITransferAllListener
{
    public required WaresPickup waresPickup;

    /// <summary>
    /// Before the first refresh, without an entry for this building, or with an amount below 1, the
    /// promise is already resolved, so a caller can wait on it all the same.
    /// </summary>
    public Promise AnimateWares(IResourceTransaction transaction, HomeWire.TransferAllWaresResult result) =>
        CurrentBuilding is { } building
        && result.TransferredByBuilding.TryGetValue((int)BuildingType, out var wares)
        && wares.GetValueByType(building.WareType) is >= 1 and var amount
            ? waresPickup.TransferImmediately(transaction, amount)
            : Promise.Resolved();

    protected override void OnEnabled() => TransferAllWaresButton.Subscribe(this);

    protected override void OnDisabled() => TransferAllWaresButton.Unsubscribe(this);

    protected override void DoRefresh(BuildingModel building, HomeModel home, BuildingStage stage)
    {
        waresPickup.Refresh(building, home);
        waresPickup.Node.LocalPosition = stage.UIPosition;
    }
}
