namespace Brask.Engine;

/// <summary>A value between two limits, set by pressing or dragging along the node's padded width. Locked, it is a progress bar.</summary>
public sealed class Slider : Control, IDragHandler
{
    private float _value;

    public event Action<float>? Changed;

    /// <summary>Stretched from the left of its parent up to the value.</summary>
    public UiNode? Fill { get; init; }

    /// <summary>Anchored at the value.</summary>
    public UiNode? Handle { get; init; }

    public float Min { get; private set; }

    public float Max { get; private set; } = 1;

    public bool WholeNumbers { get; init; }

    public float Value
    {
        get => _value;
        set
        {
            var previous = _value;
            SetSilently(value);
            if (_value != previous)
            {
                Changed?.Invoke(_value);
            }
        }
    }

    /// <summary>The value as a share of the range.</summary>
    public float Share
    {
        get => Maths.InverseLerp(Min, Max, _value);
        set => Value = Maths.Lerp(Min, Max, value);
    }

    public void SetRange(float min, float max)
    {
        (Min, Max) = (min, Math.Max(min, max));
        Value = _value;
    }

    /// <summary>Sets the value without raising <see cref="Changed"/>.</summary>
    public void SetSilently(float value)
    {
        _value = float.IsNaN(value) ? Min : Math.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Max);
        Fill?.SetAnchors(Fill.AnchorMin with { X = 0 }, Fill.AnchorMax with { X = Share });
        Handle?.SetAnchors(Handle.AnchorMin with { X = Share }, Handle.AnchorMax with { X = Share });
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public bool AcceptsDrag(PointerEvent pointer) => AcceptsInput;

    public void OnDrag(PointerEvent pointer)
    {
        if (AcceptsInput && Node.ScreenToLocal(pointer.Position) is { } point)
        {
            Share = Maths.InverseLerp(Node.InnerRect.Left, Node.InnerRect.Right, point.X);
        }
    }

    protected override void OnAttached() => SetSilently(_value);
}
