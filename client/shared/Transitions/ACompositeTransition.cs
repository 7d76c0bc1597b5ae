namespace Brask.Shared.Transitions;

/// <summary>A transition made of others, which may be shared with further composites.</summary>
public abstract class ACompositeTransition(IEnumerable<ATransition> transitions) : ATransition
{
    protected ATransition[] Children { get; } = [.. transitions];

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
