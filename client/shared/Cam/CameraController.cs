using Brask.Core.Extensions;

namespace Brask.Shared.Cam;

/// <summary>
/// The rig through which a scene is explored: a follow point that slides over a plane within bounds, and a zoom camera
/// that follows it. Plane coordinates are x and y in the space of <see cref="planeAnchor"/>.
/// </summary>
public partial class CameraController : Component
{
    /// <summary>On a node of its own, which is switched off while another camera is shown.</summary>
    public required SmoothMixingCamera zoomCamera;
    public required Node followTransform;

    /// <summary>Its forward axis is the plane's normal, and points to the side that the camera is on.</summary>
    public required Node planeAnchor;
    public required CameraBlender cameraBrain;

    public float followTransformDamping = 14;

    /// <summary>The furthest, in plane units, that the follow point is ever seen outside its bounds.</summary>
    public float boundsRubberbandWidth = 3;
    public float boundsSpringbackDamping = 8;

    /// <summary>Euler degrees per plane unit, by which a drag also swings the camera round.</summary>
    public Vector3 followTransformRotationRateX;
    public Vector3 followTransformRotationRateY;
    public Quaternion rotationOffset = Quaternion.Identity;

    private bool _isInitialized;
    private Vector2 _initialFollowPositionPlane;
    private Vector2 _followTransformTargetPlanePosition;
    private float _zoomFactor;
    private float _screenAspectRatio;
    private CameraBoundsDef? _boundsDef;
    private CameraBoundsDef.BoundsPair _minMaxBounds;

    public VirtualCamera ZoomCamera => zoomCamera;

    /// <summary>0 is far and 1 is close.</summary>
    public float ZoomFactor => _zoomFactor;

    public Plane WorldGroundPlane => new(planeAnchor.Forward, -Vector3.Dot(planeAnchor.Forward, planeAnchor.Position));

    private Vector3 TargetWorldPosition => PtW(_followTransformTargetPlanePosition);

    public static Vector2 Damp(Vector2 current, Vector2 target, float dampingAmount, float deltaTime) =>
        Vector2.Lerp(current, target, SmoothMixingCamera.Damp(0, 1, dampingAmount, deltaTime));

    /// <summary>World to plane.</summary>
    public Vector2 WtP(Vector3 worldPosition) => planeAnchor.PointToLocal(worldPosition).AsVector2();

    /// <summary>Plane to world.</summary>
    public Vector3 PtW(Vector2 planePosition) => planeAnchor.PointToWorld(new Vector3(planePosition, 0));

    public float GetScreenAspectRatio() => Screen.Aspect;

    public void SetBoundsDef(CameraBoundsDef? boundsDef)
    {
        if (boundsDef != _boundsDef)
        {
            _boundsDef = boundsDef;
            FitBoundsToScreen();
        }
    }

    public void SetTargetZoom(float target) => MaybeSetZoomFactor(target, false);

    public void SetTargetPosition(Vector3 worldPos) => MoveTarget(WtP(worldPos));

    /// <summary>Says whether the factor has changed; beyond 0 and 1 only the zoom camera's rubber band gives.</summary>
    public bool MaybeSetZoomFactor(float zoomFactor, bool forceUpdate)
    {
        zoomCamera.SetZoomTarget(zoomFactor);
        if (!forceUpdate && Maths.Approximately(Maths.Clamp01(zoomFactor), _zoomFactor))
        {
            return false;
        }

        _zoomFactor = Maths.Clamp01(zoomFactor);
        return true;
    }

    public void SetTopDownCameraStateImmediately(Vector2 planePosition, float zoomLevel)
    {
        MoveTarget(planePosition);
        MaybeSetZoomFactor(zoomLevel, false);
        PlaceFollowPoint(planePosition);
        zoomCamera.InvalidateState();
    }

    /// <summary>
    /// The point of the plane that will lie under a spot of the screen, counted from the top left, once the follow point
    /// is at a given place and the zoom has settled. Null if the spot looks past the plane.
    /// </summary>
    public Vector3? GetWorldPositionAtScreenPosition(
        float normalizedScreenX,
        float normalizedScreenY,
        Vector3 followWorldPos
    )
    {
        var view = zoomCamera.GetClampedTargetCameraState();
        var offCentre = Rotations.Euler(
            (normalizedScreenY - 0.5f) * view.FieldOfView,
            (normalizedScreenX - 0.5f) * view.FieldOfView * GetScreenAspectRatio(),
            0
        );
        var ray = new Ray(
            view.Position + followWorldPos - followTransform.Position,
            (view.Rotation * offCentre).Rotate(Vector3.UnitZ)
        );
        var plane = WorldGroundPlane;
        return Vector3.Dot(ray.Direction, plane.Normal) < 0 ? plane.GetIntersection(ray) : null;
    }

    public Vector3? GetWorldPosition(PointerEvent pointer) => WorldPositionAt(pointer.Position / Screen.Size);

    protected override void OnCreated() => MaybeInitialize();

    protected override void OnDisabled() => MaybeResolveCurrentTransitionPromise(false);

    protected override void OnUpdate()
    {
        if (_screenAspectRatio != GetScreenAspectRatio())
        {
            FitBoundsToScreen();
        }

        var target = _followTransformTargetPlanePosition;
        var closest = _boundsDef is null ? target : new BoundsPolygon(_minMaxBounds, _zoomFactor).ClosestPoint(target);
        var outside = Vector2.Distance(target, closest);
        var shown = outside > 0 ? Vector2.Lerp(target, closest, outside / (outside + boundsRubberbandWidth)) : target;
        PlaceFollowPoint(Damp(WtP(followTransform.Position), shown, followTransformDamping, Time.Delta));

        if (_currentDragEventData is { } pointer)
        {
            UpdateDrag(pointer);
        }
        else
        {
            _followTransformTargetPlanePosition = Damp(target, closest, boundsSpringbackDamping, Time.Delta);
        }
    }

    private void MaybeInitialize()
    {
        if (!_isInitialized)
        {
            _isInitialized = true;
            _followTransformTargetPlanePosition = _initialFollowPositionPlane = WtP(followTransform.Position);
        }
    }

    private void FitBoundsToScreen()
    {
        _screenAspectRatio = GetScreenAspectRatio();
        _minMaxBounds = _boundsDef?.GetBoundsByAspectRatio(_screenAspectRatio) ?? default;
    }

    private void MoveTarget(Vector2 planePosition)
    {
        MaybeInitialize();
        ForgetWheelAnchor();
        _followTransformTargetPlanePosition = planePosition;
    }

    private void PlaceFollowPoint(Vector2 planePosition)
    {
        var swing = followTransformRotationRateX * planePosition.X + followTransformRotationRateY * planePosition.Y;
        followTransform.Position = PtW(planePosition);
        followTransform.LocalRotation = rotationOffset * Rotations.Euler(swing);
    }

    /// <summary>The spot is a share of the screen from the bottom left, as pointers have it.</summary>
    private Vector3? WorldPositionAt(Vector2 spot) =>
        GetWorldPositionAtScreenPosition(spot.X, 1 - spot.Y, TargetWorldPosition);
}
