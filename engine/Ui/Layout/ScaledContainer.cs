namespace Brask.Engine;

/// <summary>
/// Fills its node with children that are promised at least a design size, and scales them down when the node is
/// smaller. It is for panels whose coded offsets need more room than the screen leaves them.
/// </summary>
public sealed class ScaledContainer : LayoutGroup
{
    public Vector2 DesignSize
    {
        get;
        set => Change(ref field, value);
    }

    protected internal override bool WidthsFollowHeight => true;

    protected override Extent Measure(Axis axis) => new Extent(0, DesignSize[(int)axis]) + TotalPadding(axis);

    protected override void Arrange(Axis axis)
    {
        var scale = Math.Min(ScaleFor(Axis.Horizontal), ScaleFor(Axis.Vertical));
        var size = scale > 0 ? InnerSize(axis) / scale : DesignSize[(int)axis];
        for (var index = 0; index < Children.Count; index++)
        {
            // Scaling happens around the pivot, so the pivots of child and container have to meet.
            var child = Children[index];
            Place(child, axis, StartOffset(axis, size, child.Pivot), size);
            child.LocalScale = new Vector3(scale, scale, 1);
        }
    }

    private float ScaleFor(Axis axis) =>
        DesignSize[(int)axis] > 0 ? Math.Clamp(InnerSize(axis) / DesignSize[(int)axis], 0, 1) : 1;
}
