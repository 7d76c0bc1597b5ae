namespace Brask.Engine;

/// <summary>The node that a track drives: a given one, or the first of a name below whatever plays the clip.</summary>
public readonly record struct ClipTarget(string? Name, Node? Node)
{
    /// <summary>The node that plays the clip.</summary>
    public static ClipTarget Self => default;

    public static implicit operator ClipTarget(string name) => new(name, null);

    public static implicit operator ClipTarget(Node node) => new(null, node);

    public static implicit operator ClipTarget(Component component) => new(null, component.Node);

    internal Node? Find(Node root) => Node ?? (Name is null ? root : root.FindNamed(Name));
}
