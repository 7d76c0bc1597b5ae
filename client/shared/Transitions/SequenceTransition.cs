/*
 * Runs children in order, each starting once the one before has finished. Play and PlayReverse
 * share Run, which yields a child's routine as a nested wait or, for a child without a length,
 * snaps it to its end in the given direction. InTurn does the same for repeated forward play,
 * keeping its position in fields instead of in an iterator.
 */
namespace Brask.Shared.Transitions;

/// <summary>Plays its children one after another. Those without a length cost no frame.</summary>
public sealed class SequenceTransition(params IEnumerable<ATransition> transitions) : ACompositeTransition(transitions)
{
    public override IEnumerator<Wait> Play() => Run(Children, reverted: false);

    public override IEnumerator<Wait> PlayReverse() => Run(Enumerable.Reverse(Children), reverted: true);

    // Backwards, so that where several children set the same thing the first one's start is what remains.
    public override void Begin()
    {
        foreach (var child in Enumerable.Reverse(Children))
        {
            child.Begin();
        }
    }

    public override float Duration() => Children.Sum(child => child.Duration());

    public override Replay? Replayed() => ReplayedChildren() is { } replays ? new InTurn(Children, replays) : null;

    private static IEnumerator<Wait> Run(IEnumerable<ATransition> children, bool reverted)
    {
        foreach (var child in children)
        {
            if (child.Duration() > 0)
            {
                yield return Wait.For(reverted ? child.PlayReverse() : child.Play());
            }
            else
            {
                child.End(reverted);
            }
        }
    }

    private sealed class InTurn(ATransition[] children, Replay?[] replays) : Replay
    {
        private int _current;
        private bool _isStarted;

        public override void Restart() => (_current, _isStarted) = (0, false);

        public override bool Step()
        {
            // When a child ends, the loop goes on to the next within the same frame, and clearing
            // _isStarted makes that one restart before its first step. After the last child
            // _current stays at the length, so Step returns false until Restart.
            for (; _current < children.Length; _current++, _isStarted = false)
            {
                if (replays[_current] is not { } replay)
                {
                    children[_current].End();
                    continue;
                }
                if (!_isStarted)
                {
                    _isStarted = true;
                    replay.Restart();
                }
                if (replay.Step())
                {
                    return true;
                }
            }
            return false;
        }
    }
}
