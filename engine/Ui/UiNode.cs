namespace Brask.Engine;

/// <summary>
/// A node with a rect, in design units with y up. Its anchors mark a point or an area of its parent's rect; it is as large
/// as that area plus its size delta, and its own origin is its pivot. A new one fills its parent.
/// </summary>
public partial class UiNode(string name = "Rect") : Node(name)
{
    private Vector2 _anchorMin = Vector2.Zero;
    private Vector2 _anchorMax = Vector2.One;
    private Vector2 _pivot = Anchor.Center;
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta;

    /// <summary>Raised inside whatever changed the size, active or not, after the children have followed.</summary>
    public event Action<Vector2>? SizeChanged;

    /// <summary>The rect in the node's own space, where the pivot is at the origin.</summary>
    public Rect Rect { get; private set; }

    public Vector2 Size => Rect.Size;

    /// <summary>The bottom left anchor, as a share of the parent's size.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Reshape(ref _anchorMin, value);
    }

    /// <summary>The top right anchor, as a share of the parent's size.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Reshape(ref _anchorMax, value);
    }

    /// <summary>The point that the node is placed by, turns and scales around, as a share of its own size.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Reshape(ref _pivot, value);
    }

    /// <summary>How much larger the rect is than the area between its anchors: its size, when they are together.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Reshape(ref _sizeDelta, value);
    }

    /// <summary>How far the pivot is from the same spot of the anchors' area.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set
        {
            _anchoredPosition = value;
            Refresh();
        }
    }

    /// <summary>The bottom left corner, from the bottom left anchor. Setting it leaves the opposite corner.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The top right corner, from the top right anchor. Setting it leaves the opposite corner.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The border that children keep clear, whether they are anchored or in a group. Floating ones ignore it.</summary>
    public Insets Padding
    {
        get;
        set
        {
            field = value;
            RefreshChildren();
            InvalidateLayout();
        }
    }

    /// <summary>The rect without its padding.</summary>
    public Rect InnerRect => new(Rect.Min + Padding.BottomLeft, Size - Padding.Total);

    private Rect ParentArea =>
        Parent is not UiNode parent ? default
        : IsFloating ? parent.Rect
        : parent.InnerRect;

    private Vector2 AnchorPoint => ParentArea.PointAt(_anchorMin + (_anchorMax - _anchorMin) * _pivot);

    private Vector2 AnchorSpan => ParentArea.Size * (_anchorMax - _anchorMin);

    /// <summary>Whether the anchors are apart, so that the size follows the parent's.</summary>
    public bool IsStretched(Axis axis) => _anchorMax[(int)axis] > _anchorMin[(int)axis];

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        (_anchorMin, _anchorMax) = (min, max);
        OnReshaped();
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        _sizeDelta = max - min;
        _anchoredPosition = min + _sizeDelta * _pivot;
        OnReshaped();
    }

    /// <summary>Gives the rect a size by way of its size delta, whatever its anchors are.</summary>
    public void SetSize(Axis axis, float size) => SizeDelta = _sizeDelta.With(axis, size - AnchorSpan[(int)axis]);

    /// <summary>A spot of the rect in the world: its corners are (0, 0) to (1, 1).</summary>
    public Vector3 WorldPointAt(Vector2 share) => PointToWorld(new Vector3(Rect.PointAt(share), 0));

    /// <summary>The upright box around the rect in another node's space.</summary>
    public Rect BoundsIn(Node other)
    {
        var matrix = LocalToWorld * other.WorldToLocal;
        var bounds = new Rect(Vector2.Transform(Rect.Min, matrix), Vector2.Zero);
        foreach (var corner in (ReadOnlySpan<Vector2>)[Anchor.TopLeft, Anchor.TopRight, Anchor.BottomRight])
        {
            bounds = bounds.Union(new Rect(Vector2.Transform(Rect.PointAt(corner), matrix), Vector2.Zero));
        }

        return bounds;
    }

    /// <summary>The largest part of the rect that has the proportions of a size, placed by the pivot.</summary>
    public Rect FitInside(Vector2 proportions)
    {
        var size = proportions * Math.Min(Size.X / proportions.X, Size.Y / proportions.Y);
        return new Rect(-size * _pivot, size);
    }

    protected override void OnLocalPositionSet() =>
        _anchoredPosition = new Vector2(LocalPosition.X, LocalPosition.Y) - AnchorPoint;

    protected override void OnParentChanged(Node? previous) => Refresh();

    private void Reshape(ref Vector2 setting, Vector2 value)
    {
        if (setting != value)
        {
            setting = value;
            OnReshaped();
        }
    }

    private void OnReshaped()
    {
        Refresh();
        InvalidateGroupAbove();
    }

    private void Refresh()
    {
        var previous = Rect;
        var size = AnchorSpan + _sizeDelta;
        Rect = new Rect(Vector2.Zero - size * _pivot, size);
        PlaceLocally(new Vector3(AnchorPoint + _anchoredPosition, LocalPosition.Z));
        if (Rect == previous)
        {
            return;
        }

        RefreshChildren();
        if (Size != previous.Size)
        {
            Layout.OnResized(this, previous.Size);
            AnnounceSize();
        }
    }

    private void RefreshChildren()
    {
        // By index, since a size callback may add children.
        for (var index = 0; index < Children.Count; index++)
        {
            (Children[index] as UiNode)?.Refresh();
        }
    }

    private void AnnounceSize()
    {
        SizeChanged?.Invoke(Size);
        for (var index = 0; index < Components.Count && IsActiveInHierarchy; index++)
        {
            if (Components[index] is UiComponent { IsCreated: true } component)
            {
                EngineLog.Guard(component, static each => each.OnResized());
            }
        }
    }
}
