namespace Brask.Engine;

/// <summary>A running piece of code that spreads over frames. One that throws is logged and ends.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator<Wait>> _callers = [];
    private IEnumerator<Wait> _steps;
    private Wait _wait;
    private double _due;
    private int _yieldedInFrame;

    internal Routine(IEnumerator<Wait> steps) => _steps = steps;

    public bool IsRunning { get; private set; } = true;

    internal bool AwaitsEndOfFrame => _wait.Kind == WaitKind.EndOfFrame;

    /// <summary>Ends the routine where it stands; nothing more of it runs, not even its finally blocks.</summary>
    public void Stop() => IsRunning = false;

    /// <summary>Goes on if the wait is over.</summary>
    internal void Poll(FrameClock clock)
    {
        try
        {
            if (IsRunning && IsDue(clock))
            {
                Advance(clock);
            }
        }
        catch (Exception exception)
        {
            Stop();
            EngineLog.Exception(exception);
        }
    }

    internal void Begin(FrameClock clock)
    {
        _wait = Wait.EndOfFrame;
        Poll(clock);
    }

    private bool IsDue(FrameClock clock) =>
        AwaitsEndOfFrame
        || clock.Frame > _yieldedInFrame
            && _wait.Kind switch
            {
                WaitKind.Seconds => clock.Elapsed >= _due,
                WaitKind.UnscaledSeconds => clock.UnscaledElapsed >= _due,
                WaitKind.Until => ((Func<bool>)_wait.Subject!)(),
                _ => true,
            };

    private void Advance(FrameClock clock)
    {
        var justEntered = false;
        while (IsRunning)
        {
            if (!_steps.MoveNext())
            {
                if (!_callers.TryPop(out var caller))
                {
                    Stop();
                    return;
                }
                _steps = caller;
                if (justEntered)
                {
                    // A nested routine that never yields still takes its frame, or a loop around it would never end.
                    Suspend(Wait.Frame, clock);
                    return;
                }
            }
            else if (_steps.Current.Kind == WaitKind.Nested)
            {
                _callers.Push(_steps);
                _steps = (IEnumerator<Wait>)_steps.Current.Subject!;
                justEntered = true;
            }
            else
            {
                Suspend(_steps.Current, clock);
                return;
            }
        }
    }

    private void Suspend(Wait wait, FrameClock clock)
    {
        _wait = wait;
        _yieldedInFrame = clock.Frame;
        _due = wait.Duration + (wait.Kind == WaitKind.Seconds ? clock.Elapsed : clock.UnscaledElapsed);
    }
}
