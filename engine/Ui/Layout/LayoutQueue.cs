namespace Brask.Engine;

/// <summary>The nodes of a stage that wait for the frame's layout step.</summary>
internal sealed class LayoutQueue
{
    // Size callbacks may change layouts, which then need another round. Two that undo each other must not hang the frame.
    private const int MaxRounds = 16;

    private readonly List<UiNode> _nodes = [];

    public LayoutQueue() => Stage.Current.On(FramePhase.Layout, Layout.Flush);

    public void Add(UiNode node) => _nodes.Add(node);

    public void Drain()
    {
        for (var round = 0; round < MaxRounds && _nodes.Count > 0; round++)
        {
            var count = _nodes.Count;
            for (var index = 0; index < count; index++)
            {
                Layout.SettleFromTheTop(_nodes[index]);
            }

            _nodes.RemoveRange(0, count);
        }
    }
}
