namespace Brask.Engine;

/// <summary>Chained calls with which a tree is declared. Each returns the node it was called on.</summary>
public static class NodeExtensions
{
    public static TNode With<TNode>(this TNode node, params ReadOnlySpan<Component> components)
        where TNode : Node
    {
        foreach (var component in components)
        {
            node.Attach(component);
        }
        return node;
    }

    /// <summary>Attaches a component and hands it out, for the field of a controller.</summary>
    public static TNode With<TNode, TComponent>(this TNode node, TComponent component, out TComponent attached)
        where TNode : Node
        where TComponent : Component
    {
        attached = node.Attach(component);
        return node;
    }

    /// <summary>
    /// Attaches components to a child of their own, after the children declared so far. A node's components are enabled
    /// before its children, so these find everything before them running: a controller that fills the tree from its
    /// first model goes here, or the widgets would reset what it wrote when they are enabled after it.
    /// </summary>
    public static TNode WithLast<TNode>(this TNode node, params ReadOnlySpan<Component> components)
        where TNode : Node
    {
        var holder = node is UiNode ? new UiNode("Controllers").Floating() : new Node("Controllers");
        node.Add(holder.With(components));
        return node;
    }

    public static TNode Containing<TNode>(this TNode node, params IEnumerable<Node> children)
        where TNode : Node
    {
        foreach (var child in children)
        {
            node.Add(child);
        }
        return node;
    }

    /// <summary>Hands the node out, for the field of a controller.</summary>
    public static TNode As<TNode>(this TNode node, out TNode same)
        where TNode : Node => same = node;

    public static TNode Named<TNode>(this TNode node, string name)
        where TNode : Node
    {
        node.Name = name;
        return node;
    }

    public static TNode Inactive<TNode>(this TNode node)
        where TNode : Node
    {
        node.SetActive(false);
        return node;
    }

    /// <summary>Sets the local position and the local rotation, in degrees.</summary>
    public static TNode Placed<TNode>(this TNode node, Vector3 position, Vector3 euler = default)
        where TNode : Node
    {
        node.LocalPosition = position;
        node.LocalEuler = euler;
        return node;
    }

    /// <summary>Puts the node and all that is below it on a layer.</summary>
    public static TNode OnLayer<TNode>(this TNode node, int layer)
        where TNode : Node
    {
        foreach (var each in node.Subtree())
        {
            each.Layer = layer;
        }
        return node;
    }
}
