/*
 * Polls routines in two passes, one for those awaiting the end of the frame and one for the rest,
 * then drops those that ended.
 */
namespace Brask.Engine;

/// <summary>Resumes the stage's routines in the order in which they were started.</summary>
internal sealed class RoutineScheduler(FrameClock clock)
{
    private readonly List<Routine> _routines = [];

    public int Count => _routines.Count;

    public void Start(Routine routine)
    {
        _routines.Add(routine);
        routine.Begin(clock);
    }

    public void ResumeDue() => Resume(endOfFrame: false);

    public void ResumeEndOfFrame() => Resume(endOfFrame: true);

    private void Resume(bool endOfFrame)
    {
        // The count is fixed beforehand, so routines started during the pass, which Start already
        // began, wait for a later one.
        for (int index = 0, count = _routines.Count; index < count; index++)
        {
            if (_routines[index].AwaitsEndOfFrame == endOfFrame)
            {
                _routines[index].Poll(clock);
            }
        }
        _routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
