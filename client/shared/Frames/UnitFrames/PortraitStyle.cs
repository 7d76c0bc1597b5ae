/*
 * Selects the pose that UF_PortraitModule requests from PortraitManager.
 */
namespace Brask.Shared.Frames.UnitFrames;

public enum PortraitStyle
{
    Default = 0,
    ArmsCrossed = 1,
    ArmsCrossedMirrored = 2,
    FullBody = 3,
    Reward = 4,
    FullBodyTurned = 5,
    DefaultAngled = 6,
}
