namespace Brask.GameData.Story;

/// <summary>How a speaker stands in a dialog. A value is the pose's id.</summary>
public enum DialogPose
{
    Calm = 1,
    ArmsCrossed = 2,
    Pointing = 3,
    Shrugging = 4,
    Angry = 5,
    Laughing = 6,
}
