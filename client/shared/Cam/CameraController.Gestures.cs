using Brask.Core.System;
using Brask.Shared.Views;

namespace Brask.Shared.Cam;

public partial class CameraController : IPinchAndDragHandler, IScrollHandler
{
    // Fingers that start closer than 100 pixels would make the first pinch steps leap.
    private const float MinSqrPinchDelta = 100 * 100;

    /// <summary>The zoom gained when the fingers double their distance.</summary>
    public float pinchSensitivity = 1;

    /// <summary>The zoom gained per notch of the wheel.</summary>
    public float scrollSensitivity = 0.125f;

    private bool _isInputActive = true;
    private PointerEvent? _currentDragEventData;
    private Vector3? _startDragPosition;
    private Vector3 _startTargetPosition;
    private float _sqrPinchDeltaStart;
    private Vector2 _zoomCenter;
    private int _zoomDirection;
    private Vector3? _worldPositionZoomStart;

    private bool TakesInput => _isInputActive && IsRunning;

    public void SetInputActive(bool active)
    {
        if (_isInputActive != active)
        {
            _isInputActive = active;
            // The finger has moved on meanwhile, so a drag takes hold afresh.
            _startDragPosition = null;
        }
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        _currentDragEventData = pointer;
        if (GroundFromTarget(pointer) is { } ground)
        {
            TakeHold(ground);
        }
    }

    public void OnDrag(PointerEvent pointer) => _currentDragEventData = pointer;

    public void OnEndDrag(PointerEvent pointer) => (_currentDragEventData, _startDragPosition) = (null, null);

    public void OnBeginPinch(PinchEventData pinch)
    {
        _sqrPinchDeltaStart = MathF.Max(pinch.SqrDelta(), MinSqrPinchDelta);
        zoomCamera.SetRubberbandCorrectionActive(false);
        PrepareZoom(pinch.AvgPosition() / Screen.Size);
    }

    public void OnPinch(PinchEventData pinch)
    {
        if (!TakesInput)
        {
            return;
        }

        if (Maths.Approximately(pinch.SqrDelta(), 0))
        {
            Log.Error(
                "Someone should fix the Pincho script to get rid of me. Seems like pointer id's are getting mixed up in there!"
            );
            return;
        }

        DoZoom((MathF.Sqrt(pinch.SqrDelta() / _sqrPinchDeltaStart) - 1) * pinchSensitivity);
        _sqrPinchDeltaStart = pinch.SqrDelta();
    }

    public void OnEndPinch(PinchEventData pinch) => zoomCamera.SetRubberbandCorrectionActive(true);

    public void OnScroll(PointerEvent pointer)
    {
        if (!TakesInput)
        {
            return;
        }

        var center = pointer.Position / Screen.Size;
        var delta = pointer.Wheel.Y * scrollSensitivity;
        var direction = delta < 0 ? -1 : 1;
        if (center != _zoomCenter || direction != _zoomDirection)
        {
            PrepareZoom(center);
            _zoomDirection = direction;
        }
        DoZoom(delta);
    }

    private void UpdateDrag(PointerEvent pointer)
    {
        if (!_isInputActive || GroundFromTarget(pointer) is not { } ground)
        {
            return;
        }

        if (_startDragPosition is { } start)
        {
            MoveTarget(WtP(_startTargetPosition + start - ground));
        }
        else
        {
            TakeHold(ground);
        }
    }

    /// <summary>
    /// The way from the target to the ground under a pointer; a pointer that misses the ground loses its drag. Measured
    /// from the follow point instead, the lag between the two would feed back and make the camera tremble.
    /// </summary>
    private Vector3? GroundFromTarget(PointerEvent pointer)
    {
        var ground = GetWorldPosition(pointer);
        if (ground is null)
        {
            pointer.DragTarget = null;
        }

        return ground - TargetWorldPosition;
    }

    private void TakeHold(Vector3 ground) =>
        (_startDragPosition, _startTargetPosition) = (ground, followTransform.Position);

    private void PrepareZoom(Vector2 center) =>
        (_zoomCenter, _worldPositionZoomStart) = (center, WorldPositionAt(center));

    /// <summary>Zooms, and moves the target so that the ground under the zoom's centre stays put.</summary>
    private void DoZoom(float delta)
    {
        if (
            _worldPositionZoomStart is { } anchor
            && MaybeSetZoomFactor(_zoomFactor + delta, false)
            && WorldPositionAt(_zoomCenter) is { } now
        )
        {
            _followTransformTargetPlanePosition += WtP(anchor) - WtP(now);
        }
    }

    // A mouse may rest on one pixel while the camera is moved; the next notch must not pull it back there.
    private void ForgetWheelAnchor() => _zoomDirection = 0;
}
