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

    /// <summary>A sequence of animated transitions alone loops in one routine; any other plays each round anew.</summary>
    public override IEnumerator<Wait> PlayForever() =>
        Array.TrueForAll(Children, child => child is AAnimatedTransition) ? LoopAnimated() : base.PlayForever();

    private IEnumerator<Wait> LoopAnimated()
    {
        while (true)
        {
            foreach (var child in Children)
            {
                var animated = (AAnimatedTransition)child;
                if (animated.Duration() <= 0)
                {
                    animated.End();
                    continue;
                }
                for (var covered = 0f; covered < 1; covered += Time.Delta / animated.Duration())
                {
                    animated.ApplyAt(covered);
                    yield return Wait.Frame;
                }
                animated.ApplyAt(1);
            }
        }
    }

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
}
