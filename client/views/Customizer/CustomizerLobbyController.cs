/*
 * Returns to the free camera whenever the lobby is enabled, forbidding the slot close-ups before
 * the transition starts.
 */
using Brask.Views.Customizer.Cam;

namespace Brask.Views.Customizer;

/// <summary>The bike alone, under the free camera.</summary>
public sealed class CustomizerLobbyController : Component
{
    public required CustomizerCameraManager cameraController;

    protected override void OnEnabled()
    {
        cameraController.SetSlotCamAllowed(false);
        cameraController.TransitionToDefaultCam().Done();
    }
}
