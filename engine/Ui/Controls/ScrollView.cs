namespace Brask.Engine;

/// <summary>Moves content inside a viewport along one axis: by drag, with inertia and elastic ends, and by the wheel.</summary>
public class ScrollView : UiComponent, IDragHandler, IWheelHandler
{
    private const float LinesPerNotch = 4;
    private const float WheelEaseRate = 18;
    private const float SpringSeconds = 0.1f;
    private const float VelocitySmoothingRate = 20;
    private const float RestingSpeed = 1;
    private const float RestingDistance = 0.05f;

    /// <summary>Below this speed, in design units a second, content that snaps glides to its nearest resting place.</summary>
    private const float SnappingSpeed = 400;

    /// <summary>The share of the viewport that content pulled past its end approaches.</summary>
    private const float OverdragShare = 0.4f;

    private PointerEvent? _dragger;
    private float _grabOffset;
    private float _velocity;
    private float _wheelDistanceLeft;
    private float _previousPosition;
    private (float Position, float Min, float Max) _reported;

    /// <summary>Raised with <see cref="NormalizedPosition"/> in each frame in which the content or its limits moved.</summary>
    public event Action<float>? Scrolled;

    public Axis Axis { get; init; } = Axis.Vertical;

    public required UiNode Viewport { get; init; }

    /// <summary>A child of the viewport. While it is the shorter of the two, it rests where its pivot says.</summary>
    public required UiNode Content { get; init; }

    /// <summary>Whether the content can be pulled past its ends, and springs back.</summary>
    public bool IsElastic { get; set; } = true;

    /// <summary>The share of its speed that released content keeps after a second; 0 switches inertia off.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Design units for each of the lines that a notch of the wheel scrolls. Negative reverses the wheel.</summary>
    public float WheelSensitivity { get; set; } = 30;

    /// <summary>
    /// Where above 0, content that is let go comes to rest a whole number of these design units from its start or at its
    /// end, and a notch of the wheel moves it by one of them.
    /// </summary>
    public float SnapInterval { get; set; }

    /// <summary>The content's speed in design units a second, to the right or up.</summary>
    public float Velocity
    {
        get => _velocity;
        set => (_velocity, _wheelDistanceLeft) = (value, 0);
    }

    public bool IsDragging => _dragger is { IsDragging: true } && _dragger.DragTarget == Node;

    /// <summary>0 while the content's left or bottom end shows, 1 at its right or top end, and beyond when pulled past.</summary>
    public float NormalizedPosition
    {
        get
        {
            var (min, max) = Limits;
            return max - min > RestingDistance ? (max - Position) / (max - min) : Content.Pivot[(int)Axis];
        }
        set
        {
            // The content has often just been filled, and its length decides what the value means.
            Layout.Rebuild(Node);
            var (min, max) = Limits;
            Position = max - value * (max - min);
            Stop();
        }
    }

    private float Position
    {
        get => Content.AnchoredPosition[(int)Axis];
        set => Content.AnchoredPosition = Content.AnchoredPosition.With(Axis, value);
    }

    /// <summary>The anchored positions between which the content leaves no gap in the viewport.</summary>
    private (float Min, float Max) Limits
    {
        get
        {
            var index = (int)Axis;
            var view = Viewport.InnerRect;
            var length = Content.Size[index] * Content.LocalScale[index];
            var pivot = Content.Pivot[index];
            var anchor = float.Lerp(Content.AnchorMin[index], Content.AnchorMax[index], pivot);
            var excess = length - view.Size[index];
            var startAligned = length * pivot - view.Size[index] * anchor;
            return excess > 0
                ? (startAligned - excess, startAligned)
                : (startAligned - excess * pivot, startAligned - excess * pivot);
        }
    }

    public void Stop() => Velocity = 0;

    /// <summary>Jumps to the top of a vertical list, or the left of a horizontal one.</summary>
    public void JumpToStart() => NormalizedPosition = Axis == Axis.Vertical ? 1 : 0;

    /// <summary>Jumps just far enough for a node of the content to be in view.</summary>
    public void Reveal(UiNode node)
    {
        Layout.Rebuild(Node);
        var index = (int)Axis;
        var (bounds, view) = (node.BoundsIn(Viewport), Viewport.InnerRect);
        var shift = Math.Max(0, view.Min[index] - bounds.Min[index]) + Math.Min(0, view.Max[index] - bounds.Max[index]);
        Position = Limit(Position + shift);
        Stop();
    }

