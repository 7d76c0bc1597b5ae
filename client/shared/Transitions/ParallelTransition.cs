/*
 * Steps several child routines in lockstep, each advancing once a frame, until none advances any
 * more. Play and PlayReverse flatten their children with Unwrap and hand the list to StepTogether,
 * while Replayed offers the same forward play as a Together, which restarts its children's
 * replays. Going forward, a child without a length is snapped to its end.
 */
namespace Brask.Shared.Transitions;

/// <summary>
/// Plays its children together, each one step a frame; a sound among them is started and not waited for. In reverse
/// the short ones start late, so that all are back at their start together.
/// </summary>
public sealed class ParallelTransition(params IEnumerable<ATransition> transitions) : ACompositeTransition(transitions)
{
    /// <summary>Children without a length are applied inside this call, before the routine's first step.</summary>
    public override IEnumerator<Wait> Play()
    {
        var routines = new List<IEnumerator<Wait>>();
        foreach (var child in Children)
        {
            if (child.Duration() > 0)
            {
                routines.Add(child.Play().Unwrap());
            }
            else
            {
                child.End();
            }
        }
        return StepTogether(routines);
    }

    public override IEnumerator<Wait> PlayReverse()
    {
        var duration = Duration();
        return StepTogether([
            .. Enumerable.Reverse(Children).Select(child => Padded(child, duration).PlayReverse().Unwrap()),
        ]);
    }

    public override void Begin()
    {
        foreach (var child in Children)
        {
            child.Begin();
        }
    }

    public override Replay? Replayed() => ReplayedChildren() is { } replays ? new Together(Children, replays) : null;

    /// <summary>
    /// DefaultIfEmpty gives 0 when there are no children, where Max alone would throw.
    /// </summary>
    public override float Duration() => Children.Select(child => child.Duration()).DefaultIfEmpty().Max();

    /// <summary>
    /// The appended wait comes first when the pair is played in reverse: beside a child of 0.5
    /// seconds, one of 0.2 waits 0.3 and then runs back.
    /// </summary>
    private static ATransition Padded(ATransition child, float duration) =>
        child.Duration() < duration ? child.Then(new WaitTransition(duration - child.Duration())) : child;

    private static IEnumerator<Wait> StepTogether(List<IEnumerator<Wait>> routines)
    {
        while (StepAll(routines))
        {
            yield return Wait.Frame;
        }
    }

    private static bool StepAll(List<IEnumerator<Wait>> routines)
    {
        var hasAdvanced = false;
        foreach (var routine in routines)
        {
            // The |= does not short-circuit, so each routine is stepped even after another has
            // advanced; with || the later ones would stall. A finished iterator just returns false
            // again.
            hasAdvanced |= routine.MoveNext();
        }

        return hasAdvanced;
    }

    private sealed class Together(ATransition[] children, Replay?[] replays) : Replay
    {
        /// <summary>
        /// True only where a replay exists and has not ended, which is what the ! in Step relies
        /// on.
        /// </summary>
        private readonly bool[] _isGoing = new bool[children.Length];
        private bool _isStarted;

        public override void Restart() => _isStarted = false;

        public override bool Step()
        {
            if (!_isStarted)
            {
                _isStarted = true;
                for (var index = 0; index < children.Length; index++)
                {
                    if (replays[index] is { } replay)
                    {
                        replay.Restart();
                        _isGoing[index] = true;
                    }
                    else
                    {
                        children[index].End();
                    }
                }
            }
            var isGoing = false;
            for (var index = 0; index < replays.Length; index++)
            {
                if (_isGoing[index])
                {
                    isGoing |= _isGoing[index] = replays[index]!.Step();
                }
            }
            return isGoing;
        }
    }
}
