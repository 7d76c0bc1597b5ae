namespace Brask.Engine;

/// <summary>
/// A point of view that draws nothing itself. The <see cref="CameraBlender"/> of its scene shows the running one
/// of the highest priority, and among equals the one that was switched on last.
/// </summary>
public class VirtualCamera : Component
{
    private CameraCrew? _crew;
    private Vector3? _trailingPosition;

    public float FieldOfView { get; set; } = 40;
    public int Priority { get; set; }

    /// <summary>The camera keeps <see cref="FollowOffset"/> from this node; without one it stands at its own.</summary>
    public Node? Follow { get; set; }

    /// <summary>In world axes, or in the followed node's if the camera turns with it.</summary>
    public Vector3 FollowOffset { get; set; }

    /// <summary>Swings the offset, and the camera's local rotation, around with the followed node.</summary>
    public bool TurnsWithFollowed { get; set; }

    /// <summary>The camera aims at this node; without one it looks the way its own node does.</summary>
    public Node? LookAt { get; set; }

    /// <summary>Added to the position of <see cref="LookAt"/>, in world axes.</summary>
    public Vector3 LookOffset { get; set; }

    /// <summary>The seconds in which the camera makes up about two thirds of its lag; 0 follows rigidly.</summary>
    public float Lag { get; set; }

    /// <summary>The seconds of a blend to this camera, in place of the blender's own; 0 cuts.</summary>
    public float? BlendDuration { get; set; }

    /// <summary>The view as things stand now.</summary>
    public virtual CameraPose Pose
    {
        get
        {
            var position = Lag > 0 ? _trailingPosition ?? GoalPosition : GoalPosition;
            var rotation =
                LookAt is not null ? Rotations.Look(LookAt.Position + LookOffset - position)
                : Follow is not null && TurnsWithFollowed ? Follow.Rotation * Node.LocalRotation
                : Node.Rotation;
            return new CameraPose(position, rotation, FieldOfView);
        }
    }

    /// <summary>Rises with every camera that is switched on.</summary>
    internal int ActivationNumber { get; private set; }

    /// <summary>A camera that feeds a mixer is stepped by it and never shown on its own.</summary>
    internal bool IsMixed { get; set; }

    private Vector3 GoalPosition =>
        Follow is null
            ? Node.Position
            : Follow.Position + (TurnsWithFollowed ? Follow.DirectionToWorld(FollowOffset) : FollowOffset);

    /// <summary>Forgets the lag, so that the next frame shows where the camera is heading.</summary>
    public virtual void InvalidateState() => _trailingPosition = null;

    internal void Advance(float seconds) => OnCameraStep(seconds);

    /// <summary>Called once a frame while the camera runs, after the late step and before its pose is used.</summary>
    protected virtual void OnCameraStep(float seconds) =>
        _trailingPosition =
            Lag > 0 && _trailingPosition is { } position
                ? Vector3.Lerp(GoalPosition, position, MathF.Exp(-seconds / Lag))
                : GoalPosition;

    protected override void OnEnabled()
    {
        _trailingPosition = null;
        _crew = Stage.Current.Get<CameraCrew>();
        ActivationNumber = _crew.Add(this);
    }

    protected override void OnDisabled() => _crew?.Remove(this);
}
