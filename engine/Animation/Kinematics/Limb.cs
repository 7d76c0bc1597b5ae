namespace Brask.Engine;

/// <summary>The ends of a figure's arms and legs.</summary>
public enum Limb
{
    LeftHand,
    RightHand,
    LeftFoot,
    RightFoot,
}