    /// <summary>A drag that runs mostly across the axis is left to a list around this one, if there is one.</summary>
    public bool AcceptsDrag(PointerEvent pointer) => pointer.HasMovedMostlyAlong(Axis);

    public void OnDragPossible(PointerEvent pointer) => Stop();

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        _dragger = pointer;
        _grabOffset = Position - PointerAlongAxis(pointer.PressPosition);
        _previousPosition = Position;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (pointer != _dragger)
        {
            return;
        }

        var pulled = _grabOffset + PointerAlongAxis(pointer.Position);
        var past = pulled - Limit(pulled);
        var reach = IsElastic ? OverdragShare * Viewport.Size[(int)Axis] : 0;
        Position = Limit(pulled) + (past == 0 ? 0 : past * reach / (Math.Abs(past) + reach));
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        if (pointer == _dragger)
        {
            _dragger = null;
        }
    }

    public void OnWheel(PointerEvent pointer)
    {
        var notches = pointer.WheelNotchesAlong(Axis);
        var distance =
            SnapInterval > 0
                ? notches * SnapInterval * Math.Sign(WheelSensitivity)
                : notches * LinesPerNotch * WheelSensitivity;
        var target =
            SnapInterval > 0
                ? Snapped(Position + _wheelDistanceLeft + distance)
                : Limit(Position + _wheelDistanceLeft + distance);
        (_velocity, _wheelDistanceLeft) = (0, target - Position);
    }

    protected override void OnDisabled()
    {
        _dragger = null;
        Stop();
    }

    protected override void OnLateStep()
    {
        // The limits have to be those of the content as this frame has left it.
        Layout.Flush();
        if (Time.UnscaledDelta > 0)
        {
            Move(Time.UnscaledDelta);
        }

        _previousPosition = Position;
        var (min, max) = Limits;
        if (_reported != (Position, min, max))
        {
            _reported = (Position, min, max);
            Scrolled?.Invoke(NormalizedPosition);
        }
    }

    private void Move(float seconds)
    {
        if (IsDragging)
        {
            var speed = (Position - _previousPosition) / seconds;
            _velocity = Maths.Lerp(_velocity, speed, seconds * VelocitySmoothingRate);
        }
        else if (_wheelDistanceLeft != 0)
        {
            var isLastStep = Math.Abs(_wheelDistanceLeft) < RestingDistance;
            var step = _wheelDistanceLeft * (isLastStep ? 1 : 1 - MathF.Exp(-WheelEaseRate * seconds));
            _wheelDistanceLeft -= step;
            Position += step;
        }
        else if (Limit(Position) != Position)
        {
            SpringBack(seconds);
        }
        else if (SnapInterval > 0 && Math.Abs(_velocity) < SnappingSpeed)
        {
            Settle(seconds);
        }
        else if (_velocity != 0)
        {
            _velocity *= MathF.Pow(DecelerationRate, seconds);
            _velocity = Math.Abs(_velocity) < RestingSpeed ? 0 : _velocity;
            var rolled = Position + _velocity * seconds;
            Position = rolled;
            if (!IsElastic && Limit(rolled) != rolled)
            {
                SpringBack(seconds);
            }
        }
    }

    private void SpringBack(float seconds)
    {
        var target = Limit(Position);
        Position = Maths.SmoothDamp(Position, target, ref _velocity, SpringSeconds, seconds);
        if (!IsElastic || Math.Abs(Position - target) < RestingDistance)
        {
            Position = target;
            _velocity = 0;
        }
    }

    private void Settle(float seconds)
    {
        _velocity = 0;
        var target = Snapped(Position);
        Position =
            Math.Abs(target - Position) < RestingDistance
                ? target
                : Position + (target - Position) * (1 - MathF.Exp(-WheelEaseRate * seconds));
    }

    /// <summary>The resting place nearest a position: a whole number of intervals from the start, within the ends.</summary>
    private float Snapped(float position)
    {
        var (min, max) = Limits;
        var start = Axis == Axis.Vertical ? min : max;
        var steps = MathF.Round((position - start) / SnapInterval);
        return Math.Clamp(start + steps * SnapInterval, min, max);
    }

    private float Limit(float position)
    {
        var (min, max) = Limits;
        return Math.Clamp(position, min, max);
    }

    private float PointerAlongAxis(Vector2 pixel) => Viewport.ScreenToLocal(pixel).GetValueOrDefault()[(int)Axis];
}
