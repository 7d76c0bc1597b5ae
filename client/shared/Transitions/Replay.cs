namespace Brask.Shared.Transitions;

/// <summary>
/// One forward play of a transition that can be started again without anything being built anew, for a loop that
/// runs for as long as a screen is open. It steps as the routine of <see cref="ATransition.Play"/> would.
/// </summary>
public abstract class Replay
{
    /// <summary>Makes the next step the first of a new play.</summary>
    public abstract void Restart();

    /// <summary>Plays this frame's part; false once the play has ended, within this frame.</summary>
    public abstract bool Step();
}
