/*
 * Shows an upgrade's ring and texts while it runs and the collecting mark once it is done. SetData
 * decides what is visible when a model arrives, and OnTick keeps the figures moving in between,
 * reading the same stored building.
 */
using Brask.Core.Events;
using Brask.Core.Services.Home;
using Brask.Core.Timer;

namespace Brask.Views.HomeDistrict.Visuals;

/// <summary>An upgrade's progress, and the mark that collects it when it is done.</summary>
public sealed class UpgradeDisplay3D : EventListener, GlobalTimer.IOnTickHandler, IClickHandler
{
    public required Node progressDisplay;
    public required Node completeUpgradeDisplay;
    public required Label upgradeProgressText;
    public required Label upgradePercentageText;
    public required Image progressRing;

    private BuildingModel? _building;

    public void SetData(BuildingModel building, HomeModel home)
    {
        _building = building;

        // The pickup floats in the same spot, and goes first.
        var offersPickup = building.IsStashTransferable() && !home.IsStorageFull(building.WareType);
        // A completed upgrade shows in any case. A running one gives way to a pickup that can be
        // collected, but stays visible when the storage is full, since no pickup is offered then.
        var show = building.UpgradeCompleted || (building.IsUpgrading && !offersPickup);
        progressDisplay.SetActive(show);
        ShowTexts(show && building.IsUpgrading);
        completeUpgradeDisplay.SetActive(building.UpgradeCompleted);
        // Fills in text and ring at once instead of leaving old values until the next tick.
        GlobalTimer.Fire(this);
    }

    public void OnTick()
    {
        // Swaps the texts for the mark when a tick finds the upgrade complete, without waiting for
        // another SetData.
        if (_building is { UpgradeCompleted: true })
        {
            ShowTexts(false);
            completeUpgradeDisplay.SetActive(true);
            progressRing.FillAmount = 1;
        }
        else if (_building is { IsUpgrading: true, Upgrade: { } upgrade })
        {
            // The text is a rounded whole number and the ring takes the fraction: 0.426 gives "43"
            // and 0.426.
            upgradeProgressText.Text = $"{upgrade.Progress * 100:N0}";
            progressRing.FillAmount = (float)upgrade.Progress;
        }
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (_building is { UpgradeCompleted: true })
        {
            BuildingVisuals.CollectUpgrade(_building.Type).Done();
        }
    }

    private void ShowTexts(bool show)
    {
        upgradeProgressText.Node.SetActive(show);
        upgradePercentageText.Node.SetActive(show);
    }
}
