using Brask.Shared.Transitions;

namespace Brask.Views.StoryDialog;

public interface ILineTransitions
{
    ATransition EnterStage();

    /// <summary>Played backwards, it gives the speaker the word again.</summary>
    ATransition StopTalking();

    ATransition LeaveStage();
}
