/*
 * Keeps the details of one building in step with the home, character and tutorial models, which
 * arrive through separate callbacks. Each callback stores its model and calls the Funnel methods
 * that depend on it, and these do nothing until all they need is present, so the order of arrival
 * doesn't matter. One feeds the upgrade panel, the other the texts, the plugin and the
 * requirements. SetData chooses the building, and a click on an unmet building requirement leads
 * back into it.
 */
using Brask.Core.Services.Character;
using Brask.Core.Services.Home;
using Brask.Core.Services.Tutorial;
using Brask.Core.Utilities;
using Brask.Shared.Audio;
using Brask.Shared.Buildings;
using Brask.Shared.Buildings.Data;
using Brask.Shared.CustomUi;
using Brask.Views.HomeDistrict;

namespace Brask.Views.BuildingDetails;

public sealed class BuildingDetailsController
    : ASideScreenController,
        HomeServiceModel.IHomeModelChanged,
        CharacterServiceModel.ICharCollectionModelChanged,
        TutorialServiceModel.ITutorialModelChanged
{
    public required UiNode pluginContainer;
    public required BuildingBaseInfo baseInfo;
    public required Label description;
    public required Label maxLevel;
    public required RequirementsDisplay requirements;
    public required UpgradePanel upgradePanel;
    /// <summary>
    /// Null when the details are embedded in another screen; OnCreated then sets no callback.
    /// </summary>
    public ModularButton? closeButton;

    /// <summary>
    /// SetData clears it for the new building and FunnelHomeAndChars creates it on demand, so later
    /// refreshes reuse the same plugin.
    /// </summary>
    private ABuildingPlugin? _plugin;
    private BuildingModel? _building;
    private HomeModel? _home;
    private CharCollectionModel? _chars;
    private TutorialModel? _tutorial;
    private BuildingDef? _currentBuildingDef;
    private bool _canOpenCharRequirements;

    /// <summary>
    /// Static, so it outlives any one screen and holds on to its subscribers until they
    /// unsubscribe.
    /// </summary>
    public static event Action<HomeWire.BuildingType>? OnBuildingTypeChanged;

    public void SetData(HomeWire.BuildingType type)
    {
        _currentBuildingDef = AssetBundleUtils.GetBuildingDefByType(type);
        // Stays null if no home model has arrived yet; OnHomeModelChanged then finds the building
        // through _currentBuildingDef.
        _building = _home?.GetBuilding(type);
        _plugin = null;
        OnBuildingTypeChanged?.Invoke(type);
        // This goes first so that the upgrade panel knows the new building type before the next
        // call can show it.
        FunnelBuildingAndTutorial();
        FunnelHomeAndChars();
    }

    /// <summary>Sets what happens when the player is short of coins.</summary>
    public void SetShopAction(Func<Promise> shopAction) => upgradePanel.SetShopAction(shopAction);

    public void OnHomeModelChanged(HomeModel home)
    {
        _home = home;
        _building = _currentBuildingDef is { } def ? home.GetBuilding(def.Type) : null;
        FunnelBuildingAndTutorial();
        FunnelHomeAndChars();
    }

    public void OnCharCollectionModelChanged(CharCollectionModel chars)
    {
        _chars = chars;
        FunnelHomeAndChars();
    }

    public void OnTutorialModelChanged(TutorialModel tutorial)
    {
        _tutorial = tutorial;
        FunnelBuildingAndTutorial();
    }

    protected override void OnCreated() =>
        closeButton?.SetCallback(() => HomeDistrictSceneHelper.CloseBuildingDetails().Done());

    protected override void OnEnabled()
    {
        base.OnEnabled();
        AudioManager.Play(Track.SideMenuOpen);
    }

    /// <summary>
    /// Dropping the models stops both Funnel methods until fresh ones arrive. The definition is
    /// kept, so the next home model finds the same building again.
    /// </summary>
    protected override void OnDisabled()
    {
        base.OnDisabled();
        (_building, _home, _chars, _tutorial) = (null, null, null, null);
    }

    private void FunnelBuildingAndTutorial()
    {
        if (_tutorial is not null && _building is not null)
        {
            _canOpenCharRequirements = _tutorial.IsStepCompleted(TutorialWire.StepType.StepCharReveal);
            upgradePanel.SetData(_building.Type, _tutorial.IsStepCompleted(TutorialWire.StepType.ContextFullUiUnlock));
        }
    }

    private void FunnelHomeAndChars()
    {
        if (_home is null || _chars is null || _building is null || _currentBuildingDef is null)
        {
            return;
        }

        _plugin ??= _currentBuildingDef.ReplaceBuildingDetailsPlugin(pluginContainer);
        _plugin.Refresh(_building, _home);
        baseInfo.SetData(_currentBuildingDef, _building);
        description.Text = _building.Description;
        maxLevel.Text = $"{_building.MaxLevel}";
        // There is no next level to require or pay for, so both blocks are hidden and the rest is
        // skipped.
        if (_building.IsMaxLevel)
        {
            requirements.Node.SetActive(false);
            upgradePanel.Node.SetActive(false);
            return;
        }

        var buildingReq = _building.GetUnmetBuildingsRequirements(_home);
        var charReq = _building.GetUnmetCharRequirements(_chars);
        // The requirements and the upgrade panel take turns: when the check reports unmet
        // requirements, the panel is hidden.
        upgradePanel.Node.SetActive(!requirements.CheckForReqsAndShow(buildingReq, charReq));
        requirements.SetClickAction(() => GoToRequirement(buildingReq, charReq));
    }

    private void GoToRequirement(IReadOnlyDictionary<HomeWire.BuildingType, int> buildingReq, int charReq)
    {
        // Cleared before moving on, because SetData below may set the next building's action,
        // which a later clear would wipe out.
        requirements.SetClickAction(null);
        // Buildings come before characters. With two unmet buildings, the click opens the first
        // one the dictionary yields.
        if (buildingReq.Count > 0)
        {
            SetData(buildingReq.First().Key);
        }
        else if (charReq > 0 && _canOpenCharRequirements)
        {
            HomeDistrictSceneHelper.OpenCharOverview();
        }
    }
}
