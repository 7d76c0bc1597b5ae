namespace Brask.Shared.Transitions;

/// <summary>
/// A timed change that can be played either way as a routine, or snapped to either end. It keeps no progress of its
/// own, so it can be built once and played many times. Snapping does not stop a routine that is running.
/// </summary>
public abstract class ATransition
{
    protected float speedModifier = 1;

    public abstract IEnumerator<Wait> Play();

    public abstract IEnumerator<Wait> PlayReverse();

    /// <summary>Applies the start state at once.</summary>
    public abstract void Begin();

    /// <summary>Applies the end state at once.</summary>
    public abstract void End();

    /// <summary>
    /// Plays forwards again and again until the routine is stopped. A transition that can should make nothing anew for
    /// each round, since a loop that calls for attention may run for as long as a screen is open.
    /// </summary>
    public IEnumerator<Wait> PlayForever() => Duration() > 0 && Replayed() is { } replay ? Loop(replay) : Rebuilt();

    /// <summary>A play that can be started again, or null for a transition that builds its routine for each play.</summary>
    public virtual Replay? Replayed() => null;

    private static IEnumerator<Wait> Loop(Replay replay)
    {
        while (true)
        {
            replay.Restart();
            while (replay.Step())
            {
                yield return Wait.Frame;
            }
        }
    }

    private IEnumerator<Wait> Rebuilt()
    {
        while (true)
        {
            yield return Wait.For(Play());
        }
    }

    /// <summary>In seconds of scaled time.</summary>
    public abstract float Duration();

    public virtual ATransition SetSpeed(float speed)
    {
        speedModifier = speed;
        return this;
    }
}
