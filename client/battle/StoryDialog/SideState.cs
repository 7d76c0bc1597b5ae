/*
 * Tells where a speaker stands; Actor counts anything but OffStage as on stage.
 */
namespace Brask.Views.StoryDialog;

public enum SideState
{
    /// <summary>
    /// Zero, so a new LineData starts off stage.
    /// </summary>
    OffStage = 0,
    Talking = 1,
    NotTalking = 2,
}
