using Brask.Core.Extensions;
using Brask.Core.Services;
using Brask.Core.Services.Character;
using Brask.Core.Services.Home;
using Brask.Core.Services.Payment;
using Brask.Shared.Buildings.Data;
using Brask.Shared.Resource;
using Brask.Views.HomeDistrict.Animations;

namespace Brask.Views.HomeDistrict.Visuals;

/// <summary>Shows the state of one building. A tap opens its screen, or collects its finished upgrade.</summary>
public class BuildingVisuals : Component, IClickHandler
{
    private bool _clickable = true;
    private bool _isRefreshActive = true;
    private (BuildingModel Building, HomeModel Home, CharCollectionModel Chars, PaymentModel Payment)? _pending;

    public BuildingVisuals(BuildingParts parts) => Parts = parts;

    public HomeWire.BuildingType BuildingType => Parts.BuildingType;
    public bool IsInLeftDistrictArea => Parts.IsInLeftDistrictArea;
    public VirtualCamera BuildingCamera => Parts.BuildingCamera;
    public BuildingModel? CurrentBuilding { get; private set; }
    public HomeModel? CurrentHome { get; private set; }
    public BuildingStage? CurrentStage { get; private set; }

    /// <summary>How many of its stages have been modelled so far.</summary>
    public int StagesModelled => Parts.BuildingStages.Count(stage => stage.IsValueCreated);

    private BuildingParts Parts { get; }

    public static Promise CollectUpgrade(HomeWire.BuildingType type) =>
        ResourceController.RunTransaction(transaction =>
            HomeDistrictSceneHelper.VisualizeBuildingUpgradeResult(
                () =>
                    ServiceRegistry.Home.CompleteBuildingUpgrade(type).Map(result => result.ToBuildingUpgradeResult()),
                type,
                transaction
            )
        );

    public void Refresh(BuildingModel building, HomeModel home, CharCollectionModel chars, PaymentModel payment)
    {
        if (!_isRefreshActive)
        {
            _pending = (building, home, chars, payment);
            return;
        }

        if (building.Stage != CurrentBuilding?.Stage)
        {
            ShowStage(Parts.BuildingStages[building.Stage].Value);
        }

        (CurrentBuilding, CurrentHome) = (building, home);
        Parts.UnbuiltAnim.SetStatus(
            building is { Level: 0, IsUpgrading: false, UpgradeCompleted: false }
                && building.AreUpgradeRequirementsMet(home, chars)
        );
        Parts.ConstructionAnim.Refresh(building);
        Parts.Ui3D.SetData(building, home);
        CurrentStage!.LightSweep?.RefreshLightSweep(building, home, chars, payment);
        DoRefresh(building, home, CurrentStage);
    }

    /// <summary>
    /// Models a stage ahead of the refresh that will show it, begins its pictures on workers, and draws its programs
    /// once out of sight, for a district that waits out of sight, whose own were drawn before its stages were
    /// modelled. Showing it later takes this model.
    /// </summary>
    public void PrepareStage(int stage)
    {
        if (stage >= 0 && stage < Parts.BuildingStages.Length)
        {
            var node = Parts.BuildingStages[stage].Value.Node;
            Texture.PaintAsideBelow(node);
            Stage.Current.Find<ICameraRenderer>()?.PrepareDraws(node);
        }
    }

    /// <summary>While off, the latest refresh is held back.</summary>
    public void SetRefreshActive(bool active)
    {
        _isRefreshActive = active;
        if (active && _pending is var (building, home, chars, payment))
        {
            _pending = null;
            Refresh(building, home, chars, payment);
        }
    }

    public void SetClickable(bool clickable) => _clickable = clickable;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!_clickable)
        {
            return;
        }

        if (CurrentBuilding is { UpgradeCompleted: true })
        {
            _clickable = false;
            CollectUpgrade(BuildingType).Finally(() => _clickable = true).Done();
        }
        else
        {
            HomeDistrictSceneHelper.OpenDetails(BuildingType);
        }
    }

    protected virtual void DoRefresh(BuildingModel building, HomeModel home, BuildingStage stage) { }

    private void ShowStage(BuildingStage stage)
    {
        CurrentStage?.Node.SetActive(false);
        CurrentStage = stage;
        stage.Node.SetActive(true);
        Parts.Ui3D.Node.LocalPosition = stage.UIPosition;
    }
}
