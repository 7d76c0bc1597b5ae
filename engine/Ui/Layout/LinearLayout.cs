namespace Brask.Engine;

/// <summary>
/// A row, left to right, or a column, top to bottom. Along it, children get their preferred size, shrink towards their
/// minimum when room is short, and those that grow share what is left. Across it, automatic sizes are stretched.
/// </summary>
public sealed class LinearLayout(Axis direction) : LayoutGroup
{
    private readonly List<float> _sizes = [];

    public Axis Direction => direction;

    public float Spacing
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Starts with the last child, as the mirrored half of a screen does.</summary>
    public bool IsReversed
    {
        get;
        set => Change(ref field, value);
    }

    private float TotalSpacing => Spacing * Math.Max(0, Children.Count - 1);

    protected override Extent Measure(Axis axis) =>
        (axis == direction ? MeasureAlong() + TotalSpacing : MeasureAcross(axis)) + TotalPadding(axis);

    protected override void Arrange(Axis axis)
    {
        if (axis == direction)
        {
            ArrangeAlong();
        }
        else
        {
            ArrangeAcross(axis);
        }
    }

    private Extent MeasureAlong()
    {
        float min = 0,
            preferred = 0,
            totalGrowth = 0,
            largestShare = 0;
        for (var index = 0; index < Children.Count; index++)
        {
            var extent = Layout.Measure(Children[index], direction);
            var growth = GrowthOf(Children[index]);
            min += extent.Min;
            if (growth > 0)
            {
                // Growing children keep their proportions, so the most demanding one sets the size of all.
                totalGrowth += growth;
                largestShare = Math.Max(largestShare, extent.Preferred / growth);
            }
            else
            {
                preferred += extent.Preferred;
            }
        }

        return new Extent(min, preferred + largestShare * totalGrowth);
    }

    private Extent MeasureAcross(Axis axis)
    {
        var largest = default(Extent);
        for (var index = 0; index < Children.Count; index++)
        {
            largest = Extent.Max(largest, Layout.Measure(Children[index], axis));
        }

        return largest;
    }

    private void ArrangeAlong()
    {
        var room = InnerSize(direction) - TotalSpacing;
        var used = SizeToPreference(room);
        used += ShareAmongGrowing(room - used);

        // What overflows does so at the far end, so that the start of a list is never lost.
        var offset = StartOffset(direction, Math.Min(used, room) + TotalSpacing);
        for (var step = 0; step < Children.Count; step++)
        {
            var index = IsReversed ? Children.Count - 1 - step : step;
            Place(Children[index], direction, offset, _sizes[index]);
            offset += _sizes[index] + Spacing;
        }
    }

    /// <summary>Gives growing children their minimum and the others as much of their preference as fits.</summary>
    private float SizeToPreference(float room)
    {
        float min = 0,
            wanted = 0;
        for (var index = 0; index < Children.Count; index++)
        {
            var extent = BaseExtent(Children[index]);
            min += extent.Min;
            wanted += extent.Preferred - extent.Min;
        }

        var granted = wanted > 0 ? Math.Clamp((room - min) / wanted, 0, 1) : 0;
        _sizes.Clear();
        for (var index = 0; index < Children.Count; index++)
        {
            var extent = BaseExtent(Children[index]);
            _sizes.Add(extent.Min + (extent.Preferred - extent.Min) * granted);
        }

        return min + wanted * granted;
    }

    private float ShareAmongGrowing(float spare)
    {
        var totalGrowth = 0f;
        for (var index = 0; index < Children.Count; index++)
        {
            totalGrowth += GrowthOf(Children[index]);
        }

        var shared = 0f;
        for (var index = 0; index < Children.Count && spare > 0 && totalGrowth > 0; index++)
        {
            var child = Children[index];
            if (GrowthOf(child) > 0)
            {
                var size = child.RuleFor(direction).Limit(_sizes[index] + spare * child.Growth / totalGrowth);
                shared += size - _sizes[index];
                _sizes[index] = size;
            }
        }

        return shared;
    }

    private void ArrangeAcross(Axis axis)
    {
        var room = InnerSize(axis);
        for (var index = 0; index < Children.Count; index++)
        {
            var child = Children[index];
            var extent = Layout.Measure(child, axis);
            var rule = child.RuleFor(axis);
            var wanted = rule.Mode == SizeMode.Auto ? rule.Limit(room) : Math.Min(room, extent.Preferred);
            var size = Math.Max(extent.Min, wanted);
            Place(child, axis, StartOffset(axis, size, child.AlignmentInGroup ?? Alignment), size);
        }
    }

    private Extent BaseExtent(UiNode child) =>
        GrowthOf(child) > 0 ? Extent.Exactly(child.RuleFor(direction).Min) : Layout.Measure(child, direction);

    private float GrowthOf(UiNode child) => child.RuleFor(direction).Mode == SizeMode.Fixed ? 0 : child.Growth;
}
