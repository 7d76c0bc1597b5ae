namespace Brask.Engine;

/// <summary>Something of a node that clips can drive. Tracks blend with each other when they share the instance.</summary>
public abstract class AnimatedProperty
{
    /// <summary>The property on one node, or null if the node does not have it.</summary>
    internal abstract DrivenValue? Bind(Node node);
}
