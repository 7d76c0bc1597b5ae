namespace Brask.Shared.Cam;

/// <summary>
/// Zooms between a close camera, the first, and a far one, the second. A margin at either end of the mix is kept for
/// zooming too far, which meets ever more resistance and springs back.
/// </summary>
public sealed class SmoothMixingCamera : CameraMixer
{
    public float zoomDamping = 10;
    public float rubberboundsCloseMargin = 0.05f;
    public float rubberboundsFarMargin = 0.05f;
    public float rubberboundsSpringbackDamping = 8;

    /// <summary>0 is far and 1 is close; it lies beyond them while overshooting.</summary>
    public float zoomTarget;

    private float _rubberbandedZoomTarget;
    private float _rubberbandedZoomCurrent;
    private bool _rubberbandCorrectionActive = true;

    /// <summary>A zoom camera on a new node, whose two cameras keep these offsets from a follow point and look at it.</summary>
    public static SmoothMixingCamera Following(
        Node followPoint,
        Vector3 closeOffset,
        Vector3 farOffset,
        float fieldOfView
    )
    {
        var node = new Node("ZoomCamera");
        return node.Attach(
            new SmoothMixingCamera { First = Child("Close", closeOffset), Second = Child("Far", farOffset) }
        );

        VirtualCamera Child(string name, Vector3 offset) =>
            node.Add(new Node(name))
                .Attach(
                    new VirtualCamera
                    {
                        Follow = followPoint,
                        FollowOffset = offset,
                        TurnsWithFollowed = true,
                        LookAt = followPoint,
                        FieldOfView = fieldOfView,
                    }
                );
    }

    /// <summary>Approaches a target at a rate per second, whatever the frame rate.</summary>
    public static float Damp(float current, float target, float dampingAmount, float deltaTime) =>
        Maths.Lerp(current, target, 1 - MathF.Exp(-dampingAmount * deltaTime));

    /// <summary>What goes beyond either end adds to the overshoot that is already there.</summary>
    public void SetZoomTarget(float zoom)
    {
        zoomTarget = zoom switch
        {
            > 1 => MathF.Max(zoom, zoom - 1 + zoomTarget),
            < 0 => MathF.Min(zoom, zoomTarget + zoom),
            _ => zoom,
        };
        UpdateRubberbandedZoomTarget();
    }

    public void UpdateRubberbandedZoomTarget() =>
        _rubberbandedZoomTarget = zoomTarget switch
        {
            < 0 => rubberboundsFarMargin / (1 - zoomTarget),
            > 1 => 1 - rubberboundsCloseMargin / zoomTarget,
            _ => float.Lerp(rubberboundsFarMargin, 1 - rubberboundsCloseMargin, zoomTarget),
        };

    /// <summary>Switched off while fingers hold the zoom.</summary>
    public void SetRubberbandCorrectionActive(bool active) => _rubberbandCorrectionActive = active;

    /// <summary>The view at which the zoom will come to rest.</summary>
    public CameraPose GetClampedTargetCameraState() =>
        PoseAt(1 - Math.Clamp(_rubberbandedZoomTarget, rubberboundsFarMargin, 1 - rubberboundsCloseMargin));

    public override void InvalidateState()
    {
        SetCurrent(_rubberbandedZoomTarget);
        base.InvalidateState();
    }

    protected override void OnCreated()
    {
        UpdateRubberbandedZoomTarget();
        InvalidateState();
    }

    protected override void OnCameraStep(float seconds)
    {
        SetCurrent(Damp(_rubberbandedZoomCurrent, _rubberbandedZoomTarget, zoomDamping, seconds));
        base.OnCameraStep(seconds);
        if (_rubberbandCorrectionActive && zoomTarget is < 0 or > 1)
        {
            zoomTarget = Damp(zoomTarget, Maths.Clamp01(zoomTarget), rubberboundsSpringbackDamping, seconds);
            UpdateRubberbandedZoomTarget();
        }
    }

    private void SetCurrent(float closeWeight) => (_rubberbandedZoomCurrent, Mix) = (closeWeight, 1 - closeWeight);
}
