namespace Brask.Shared.Transitions;

/// <summary>Ways to play and to combine transitions.</summary>
public static class TransitionExtensions
{
    /// <summary>The same steps with all nested routines flattened in, for whoever steps a routine by hand.</summary>
    public static IEnumerator<Wait> Unwrap(this IEnumerator<Wait> routine)
    {
        var routines = new Stack<IEnumerator<Wait>>([routine]);
        while (routines.TryPeek(out var innermost))
        {
            if (!innermost.MoveNext())
            {
                routines.Pop();
            }
            else if (innermost.Current.Nested is { } nested)
            {
                routines.Push(nested);
            }
            else
            {
                yield return innermost.Current;
            }
        }
    }

    public static IEnumerator<Wait> Play(this ATransition transition, bool reverted)
    {
        yield return Wait.For(reverted ? transition.PlayReverse() : transition.Play());
    }

    /// <summary>Snaps to where a play in this direction would end.</summary>
    public static void End(this ATransition transition, bool reverted)
    {
        if (reverted)
        {
            transition.Begin();
        }
        else
        {
            transition.End();
        }
    }

    /// <summary>Plays again and again, until the routine is stopped.</summary>
    public static IEnumerator<Wait> PlayLoop(this ATransition transition) => transition.PlayForever();

    /// <summary>Plays forwards and backwards in turn, until the routine is stopped.</summary>
    public static IEnumerator<Wait> PlayBackAndForth(this ATransition transition)
    {
        while (true)
        {
            yield return Wait.For(transition.Play());
            yield return Wait.For(transition.PlayReverse());
        }
    }

    /// <summary>This transition, and then the others one after another.</summary>
    public static ATransition Then(this ATransition first, params IEnumerable<ATransition> next) =>
        new SequenceTransition([first, .. next]);

    /// <summary>This transition and the others, all at once.</summary>
    public static ATransition Alongside(this ATransition first, params IEnumerable<ATransition> others) =>
        new ParallelTransition([first, .. others]);

    public static ATransition After(this ATransition transition, float seconds) =>
        new WaitTransition(seconds).Then(transition);

    public static SkippableTransition Skippable(this ATransition transition) => new(transition);
}
