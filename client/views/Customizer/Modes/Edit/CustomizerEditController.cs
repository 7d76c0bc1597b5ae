using Brask.Shared.Audio;
using Brask.Shared.Views;
using Brask.Views.Customizer.Cam;
using Brask.Views.Customizer.Modes.Shop;
using Generated.Quarrin.Services.Profile;

namespace Brask.Views.Customizer.Modes;

/// <summary>
/// The slot buttons around the bike. One of them takes the camera close to its part and opens that slot's parts; a
/// tap anywhere on the stage puts the panel away and the buttons back.
/// </summary>
public sealed class CustomizerEditController : Component, ITapHandler
{
    public required CustomizerShopController shopController;
    public required CustomizerStageController stageController;
    public required CustomizerCameraManager cameraController;
    public required Edit.CustomizerSlotSelector slotSelector;

    private BikePartSlot _slotTarget;

    public void OpenShop(BikePartSlot slot)
    {
        _slotTarget = slot;
        cameraController.SetSlotCamAllowed(true);
        cameraController.TransitionToSlotCam(slot).Done();
        shopController.SelectAndShow(slot);
        slotSelector.Hide();
    }

    public void OnShopSelectionChanged(BikeAppearance preview) => stageController.ApplyAppearance(preview);

    /// <summary>The parts shop takes the bike over, and the stage shows it through the shop's event.</summary>
    public void SetPreviewAppearance(BikeAppearance appearance) => shopController.SetPreviewAppearance(appearance);

    public void OnTap(PointerEvent pointer)
    {
        if (!Node.IsActive || !shopController.IsContentVisible)
        {
            return;
        }

        AudioManager.Play(Track.SideMenuClose);
        shopController.CloseShop();
        cameraController.SetSlotCamAllowed(false);
        cameraController
            .TransitionToSlotSelectorCam()
            .Done(arrived =>
            {
                if (arrived)
                {
                    slotSelector.ShowAnimatedFast();
                }
            });
    }

    // Before the mode is first shown: the payment shop's way back may hand the parts shop a preview meanwhile.
    protected override void OnAttached()
    {
        shopController.OnBikeAppearanceChanged += OnShopSelectionChanged;
        shopController.OnPurchaseAsked += stageController.AddBought;
    }

    protected override void OnCreated()
    {
        slotSelector.SetCallback(OpenShop);
        cameraController.SetZoomAction(
            () => cameraController.TransitionToSlotCam(_slotTarget).Done(),
            () => cameraController.TransitionToDefaultCam().Done()
        );
    }

    protected override void OnEnabled()
    {
        cameraController.SetSlotCamAllowed(false);
        cameraController
            .TransitionToSlotSelectorCam()
            .Done(arrived =>
            {
                if (arrived)
                {
                    slotSelector.ShowAnimatedDefault();
                }
            });
    }

    protected override void OnDisabled()
    {
        slotSelector.Hide();
        shopController.CloseShopInstant();
    }
}
