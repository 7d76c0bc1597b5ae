/*
 * Fills the side panel of a shop building from two sources that may arrive in either order: the
 * building type through SetData and the home model through its change callback. Each stores its
 * part and calls Render, which does nothing until both are there. The tutorial model decides
 * separately whether the shop can be entered.
 */
using Brask.Core.Services.Home;
using Brask.Core.Services.Tutorial;
using Brask.Core.Utilities;
using Brask.Shared.Audio;
using Brask.Shared.CustomUi;
using Brask.Views.HomeDistrict;

namespace Brask.Views.StoreFront;

public sealed class StoreFrontController
    : ASideScreenController,
        HomeServiceModel.IHomeModelChanged,
        TutorialServiceModel.ITutorialModelChanged
{
    public required ModularButton enterButton;
    public required Image storeIcon;
    public required Image previewImage;
    public required Label buildingName;
    public required Label description;
    public required ModularButton closeButton;

    /// <summary>
    /// Null until the first home model comes in.
    /// </summary>
    private HomeModel? _home;
    private HomeWire.BuildingType? _buildingType;

    /// <summary>
    /// Static, so it belongs to no single panel: a handler stays attached until it is removed.
    /// </summary>
    public static event Action<HomeWire.BuildingType>? OnBuildingTypeChanged;

    /// <summary>
    /// The enter button's callback captures this type, so a later call for another building also
    /// redirects the button. The event is raised before Render, so handlers run while the panel may
    /// still show the previous building.
    /// </summary>
    public void SetData(HomeWire.BuildingType type)
    {
        _buildingType = type;
        enterButton.SetCallback(() => HomeDistrictSceneHelper.OpenItemShop(type));
        OnBuildingTypeChanged?.Invoke(type);
        Render();
    }

    public void OnHomeModelChanged(HomeModel home)
    {
        _home = home;
        Render();
    }

    /// <summary>
    /// The button is switched both ways with each tutorial model, not just unlocked once.
    /// </summary>
    public void OnTutorialModelChanged(TutorialModel tutorial) =>
        enterButton.SetEnabled(tutorial.IsStepCompleted(TutorialWire.StepType.ContextFullUiUnlock));

    protected override void OnCreated() =>
        closeButton.SetCallback(() => HomeDistrictSceneHelper.CloseStoreFront().Done());

    protected override void OnEnabled()
    {
        base.OnEnabled();
        AudioManager.Play(Track.SideMenuOpen);
    }

    private void Render()
    {
        if (_home is null || _buildingType is not { } type)
        {
            return;
        }

        // The preview depends on the building's present stage, so a home model with a new stage
        // changes the picture, while the icon stays the same for the type.
        var (building, def) = (_home.GetBuilding(type), AssetBundleUtils.GetBuildingDefByType(type));
        previewImage.Sprite = def.GetStagePreview(building.Stage);
        storeIcon.Sprite = def.Icon;
        buildingName.Text = building.BuildingName;
        description.Text = building.Description;
    }
}
