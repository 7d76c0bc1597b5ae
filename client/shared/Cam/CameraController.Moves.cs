using Brask.Core.Extensions;
using Brask.Core.System;

namespace Brask.Shared.Cam;

// One move is under way at a time. Its promise gives true when it arrives, and false when another takes over or the
// controller is disabled.
public partial class CameraController
{
    public float introStartZoom;
    public float introEndZoom = 0.5f;
    public float introDuration = 0.8f;
    public float introFirstTimeDuration = 2;
    public Curve introZoomCurve = Curve.EaseInOut();

    private Promise<bool>? _currentTransitionPromise;
    private VirtualCamera? _activeCam;
    private bool _introAnimationHasPlayed;

    /// <summary>Blends to a camera by switching its node on, and that of the last one off.</summary>
    public Promise<bool> TransitionToCamera(VirtualCamera vCam)
    {
        if (vCam == _activeCam)
        {
            return _currentTransitionPromise ?? Promise.Resolved(true);
        }

        SetCamera(vCam);
        return StartTransition(_ => !cameraBrain.IsBlending && cameraBrain.Live == vCam);
    }

    public Promise<bool> TransitionToZoomCamera(Vector3? targetWorldPosition = null, float? zoomLevel = null)
    {
        if (targetWorldPosition is { } position)
        {
            SetTargetPosition(position);
        }

        if (zoomLevel is { } zoom)
        {
            SetTargetZoom(zoom);
        }

        return TransitionToCamera(zoomCamera);
    }

    /// <summary>A start position of zero, or a negative start zoom, means the one that the camera has now.</summary>
    public Promise<bool> PlayFollowAnimation(
        Vector3 targetWorldPos,
        float targetZoom,
        float duration,
        Curve animationCurve,
        Vector3 startWorldPos = default,
        float startZoom = -1
    ) =>
        Animate(
            startWorldPos == Vector3.Zero ? followTransform.Position : startWorldPos,
            startZoom < 0 ? _zoomFactor : startZoom,
            targetWorldPos,
            targetZoom,
            duration,
            animationCurve
        );

    /// <summary>Returns to where the follow point began and zooms in there, more slowly the first time.</summary>
    public Promise PlayIntroAnimation()
    {
        MaybeInitialize();
        var home = PtW(_initialFollowPositionPlane);
        var duration = _introAnimationHasPlayed ? introDuration : introFirstTimeDuration;
        return Animate(home, introStartZoom, home, introEndZoom, duration, introZoomCurve)
            .Then(() =>
            {
                _introAnimationHasPlayed = true;
            });
    }

    private Promise<bool> Animate(
        Vector3 start,
        float startZoom,
        Vector3 end,
        float endZoom,
        float duration,
        Curve curve
    )
    {
        SetCamera(zoomCamera);
        SetTopDownCameraStateImmediately(WtP(start), startZoom);

        // The first update may carry the long frame in which the scene was built, so the clock starts after it.
        var skipped = 0f;
        return StartTransition(time =>
        {
            if (time.Updates == 1)
            {
                skipped = time.Elapsed;
                return false;
            }

            var progress = duration > 0 ? (time.Elapsed - skipped) / duration : float.PositiveInfinity;
            var share = curve.Evaluate(progress);
            if (startZoom != endZoom)
            {
                SetTargetZoom(float.Lerp(startZoom, endZoom, share));
            }

            if (start != end)
            {
                SetTargetPosition(Vector3.Lerp(start, end, share));
            }

            return progress > 1;
        });
    }

    private void SetCamera(VirtualCamera vCam)
    {
        MaybeResolveCurrentTransitionPromise(false);
        var previous = _activeCam ?? zoomCamera;
        if (previous != vCam)
        {
            previous.Node.SetActive(false);
        }

        _activeCam = vCam;
        vCam.Node.SetActive(true);
        if (vCam == zoomCamera || previous == zoomCamera)
        {
            SetInputActive(vCam == zoomCamera);
        }
    }

    private Promise<bool> StartTransition(Func<WaitTime, bool> hasArrived)
    {
        MaybeResolveCurrentTransitionPromise(false);
        var transition = _currentTransitionPromise = new Promise<bool>();
        App.PromiseTimer.WaitUntil(time => !transition.IsPending || hasArrived(time))
            .Done(() => transition.ResolvePending(true));
        return transition;
    }

    private void MaybeResolveCurrentTransitionPromise(bool success) =>
        _currentTransitionPromise?.ResolvePending(success);
}
