/*
 * Moves the garage view between the free camera, the slot cameras and the slot selector camera.
 * Every move ends in TransitionToVirtualCamera, which settles a running blend with false, raises
 * the new camera's priority and waits for the blender to arrive. TransitionToCameraController adds
 * the controller that receives gestures, and switches the previous one off when the blend ends.
 * The active camera and controller change as soon as a move starts, not on arrival.
 */
using Brask.Art;
using Brask.Core.Extensions;
using Brask.Core.System;
using Brask.Shared.Cam;
using Brask.Shared.CustomUi;
using Brask.Shared.Views;
using Generated.Quarrin.Services.Profile;

namespace Brask.Views.Customizer.Cam;

/// <summary>
/// Blends from one of the garage's cameras to another, never two at once, and hands the stage's gestures to the camera that is
/// being steered. A blend that another interrupts gives false, so that whatever waited for it is skipped.
/// </summary>
public sealed class CustomizerCameraManager : Component, IPinchAndDragHandler, IScrollHandler
{
    public const int CamPriorityLow = 10;
    public const int CamPriorityHigh = 20;

    public required CameraController defaultCameraController;
    public required VirtualCamera slotSelectorCam;
    public required CameraBlender cameraBlender;
    public required CustomizerSlotCameraController[] slotCameraControllers;
    public required CameraBoundsDef defaultCamBoundsDef;
    public required ModularButton zoomButton;
    public Sprite zoomInSprite = Icons.ZoomIn;
    public Sprite zoomOutSprite = Icons.ZoomOut;

    /// <summary>
    /// Set while a blend runs and null after it arrives, so a repeated request for the same camera
    /// can share the running promise.
    /// </summary>
    private Promise<bool>? _currentCamControllerTransition;
    /// <summary>
    /// Null at the slot selector camera, which nobody steers, so gestures are then dropped.
    /// </summary>
    private CameraController? _activeCamController;
    private VirtualCamera? _activeCamera;

    public CameraController? ActiveCamController => _activeCamController;

    public VirtualCamera? ActiveCamera => _activeCamera;

    public Promise<bool> TransitionToDefaultCam()
    {
        zoomButton.SetIcon(zoomInSprite);
        zoomButton.SetEnabled(true);
        return TransitionToCameraController(defaultCameraController);
    }

    public Promise<bool> TransitionToSlotCam(BikePartSlot slot)
    {
        zoomButton.SetIcon(zoomOutSprite);
        // Pressed while disabled, it returns to the free camera.
        zoomButton.SetEnabled(false);
        // Throws if no slot camera is set up for the slot.
        return TransitionToCameraController(slotCameraControllers.First(camera => camera.BikePartSlot == slot));
    }

    public Promise<bool> TransitionToSlotSelectorCam()
    {
        var previous = _activeCamController;
        _activeCamController = null;
        return TransitionToVirtualCamera(slotSelectorCam)
            .Tap(arrived =>
            {
                // After an interruption the previous controller may be the target again, so it is
                // switched off only on arrival.
                if (arrived && previous is not null)
                {
                    previous.Node.SetActive(false);
                }
            });
    }

    public Promise<bool> TransitionToCameraController(CameraController target)
    {
        if (target == _activeCamController)
        {
            return _currentCamControllerTransition ?? Promise.Resolved(true);
        }

        var previous = _activeCamController;
        var transition = TransitionToVirtualCamera(target.ZoomCamera)
            .Tap(_ =>
            {
                // Checked when the blend ends, since the player may have gone back to the previous
                // controller by then.
                if (previous is not null && previous != _activeCamController)
                {
                    previous.Node.SetActive(false);
                }
            });
        _activeCamController = target;
        // Comes after the transition call, because settling an interrupted blend in there may
        // switch this same node off.
        target.Node.SetActive(true);
        // The returned promise covers the blend only and does not wait for this animation.
        target.PlayIntroAnimation().Done();
        return transition;
    }

    public Promise<bool> TransitionToVirtualCamera(VirtualCamera cam)
    {
        if (cam == _activeCamera)
        {
            return _currentCamControllerTransition ?? Promise.Resolved(true);
        }

        // Comes before the new camera is set up: the old blend's callbacks lower its camera's
        // priority and may switch off the one now wanted, which is then activated and raised
        // below.
        _currentCamControllerTransition?.ResolvePending(false);
        var old = _activeCamera;
        if (old is not null)
        {
            old.Priority = CamPriorityLow;
        }
        _activeCamera = cam;
        cam.Node.SetActive(true);
        cam.Priority = CamPriorityHigh;

        var transition = _currentCamControllerTransition = new Promise<bool>();
        // Also ends when the transition is no longer pending, so an interrupted blend does not
        // leave its wait running.
        App.PromiseTimer.WaitUntil(_ =>
                !transition.IsPending || (cameraBlender.Live == cam && !cameraBlender.IsBlending)
            )
            .Done(() =>
            {
                // An interrupted transition is already settled, and the field then belongs to the
                // newer blend, so neither may be touched.
                if (transition.IsPending)
                {
                    transition.Resolve(true);
                    _currentCamControllerTransition = null;
                }
            });
        // Runs on arrival and on interruption alike. The priority drops again so that the next
        // camera outranks this one, and the old camera stays on if it has become the active one
        // again.
        return transition.Tap(_ =>
        {
            cam.Priority = CamPriorityLow;
            if (old is not null && old != _activeCamera)
            {
                old.Node.SetActive(false);
            }
        });
    }

    /// <summary>
    /// The first action runs at the free camera, where the button is enabled, and the second at a
    /// slot camera, where it is disabled but still answers.
    /// </summary>
    public void SetZoomAction(Action enabledAction, Action disabledAction)
    {
        zoomButton.SetCallback(enabledAction);
        zoomButton.SetDisabledCallback(disabledAction);
    }

    /// <summary>
    /// Only shows or hides the zoom button; TransitionToSlotCam itself still works.
    /// </summary>
    public void SetSlotCamAllowed(bool allowed) => zoomButton.Node.SetActive(allowed);

    public void OnBeginPinch(PinchEventData pinch) => _activeCamController?.OnBeginPinch(pinch);

    public void OnPinch(PinchEventData pinch) => _activeCamController?.OnPinch(pinch);

    public void OnEndPinch(PinchEventData pinch) => _activeCamController?.OnEndPinch(pinch);

    public void OnBeginDrag(PointerEvent pointer) => _activeCamController?.OnBeginDrag(pointer);

    public void OnDrag(PointerEvent pointer) => _activeCamController?.OnDrag(pointer);

    public void OnEndDrag(PointerEvent pointer) => _activeCamController?.OnEndDrag(pointer);

    public void OnScroll(PointerEvent pointer) => _activeCamController?.OnScroll(pointer);

    protected override void OnCreated()
    {
        // The bounds are set before the first transition activates this camera.
        defaultCameraController.SetBoundsDef(defaultCamBoundsDef);
        TransitionToDefaultCam().Done();
    }
}
