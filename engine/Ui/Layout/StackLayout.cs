namespace Brask.Engine;

/// <summary>Leaves its children to their anchors, one over the other, and asks for enough room to hold the largest.</summary>
public sealed class StackLayout : LayoutGroup
{
    protected internal override bool PlacesChildren => false;

    protected override Extent Measure(Axis axis)
    {
        var largest = default(Extent);
        for (var index = 0; index < Children.Count; index++)
        {
            var child = Children[index];
            var extent = Layout.Measure(child, axis);
            if (child.IsStretched(axis))
            {
                var span = (child.AnchorMax - child.AnchorMin)[(int)axis];
                extent += -child.SizeDelta[(int)axis];
                extent = new Extent(extent.Min / span, extent.Preferred / span);
            }

            largest = Extent.Max(largest, extent);
        }

        return largest + TotalPadding(axis);
    }

    protected override void Arrange(Axis axis) { }
}
