namespace Brask.Engine;

/// <summary>Finds nodes and components in a tree. Inactive nodes are searched too, in tree order.</summary>
public static class NodeSearch
{
    /// <summary>The node's first component of a class or interface, if any.</summary>
    public static T? Find<T>(this Node node)
        where T : class
    {
        foreach (var component in node.Components)
        {
            if (component is T match)
            {
                return match;
            }
        }
        return null;
    }

    /// <summary>The node's first component of a class or interface, which must exist.</summary>
    public static T Get<T>(this Node node)
        where T : class =>
        node.Find<T>() ?? throw new InvalidOperationException($"{node.Path} has no {typeof(T).Name}.");

    /// <summary>The nearest such component on the node or its ancestors.</summary>
    public static T? FindAbove<T>(this Node node)
        where T : class => node.Find<T>() ?? node.Parent?.FindAbove<T>();

    /// <summary>The first such component on the node or its descendants.</summary>
    public static T? FindBelow<T>(this Node node)
        where T : class
    {
        var found = node.Find<T>();
        for (var index = 0; found is null && index < node.Children.Count; index++)
        {
            found = node.Children[index].FindBelow<T>();
        }
        return found;
    }

    /// <summary>Every such component on the node and its descendants.</summary>
    public static List<T> FindAllBelow<T>(this Node node)
        where T : class => [.. node.Subtree().SelectMany(each => each.Components.OfType<T>())];

    /// <summary>The first node of that name among the node and its descendants.</summary>
    public static Node? FindNamed(this Node node, string name) =>
        node.Subtree().FirstOrDefault(each => each.Name == name);

    /// <summary>The node and all its descendants, parents first.</summary>
    public static IEnumerable<Node> Subtree(this Node node)
    {
        var pending = new Stack<Node>([node]);
        while (pending.TryPop(out var next))
        {
            yield return next;
            for (var index = next.Children.Count - 1; index >= 0; index--)
            {
                pending.Push(next.Children[index]);
            }
        }
    }
}
