/*
 * Receives the district's models and passes them on, and runs the staging of upgrades and the
 * dialogs for name, quitting and account deletion. Models arrive one by one, so the handlers store
 * theirs and call a Funnel method, which acts only once its whole set is there. OnDisabled drops
 * the stored models, so a return to the district starts from newly delivered ones. OnCreated has
 * to run before other screens use the static displays and camera. During an upgrade,
 * VisualizeBuildingUpgradeResult holds back one building's refresh while the camera travels to it.
 */
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Networking;
using Brask.Core.Notifications;
using Brask.Core.Notifications.Dialog;
using Brask.Core.Services.Auth;
using Brask.Core.Services.Character;
using Brask.Core.Services.Group;
using Brask.Core.Services.Home;
using Brask.Core.Services.Payment;
using Brask.Core.Services.Profile;
using Brask.Core.System;
using Brask.Core.Utilities;
using Brask.Shared.Audio;
using Brask.Shared.CustomUi.TopBar;
using Brask.Shared.Frames.UnitFrames;
using Brask.Views.ActivityHub;
using Brask.Views.CreateAvatar;
using Brask.Views.HomeDistrict.Cam;
using Brask.Views.HomeDistrict.ClaimChar;
using Brask.Views.HomeDistrict.Visuals;
using static Brask.Core.Extensions.RequestResultExtensions;

namespace Brask.Views.HomeDistrict;

