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

    public override float Duration() => Children.Select(child => child.Duration()).DefaultIfEmpty().Max();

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
            hasAdvanced |= routine.MoveNext();
        }

        return hasAdvanced;
    }
}
