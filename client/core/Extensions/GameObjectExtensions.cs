using System.Diagnostics.CodeAnalysis;
using Brask.Core.Utilities;

namespace Brask.Core.Extensions;

public static class GameObjectExtensions
{
    private static List<Node> DelayedDisableObjects => Stage.Current.Get<DelayedDisabling>().Nodes;

    /// <summary>A component that has been destroyed is not null.</summary>
    public static bool IsNull([NotNullWhen(false)] this Component? component) => component is null;

    /// <inheritdoc cref="IsNull(Component)"/>
    public static bool IsNull([NotNullWhen(false)] this Node? node) => node is null;

    public static void SetActive(this Component component, bool active) => component.Node.SetActive(active);

    /// <summary>May be called from a layout callback: a deactivation then waits for the next frame.</summary>
    public static void SetActiveCanvasSafe(this Component component, bool active)
    {
        var node = component.Node;
        DelayedDisableObjects.Remove(node);
        if (active || !Layout.IsRebuilding)
        {
            node.SetActive(active);
            return;
        }

        DelayedDisableObjects.Add(node);
        if (DelayedDisableObjects.Count == 1)
        {
            CoroutineProvider.Run(DoDisableGameObjectsDelayed());
        }
    }

    /// <summary>As in "Hub::/Panel/Root/Icon", for the log.</summary>
    public static string GetPath(this Node node) => $"{node.Scene?.Name}::/{node.Path}";

    public static string GetPath(this Component component) => component.Node.GetPath();

    /// <summary>Parents before their children, which are read only after the parent has been handed out.</summary>
    public static IEnumerable<Node> PreOrder(this Node root) => root.Subtree();

    public static IEnumerable<Node> PreOrder(this Scene scene) => scene.Roots.SelectMany(PreOrder);

    /// <summary>Children before their parents, in the tree as it stands when the walk begins.</summary>
    public static IEnumerable<Node> PostOrder(this Node root)
    {
        var pending = new Stack<Node>([root]);
        var walk = new Stack<Node>();
        while (pending.TryPop(out var node))
        {
            walk.Push(node);
            node.Children.ForEach(pending.Push);
        }
        while (walk.TryPop(out var node))
        {
            yield return node;
        }
    }

    public static IEnumerable<Node> PostOrder(this Scene scene) => scene.Roots.SelectMany(PostOrder);

    public static IEnumerable<T> GetComponentsInChildren<T>(this Scene scene, bool includeInactive = false) =>
        scene
            .PreOrder()
            .Where(node => includeInactive || node.IsActiveInHierarchy)
            .SelectMany(node => node.Components.OfType<T>());

    /// <summary>The children stay in place, and are counted, until the end of the frame.</summary>
    public static void DestroyChildren(this Node node, int startIndex = 0)
    {
        for (var index = startIndex; index < node.Children.Count; index++)
        {
            node.Children[index].Destroy();
        }
    }

    /// <inheritdoc cref="DestroyChildren(Node, int)"/>
    public static void DestroyChildren(this Component component)
    {
        if (component.IsAttached)
        {
            component.Node.DestroyChildren();
        }
    }

    public static void SetAnchors(this UiNode rect, float minX, float minY, float maxX, float maxY) =>
        rect.SetAnchors(new Vector2(minX, minY), new Vector2(maxX, maxY));

    /// <summary>Where the pivot lies on the outermost canvas: from 0 to 1, from the bottom left.</summary>
    public static Vector2 GetViewportPosition(this UiNode rect)
    {
        var outermost = rect;
        while (outermost.Parent?.FindAbove<Canvas>()?.Node is UiNode canvas)
        {
            outermost = canvas;
        }

        var bottomLeft = outermost.WorldPointAt(Vector2.Zero).AsVector2();
        var topRight = outermost.WorldPointAt(Vector2.One).AsVector2();
        return (rect.Position.AsVector2() - bottomLeft) / (topRight - bottomLeft);
    }

    private static IEnumerator<Wait> DoDisableGameObjectsDelayed()
    {
        yield return Wait.Frame;
        // One at a time, since a hook of the one may well activate the next again.
        while (DelayedDisableObjects is [var node, ..])
        {
            DelayedDisableObjects.RemoveAt(0);
            if (!node.IsDestroyed)
            {
                node.SetActive(false);
            }
        }
    }

    private sealed class DelayedDisabling
    {
        public List<Node> Nodes { get; } = [];
    }
}