/// <summary>Hands the models on to the district's buildings, camera and profile area. It sits on the screen's root.</summary>
public sealed class HomeDistrictController
    : EventListener,
        HomeServiceModel.IHomeModelChanged,
        CharacterServiceModel.ICharCollectionModelChanged,
        ProfileServiceModel.IProfileModelChanged,
        GroupServiceModel.IGroupModelChanged,
        AuthServiceModel.IAccountServerModelChanged,
        PaymentServiceModel.IPaymentModelChanged
{
    public required BuildingVisuals[] buildings;
    public required Label playerName;
    public required UF_MainFrame portrait;
    public required ChangeNameDialog changeNameDialog;
    public required ColliderPicker raycaster;
    public required CharPickup charPickup;
    public required WareDisplay wareDisplay;
    public required CoinDisplay coinDisplay;
    public required HomeDistrictUiController uiController;
    public required Camera cam;
    public required HomeDistrictCameraController cameraController;

    private HomeModel? _home;
    private CharCollectionModel? _chars;
    private GroupModel? _groupModel;
    private ProfileModel? _profile;
    private PaymentModel? _payment;
    /// <summary>
    /// True until the district is first left: the first visit leaves the default music alone, later
    /// ones fade it out.
    /// </summary>
    private bool _playIntroMusic = true;
    private Promise? _deletionQuestion;

    // Set once the district has been shown, for other screens that fly currencies into its top bar.
    public static WareDisplay StaticWareDisplay { get; private set; } = null!;
    public static CoinDisplay StaticCoinDisplay { get; private set; } = null!;
    public static HomeDistrictCameraController CamController { get; private set; } = null!;

    public HomeDistrictCameraController CameraController => cameraController;

    public static void ShowQuitDialog() =>
        UserNotification
            .ShowDialog(new DialogModel(Localizer.Get("dialog.quit"), null).AddCancelButton())
            .Done(isConfirmed =>
            {
                if (isConfirmed)
                {
                    App.Quit();
                }
            });

    public void OnHomeModelChanged(HomeModel home)
    {
        _home = home;
        FunnelHomeAndCharsAndPayment();
    }

    public void OnPaymentModelChanged(PaymentModel payment)
    {
        _payment = payment;
        FunnelHomeAndCharsAndPayment();
    }

    public void OnCharCollectionModelChanged(CharCollectionModel chars)
    {
        _chars = chars;
        // Shows the stranger only when there is an offer and its id leads to a character. Without
        // one nothing is hidden here; CharPickup hides itself after a claim.
        if (chars.RandomChar is { } offer && chars.GetConChar(offer.CharId) is { } offered)
        {
            charPickup.InitAndShow(offered);
        }
        FunnelHomeAndCharsAndPayment();
        FunnelGroupAndCharsAndProfile();
    }

    public void OnProfileModelChanged(ProfileModel profile)
    {
        _profile = profile;
        playerName.Text = profile.Name;
        if (profile.Profile.HasDefaultName())
        {
            // Runs on each delivery of a profile whose name is still the default, so the dialog
            // comes back until a name is chosen.
            ShowChangeNameDialog();
        }
        FunnelGroupAndCharsAndProfile();
    }

    public void OnGroupModelChanged(GroupModel group)
    {
        _groupModel = group;
        FunnelGroupAndCharsAndProfile();
    }

    /// <summary>Asks a player whose account is marked for deletion whether to keep it; once, however often it changes.</summary>
    public void OnAuthAccountServerModelChanged(AuthWire.AccountServerModel account)
    {
        // Once the question is answered, a later change that still carries the mark asks again.
        if (account.DtDeletionMark is not null && _deletionQuestion is not { IsPending: true })
        {
            _deletionQuestion = UserNotification.ShowCancelAccountDeletion();
            _deletionQuestion.Done();
        }
    }

    public void ShowChangeNameDialog() => SetNameDialogShown(true);

    public void HideChangeNameDialog() => SetNameDialogShown(false);

    /// <summary>The district without its HUD, in a texture that the caller must release.</summary>
    public Texture TakeCameraShot()
    {
        // Both HUD changes are immediate, since a fade would still be visible in the shot taken
        // between them.
        uiController.HideEverythingImmediate();
        var shot = Utils.TakeCameraShot(cam);
        uiController.ShowEverythingImmediate();
        return shot;
    }

    /// <summary>Sends a request that ends an upgrade and, if the district is shown, stages its result.</summary>
    public Promise VisualizeBuildingUpgradeResult(
        Func<Promise<BuildingUpgradeResult>> upgradeBuildingCall,
        HomeWire.BuildingType buildingType,
        Action closeDetailsAction
    )
    {
        // With no district to stage the result in, only the request is sent, and no feedback is
        // shown from here.
        if (!IsRunning || _home is null)
        {
            return upgradeBuildingCall();
        }

        // Read before the request, because the model that arrives meanwhile replaces _home. At
        // Stage 2 with NextStage 3 the camera rides to the building; at 2 and 2 it stays where it
        // is.
        var building = _home.GetBuilding(buildingType);
        var isStageUpgrade = building.Stage < building.NextStage;
        var visuals = buildings.First(each => each.BuildingType == buildingType);

        // The new model arrives before the result, and must not be seen until the camera is there.
        visuals.SetRefreshActive(false);
        // Stays off through the request and the camera ride; Finally turns it on again however
        // they end.
        App.SetInputActive(false);
        // Try turns an exception thrown by the call itself into a rejected promise, so Finally
        // still runs. Tap runs Stage on the result and hands the same result on to Then.
        return UserNotification
            .Pause(() => Promise.Try(upgradeBuildingCall).Tap(Stage))
            .Then(result =>
            {
                visuals.SetRefreshActive(true);
                result.HandleFeedback().Done();
            })
            .Finally(() =>
            {
                // Needed here too for a request that fails: Then is skipped, and the building
                // would go on ignoring new models.
                visuals.SetRefreshActive(true);
                App.SetInputActive(true);
            });

        Promise Stage(BuildingUpgradeResult result)
        {
            AudioManager.Play(Track.ConstructionEnd);
            if (result.MaterialUnlocked is not null || isStageUpgrade)
            {
                // Only a new stage or an unlocked material closes the details; a lesser upgrade
                // leaves them open and has nothing to wait for.
                closeDetailsAction();
            }
            return isStageUpgrade ? ShowNewStage(visuals) : Promise.Resolved();
        }
    }

    protected override void OnCreated()
    {
        NetworkStatus.SetDistrictEntered();
        changeNameDialog.SetCloseAction(HideChangeNameDialog);
        cameraController.SetBuildings(buildings);
        (StaticWareDisplay, StaticCoinDisplay, CamController) = (wareDisplay, coinDisplay, cameraController);
        AndroidBackButtonListener.SetContextCallback(
            AndroidBackButtonContext.HomeDistrictQuit,
            () => Node.IsActive,
            ShowQuitDialog
        );
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ActivityHubLayout.PaintPostersAside();
        AudioManager.FadeIn(Track.DistrictAmbiance);
        if (!_playIntroMusic)
        {
            DefaultMusic.FadeOutKeepPlaying();
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        (_payment, _groupModel, _profile, _home, _chars) = (null, null, null, null, null);
        cameraController.ResetModels();
        AudioManager.FadeOut(Track.DistrictAmbiance);
        _playIntroMusic = false;
    }

    private Promise ShowNewStage(BuildingVisuals visuals)
    {
        cameraController.SetTargetPosition(visuals.Node.Position);
        // The world UI is hidden for the whole ride and comes back only after the return to the
        // zoom camera.
        cameraController.ShowWorldUi(false);
        return cameraController
            .TransitionToBuildingCamera(visuals.BuildingType)
            .Then(() =>
            {
                // The building may change now that the camera is there; the hold then gives the
                // player time to see it before the way back.
                visuals.SetRefreshActive(true);
                return App.PromiseTimer.WaitFor(HomeDistrictCameraController.UpgradeBuildingHoldDuration);
            })
            .Then(() => cameraController.TransitionToZoomCamera())
            .Then(() => cameraController.ShowWorldUi(true));
    }

    private void SetNameDialogShown(bool isShown)
    {
        changeNameDialog.Node.SetActive(isShown);
        // Both are off behind the dialog, so that drags don't move the camera and taps don't reach
        // the district.
        cameraController.Enabled = raycaster.Enabled = !isShown;
    }

    private void FunnelHomeAndCharsAndPayment()
    {
        // OnDisabled has set these to null, so after a return nothing is refreshed until home,
        // characters and payment have all come in again.
        if (_home is null || _chars is null || _payment is null)
        {
            return;
        }

        cameraController.Refresh(_home, _chars);
        foreach (var building in _home.Buildings)
        {
            // Find gives null for a type that has no visuals here, and such a building is skipped.
            Array
                .Find(buildings, visuals => visuals.BuildingType == building.Type)
                ?.Refresh(building, _home, _chars, _payment);
        }
    }

    private void FunnelGroupAndCharsAndProfile()
    {
        if (_profile is not null && _groupModel is not null && _chars is not null)
        {
            portrait.SetData(_chars.GetAvatar(), _groupModel.Profile, _profile.Profile);
        }
    }
}
