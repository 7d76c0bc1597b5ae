/*
 * Nodes and components wait here until Run, which first destroys the delayed nodes that have come
 * due and then empties both queues.
 */
namespace Brask.Engine;

/// <summary>Holds what has been destroyed until the end of its frame.</summary>
internal sealed class DestructionQueue(FrameClock clock)
{
    private readonly List<(Node Node, double Due)> _delayed = [];
    private readonly Queue<Node> _nodes = [];
    private readonly Queue<Component> _components = [];

    public int Count => _delayed.Count + _nodes.Count + _components.Count;

    public void Add(Node node) => _nodes.Enqueue(node);

    public void Add(Node node, float delay) => _delayed.Add((node, clock.Elapsed + delay));

    public void Add(Component component) => _components.Enqueue(component);

    public void Run()
    {
        // Goes backwards, so that RemoveAt shifts only entries already looked at.
        for (var index = _delayed.Count - 1; index >= 0; index--)
        {
            var (node, due) = _delayed[index];
            if (due <= clock.Elapsed)
            {
                _delayed.RemoveAt(index);
                node.Destroy();
            }
        }
        // The counts are read afresh on each pass, so a component that a hook destroys meanwhile
        // still ends in this run; waiting components go before the next node.
        while (_components.Count + _nodes.Count > 0)
        {
            if (_components.TryDequeue(out var component))
            {
                component.End();
            }
            else
            {
                _nodes.Dequeue().DestroyNow();
            }
        }
    }
}
