/*
 * Sets how far the district's camera may roam, moves it to buildings and runs the tour after new
 * wares. SetBuildings has to come before any move to a building, and Refresh supplies the models
 * from which the unlocked wares, and so the bounds, are worked out. Events of the building screens
 * move the camera to the building shown, hide the world's UI while a screen is open, and lead back
 * to the zoom camera on closing.
 */
using Brask.Core.Notifications;
using Brask.Core.Services.Character;
using Brask.Core.Services.Home;
using Brask.Core.System;
using Brask.Shared.Audio;
using Brask.Shared.Cam;
using Brask.Views.BuildingDetails;
using Brask.Views.HomeDistrict.Visuals;
using Brask.Views.StoreFront;
using BuildingType = Generated.Quarrin.Services.Home.BuildingType;
using WareType = Generated.Quarrin.Services.Home.WareType;

namespace Brask.Views.HomeDistrict.Cam;

/// <summary>The world camera, with bounds that grow with the district, close-ups of its buildings and the tour of a new ware.</summary>
public sealed class HomeDistrictCameraController : CameraController
{
    public const float UpgradeBuildingHoldDuration = 1.5f;
    /// <summary>
    /// Seconds between one building's details and the next during the tour.
    /// </summary>
    public const float UnlockBuildingHoldDuration = 2;

    /// <summary>
    /// Seconds between the locking of input and the first step of the tour.
    /// </summary>
    private const float UnlockLeadIn = 0.2f;

    private static readonly WareType[] UnlockableWares = [WareType.Material, WareType.Medicine, WareType.Munition];

    public required HomeDistrictUiController homeDistrictUiController;
    public required Camera cam;
    public required CameraWaresUnlockPathDefCollection cameraWaresUnlockPathDefCollection;
    public required CameraBoundsDef boundsDefRightDistrict;
    public required CameraBoundsDef boundsDefFullDistrict;
    public required Timeline cameraAnimationUnlockDistrict;

    private readonly int _uiLayerBits = Layers.MaskOf(Layers.UI);
    /// <summary>
    /// Empty until SetBuildings; looking up a type that it lacks throws.
    /// </summary>
    private Dictionary<BuildingType, BuildingVisuals> _buildings = [];
    private HomeModel? _home;
    private CharCollectionModel? _chars;

    /// <summary>
    /// Two visuals of the same building type make ToDictionary throw.
    /// </summary>
    public void SetBuildings(BuildingVisuals[] buildings) =>
        _buildings = buildings.ToDictionary(visuals => visuals.BuildingType);

    public void Refresh(HomeModel home, CharCollectionModel chars)
    {
        (_home, _chars) = (home, chars);
        // One ware is enough: with Medicine alone unlocked, the full bounds apply and the left
        // half's buildings take clicks.
        var isLeftOpen = UnlockableWares.Any(IsUnlocked);
        SetBoundsDef(isLeftOpen ? boundsDefFullDistrict : boundsDefRightDistrict);
        foreach (var visuals in _buildings.Values.Where(visuals => visuals.IsInLeftDistrictArea))
        {
            visuals.SetClickable(isLeftOpen);
        }
    }

    /// <summary>
    /// Wares count as locked from here on, but the bounds stay as they are until the next Refresh.
    /// </summary>
    public void ResetModels() => (_home, _chars) = (null, null);

    public Promise<bool> AnimateToBuilding(BuildingType type, float duration) =>
        PlayFollowAnimation(_buildings[type].Node.Position, 1, duration, introZoomCurve, startZoom: 0);

    public Promise<bool> TransitionToBuildingCamera(BuildingType type) =>
        TransitionToCamera(_buildings[type].BuildingCamera);

    /// <summary>
    /// Changes the UI bits alone: with UI bits 100, a mask of 101 becomes 001 when hidden and 101
    /// again when shown.
    /// </summary>
    public void ShowWorldUi(bool doShow) =>
        cam.LayerMask = doShow ? cam.LayerMask | _uiLayerBits : cam.LayerMask & ~_uiLayerBits;

    /// <summary>Tours the buildings of new wares, after revealing the left half if they are the first. Reverses the list.</summary>
    public Promise OnCloseUnlockFeedback(List<WareType> unlockTypes)
    {
        unlockTypes.Reverse();
        // Evaluated lazily, when the tour starts. With the rig's paths, [Material, Munition] is
        // toured as MilitaryDepot, Pawnshop, Factory, MaterialStorage; a ware without a path adds
        // nothing.
        var buildingsToShow = unlockTypes.SelectMany(ware =>
            cameraWaresUnlockPathDefCollection.GetByType(ware)?.Buildings ?? []
        );
        // True if no unlocked ware is missing from the list, which means none was open before:
        // [Medicine] reveals the left half, but not if Material is open already. The count is
        // checked because All holds for an empty sequence.
        var showLeftRegion = unlockTypes.Count > 0 && UnlockableWares.Where(IsUnlocked).All(unlockTypes.Contains);
        return UserNotification.Pause(() => DoUnlockAnimation([.. buildingsToShow], showLeftRegion));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        BuildingDetailsController.OnBuildingTypeChanged += OnBuildingShown;
        StoreFrontController.OnBuildingTypeChanged += OnBuildingShown;
        HomeDistrictSceneHelper.OnBuildingDetailsOpened += OnBuildingScreenOpened;
        HomeDistrictSceneHelper.OnStoreFrontOpened += OnBuildingScreenOpened;
        HomeDistrictSceneHelper.OnBuildingDetailsClosed += OnBuildingScreenClosed;
        HomeDistrictSceneHelper.OnStoreFrontClosed += OnBuildingScreenClosed;
    }

    private bool IsUnlocked(WareType ware) =>
        _home is not null && _chars is not null && _home.IsWareUnlocked(ware, _chars);

    private void OnBuildingShown(BuildingType type) => TransitionToBuildingCamera(type).Done();

    private void OnBuildingScreenOpened() => ShowWorldUi(false);

    private void OnBuildingScreenClosed()
    {
        ShowWorldUi(true);
        TransitionToZoomCamera().Done();
    }

    // On the promise timer, not in a routine: hiding the district would end a routine with input still locked.
    private Promise DoUnlockAnimation(BuildingType[] buildingsToShow, bool showLeftRegion)
    {
        AudioManager.Play(Track.CharRevealMusic);
        App.SetInputActive(false);
        var tour = App
            .PromiseTimer.WaitFor(UnlockLeadIn)
            .Then(() =>
            {
                // Not waited for, so the reveal starts while the HUD is still leaving.
                homeDistrictUiController.HideAllExceptTop().Done();
                return showLeftRegion ? RevealLeftRegion() : Promise.Resolved();
            })
            .Then(() => homeDistrictUiController.ShowAllExceptTop().Done());
        foreach (var (index, building) in buildingsToShow.Index())
        {
            // Each pass only lengthens the chain. Two buildings give: open, wait 2 s, open;
            // nothing is waited for before the first.
            tour = tour.Then(() =>
                    index == 0 ? Promise.Resolved() : App.PromiseTimer.WaitFor(UnlockBuildingHoldDuration)
                )
                .Then(() => HomeDistrictSceneHelper.OpenDetails(building));
        }
        // Input returns whether the tour succeeds or fails.
        return tour.Finally(() => App.SetInputActive(true));
    }

    private Promise RevealLeftRegion()
    {
        // The timeline plays on its own, and the promise waits for as long as it lasts.
        cameraAnimationUnlockDistrict.Play();
        return App.PromiseTimer.WaitFor(cameraAnimationUnlockDistrict.Duration);
    }
}
