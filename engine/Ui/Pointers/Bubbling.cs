namespace Brask.Engine;

/// <summary>Finds the node that an event belongs to, and hands it to that node's handlers.</summary>
public static class Bubbling
{
    /// <summary>Whether the node has a running handler of a kind.</summary>
    public static bool Handles<THandler>(this Node node)
        where THandler : class, IPointerHandler
    {
        foreach (var component in node.Components)
        {
            if (component is THandler && component.IsRunning)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The node itself, or its nearest ancestor, that has a running handler of a kind.</summary>
    public static Node? NearestHandling<THandler>(this Node? node)
        where THandler : class, IPointerHandler =>
        node is null || node.Handles<THandler>() ? node : node.Parent.NearestHandling<THandler>();

    internal static void Send<THandler>(this Node? node, PointerEvent pointer, Action<THandler, PointerEvent> deliver)
        where THandler : class, IPointerHandler
    {
        for (var index = 0; node is not null && index < node.Components.Count; index++)
        {
            if (node.Components[index] is { IsRunning: true } and THandler handler)
            {
                EngineLog.Guard((handler, pointer, deliver), static call => call.deliver(call.handler, call.pointer));
            }
        }
    }
}
