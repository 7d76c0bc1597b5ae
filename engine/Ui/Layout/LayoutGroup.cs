namespace Brask.Engine;

/// <summary>
/// Sizes and places the children of its node. All widths of a tree are settled before any height is asked for,
/// because a text's height depends on where it wraps.
/// </summary>
public abstract class LayoutGroup : UiComponent
{
    private readonly List<UiNode> _children = [];

    /// <summary>Where the children sit when they leave room, as one of the spots of <see cref="Anchor"/>.</summary>
    public Vector2 Alignment
    {
        get;
        set => Change(ref field, value);
    } = Anchor.TopLeft;

    /// <summary>False for a group that only measures its children, and leaves them to their anchors.</summary>
    protected internal virtual bool PlacesChildren => true;

    /// <summary>True for a group whose children's widths have to be worked out again when its own height changes.</summary>
    protected internal virtual bool WidthsFollowHeight => false;

    /// <summary>The children that take part: active, not floating and not about to be destroyed.</summary>
    protected IReadOnlyList<UiNode> Children => _children;

    /// <summary>The room that the children need, with the node's padding.</summary>
    protected abstract Extent Measure(Axis axis);

    /// <summary>Calls <see cref="Place"/> for the children.</summary>
    protected abstract void Arrange(Axis axis);

    /// <summary>Gives a child its size and its distance from the node's left or top edge.</summary>
    protected void Place(UiNode child, Axis axis, float offset, float size) =>
        child.PlaceInGroup(axis, offset - LeadingPadding(axis), size);

    /// <summary>The distance from the left or top edge at which content of a size starts, by padding and alignment.</summary>
    protected float StartOffset(Axis axis, float contentSize) => StartOffset(axis, contentSize, Alignment);

    protected float StartOffset(Axis axis, float contentSize, Vector2 alignment) =>
        LeadingPadding(axis)
        + (InnerSize(axis) - contentSize) * (axis == Axis.Horizontal ? alignment.X : 1 - alignment.Y);

    protected float InnerSize(Axis axis) => Node.Size[(int)axis] - TotalPadding(axis);

    protected float TotalPadding(Axis axis) => Node.Padding.Total[(int)axis];

    /// <summary>Stores a setting, and has the group laid out again if that changed it.</summary>
    protected void Change<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            InvalidateLayout();
        }
    }

    protected override void OnEnabled() => InvalidateLayout();

    protected override void OnDisabled() => InvalidateLayout();

    internal Extent MeasureChildren(Axis axis)
    {
        CollectChildren();
        return Measure(axis);
    }

    internal void ArrangeChildren(Axis axis)
    {
        CollectChildren();
        Arrange(axis);
    }

    private float LeadingPadding(Axis axis) => axis == Axis.Horizontal ? Node.Padding.Left : Node.Padding.Top;

    private void CollectChildren()
    {
        _children.Clear();
        for (var index = 0; index < Node.Children.Count; index++)
        {
            if (Node.Children[index] is UiNode { TakesPartInLayout: true } child)
            {
                _children.Add(child);
            }
        }
    }
}
