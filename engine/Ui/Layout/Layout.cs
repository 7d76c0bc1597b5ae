namespace Brask.Engine;

/// <summary>Measures nodes, and once a frame lays out what has changed since the last one.</summary>
public static class Layout
{
    private static int _rebuildDepth;

    /// <summary>True while rects are being laid out, which is when most size callbacks run.</summary>
    public static bool IsRebuilding => _rebuildDepth > 0;

    /// <summary>How often a group has arranged its children. It stands still while the screen is settled.</summary>
    public static long ArrangementCount { get; private set; }

    /// <summary>The room that a node asks of its group. A height holds for the node's current width.</summary>
    public static Extent Measure(UiNode node, Axis axis)
    {
        var rule = node.RuleFor(axis);
        if (rule.Mode == SizeMode.Fixed || (rule.Mode == SizeMode.Content && !HasContent(node)))
        {
            return Extent.Exactly(node.Size[(int)axis]);
        }

        var content = MeasureContent(node, axis);
        return new Extent(rule.Limit(content.Min), rule.Limit(content.Preferred));
    }

    /// <summary>The room that a node's children or text ask for, whatever the node's own size rule says.</summary>
    public static Extent MeasureContent(UiNode node, Axis axis) =>
        node.LayoutState.Measured(axis) ??=
            node.Group?.MeasureChildren(axis) ?? new Extent(0, MathF.Ceiling(Math.Max(0, GraphicSize(node, axis))));

    /// <summary>Lays out a node and everything below it now, even while it is inactive.</summary>
    public static void Rebuild(UiNode node) => Run(node, everything: true);

    /// <summary>Does all pending layout now, as the frame does after its late step.</summary>
    public static void Flush()
    {
        if (!IsRebuilding)
        {
            Stage.Current.Get<LayoutQueue>().Drain();
        }
    }

    /// <summary>Forgets a node's measurements, and those of each group whose size depends on them.</summary>
    internal static void Invalidate(UiNode node, bool onlyHeights = false)
    {
        while (true)
        {
            node.LayoutState.Invalidate(Axis.Vertical);
            if (!onlyHeights)
            {
                node.LayoutState.Invalidate(Axis.Horizontal);
            }

            var keepsItsSize =
                node.HeightRule.Mode == SizeMode.Fixed && (onlyHeights || node.WidthRule.Mode == SizeMode.Fixed);
            if (keepsItsSize || !node.TakesPartInLayout || node.Parent is not UiNode { Group: not null } parent)
            {
                Enqueue(node);
                return;
            }

            node = parent;
        }
    }

    internal static void OnResized(UiNode node, Vector2 oldSize)
    {
        if (node.Size.Y != oldSize.Y)
        {
            node.LayoutState.NeedsArranging(Axis.Vertical) = true;
            node.LayoutState.NeedsArranging(Axis.Horizontal) |= node.Group is { WidthsFollowHeight: true };
        }

        if (node.Size.X != oldSize.X)
        {
            node.LayoutState.NeedsArranging(Axis.Horizontal) = true;
            if (node.Group is not null || node.LayoutState.Measured(Axis.Vertical) is not { Preferred: 0 })
            {
                Invalidate(node, onlyHeights: true);
            }
        }

        Enqueue(node);
    }

    internal static void Enqueue(UiNode node)
    {
        // An inactive node stays marked, and queues itself on waking.
        if (!node.LayoutState.IsQueued && node.IsActiveInHierarchy)
        {
            node.LayoutState.IsQueued = true;
            Stage.Current.Get<LayoutQueue>().Add(node);
        }
    }

    /// <summary>Pending ancestors go first: they would only resize the node again.</summary>
    internal static void SettleFromTheTop(UiNode node)
    {
        if (node.Parent is UiNode parent)
        {
            SettleFromTheTop(parent);
        }

        if (node.LayoutState.IsQueued)
        {
            node.LayoutState.IsQueued = false;
            if (node.IsActiveInHierarchy)
            {
                Run(node, everything: false);
            }
        }
    }

    private static float GraphicSize(UiNode node, Axis axis) =>
        node.Find<Graphic>()?.PreferredSize(axis) ?? Graphic.NoPreference;

    private static bool HasContent(UiNode node) => node.Group is not null || GraphicSize(node, Axis.Horizontal) >= 0;

    private static void Run(UiNode node, bool everything)
    {
        _rebuildDepth++;
        try
        {
            Arrange(node, Axis.Horizontal, everything);
            Arrange(node, Axis.Vertical, everything);
        }
        catch (Exception exception) when (!everything)
        {
            // One faulty group or size callback must not keep the other screens from being laid out.
            EngineLog.Exception(exception);
        }
        finally
        {
            _rebuildDepth--;
        }
    }

    private static void Arrange(UiNode node, Axis axis, bool everything)
    {
        if (!everything && !node.LayoutState.NeedsArranging(axis))
        {
            return;
        }

        if (node.RuleFor(axis).Mode == SizeMode.Content && !node.IsPlacedByGroup)
        {
            node.FitTo(axis, Measure(node, axis).Preferred);
        }

        node.LayoutState.NeedsArranging(axis) = false;
        if (node.Group is { } group)
        {
            ArrangementCount++;
            group.ArrangeChildren(axis);
        }

        for (var index = 0; index < node.Children.Count; index++)
        {
            if (node.Children[index] is UiNode { IsActive: true } child)
            {
                Arrange(child, axis, everything);
            }
        }
    }
}
