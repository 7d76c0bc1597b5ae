namespace Brask.Engine;

public partial class UiNode
{
    private LayoutGroup? _group;

    public SizeRule WidthRule
    {
        get;
        set => ChangeRule(ref field, value);
    }

    public SizeRule HeightRule
    {
        get;
        set => ChangeRule(ref field, value);
    }

    /// <summary>The node's weight in sharing out the room that is left in its row or column; 0 takes none.</summary>
    public float Growth
    {
        get;
        set => ChangeRule(ref field, value);
    }

    /// <summary>Where the node sits across its row or column, or null to follow the group's alignment.</summary>
    public Vector2? AlignmentInGroup
    {
        get;
        set => ChangeRule(ref field, value);
    }

    /// <summary>A floating node is left to its anchors by its parent's group, and ignores the parent's padding.</summary>
    public bool IsFloating
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Refresh();
                InvalidateLayout();
                (Parent as UiNode)?.InvalidateLayout();
            }
        }
    }

    /// <summary>The node's layout group, if it has an enabled one.</summary>
    public LayoutGroup? Group => _group is { Enabled: true } ? _group : null;

    internal LayoutState LayoutState { get; } = new();

    internal bool TakesPartInLayout => IsActive && !IsFloating && !IsDestroyed;

    internal bool IsPlacedByGroup => !IsFloating && Parent is UiNode { Group.PlacesChildren: true };

    public SizeRule RuleFor(Axis axis) => axis == Axis.Horizontal ? WidthRule : HeightRule;

    public void SetRule(Axis axis, SizeRule rule)
    {
        if (axis == Axis.Horizontal)
        {
            WidthRule = rule;
        }
        else
        {
            HeightRule = rule;
        }
    }

    /// <summary>Has the node measured and laid out again before the next draw, with the groups that depend on it.</summary>
    public void InvalidateLayout() => Layout.Invalidate(this);

    protected override void OnChildrenChanged()
    {
        if (_group is not null)
        {
            InvalidateLayout();
        }
    }

    protected override void OnComponentsChanged()
    {
        _group = this.Find<LayoutGroup>();
        InvalidateLayout();
    }

    protected override void OnActivityChanged() => Layout.Enqueue(this);

    /// <summary>Sizes the node and places it from the left or top of its parent's padded area.</summary>
    internal void PlaceInGroup(Axis axis, float offset, float size)
    {
        var horizontal = axis == Axis.Horizontal;
        var index = (int)axis;
        _anchorMin[index] = _anchorMax[index] = horizontal ? 0 : 1;
        _sizeDelta[index] = size;
        _anchoredPosition[index] = horizontal ? offset + size * _pivot.X : -offset - size * (1 - _pivot.Y);
        Refresh();
    }

    internal void FitTo(Axis axis, float size)
    {
        _sizeDelta[(int)axis] = size - AnchorSpan[(int)axis];
        Refresh();
    }

    private void ChangeRule<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            InvalidateLayout();
            InvalidateGroupAbove();
        }
    }

    private void InvalidateGroupAbove()
    {
        if (TakesPartInLayout && Parent is UiNode { Group: not null } parent)
        {
            parent.InvalidateLayout();
        }
    }
}
