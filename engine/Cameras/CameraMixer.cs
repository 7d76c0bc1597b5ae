namespace Brask.Engine;

/// <summary>A virtual camera whose view lies between those of two others.</summary>
public class CameraMixer : VirtualCamera
{
    public required VirtualCamera First
    {
        get;
        init => (field = value).IsMixed = true;
    }

    public required VirtualCamera Second
    {
        get;
        init => (field = value).IsMixed = true;
    }

    /// <summary>0 shows the first camera and 1 the second.</summary>
    public float Mix { get; set; }

    public override CameraPose Pose => PoseAt(Mix);

    public CameraPose PoseAt(float mix) => CameraPose.Lerp(First.Pose, Second.Pose, mix);

    public override void InvalidateState()
    {
        First.InvalidateState();
        Second.InvalidateState();
    }

    protected override void OnCameraStep(float seconds)
    {
        First.Advance(seconds);
        Second.Advance(seconds);
    }
}
