namespace Brask.Shared.Bikes.Data;

/// <summary>The points of a bike that its rider is bound to.</summary>
public enum KinematicType
{
    LeftHand,
    RightHand,
    LeftFoot,
    RightFoot,
    Root,
    Look,
}
