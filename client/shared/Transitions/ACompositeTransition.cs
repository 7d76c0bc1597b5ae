namespace Brask.Shared.Transitions;

/// <summary>A transition made of others, which may be shared with further composites.</summary>
public abstract class ACompositeTransition(IEnumerable<ATransition> transitions) : ATransition
{
    protected ATransition[] Children { get; } = [.. transitions];

    /// <summary>
    /// The children's plays, null for each one that takes no time and is only snapped to its end; null as a whole if
    /// one that takes time cannot be played again without being built anew.
    /// </summary>
    protected Replay?[]? ReplayedChildren()
    {
        var replays = new Replay?[Children.Length];
        for (var index = 0; index < Children.Length; index++)
        {
            if (Children[index].Duration() > 0 && (replays[index] = Children[index].Replayed()) is null)
            {
                return null;
            }
        }
        return replays;
    }

    public override void End()
    {
        foreach (var child in Children)
        {
            child.End();
        }
    }

    public override ATransition SetSpeed(float speed)
    {
        foreach (var child in Children)
        {
            child.SetSpeed(speed);
        }

        return this;
    }
}
