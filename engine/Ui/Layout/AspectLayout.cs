namespace Brask.Engine;

/// <summary>Gives its children fixed proportions, as large as fits inside the node or as small as covers it.</summary>
public sealed class AspectLayout : LayoutGroup
{
    public AspectLayout() => Alignment = Anchor.Center;

    /// <summary>Width divided by height.</summary>
    public float Ratio
    {
        get;
        set => Change(ref field, value);
    } = 1;

    /// <summary>Whether the children overflow on one axis, as a backdrop does, instead of leaving bars.</summary>
    public bool Covers
    {
        get;
        set => Change(ref field, value);
    }

    protected internal override bool WidthsFollowHeight => true;

    protected override Extent Measure(Axis axis) =>
        new Extent(0, axis == Axis.Vertical && !Covers ? InnerSize(Axis.Horizontal) / Ratio : 0) + TotalPadding(axis);

    protected override void Arrange(Axis axis)
    {
        var (full, byHeight) = (InnerSize(Axis.Horizontal), InnerSize(Axis.Vertical) * Ratio);
        var width = Covers ? Math.Max(full, byHeight) : Math.Min(full, byHeight);
        var size = axis == Axis.Horizontal ? width : width / Ratio;
        for (var index = 0; index < Children.Count; index++)
        {
            Place(Children[index], axis, StartOffset(axis, size), size);
        }
    }
}
