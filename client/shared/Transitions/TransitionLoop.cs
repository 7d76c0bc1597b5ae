namespace Brask.Shared.Transitions;

/// <summary>An endless routine that can be asked for at any time, and runs once at most, while its host is active.</summary>
public sealed class TransitionLoop(Component host, Func<IEnumerator<Wait>> play)
{
    private Routine? _routine;

    public bool IsWanted { get; private set; }

    public void Set(bool isWanted)
    {
        IsWanted = isWanted;
        if (!isWanted)
        {
            _routine?.Stop();
        }
        else if (_routine is not { IsRunning: true } && host.Node.IsActiveInHierarchy)
        {
            _routine = host.StartRoutine(play());
        }
    }

    /// <summary>For the host to call when it is enabled.</summary>
    public void Resume() => Set(IsWanted);
}
