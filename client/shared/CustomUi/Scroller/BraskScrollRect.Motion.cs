/*
 * Turns drags, wheel notches and leftover speed into moves of the content. The drag handlers place
 * the content directly, while OnLateStep picks one motion per frame, in order: drag, wheel, return
 * to bounds, snapping, coasting. They share _velocity, which a drag builds up and the later
 * motions use up, and _prevPosition, from which it is measured.
 */
using Brask.Core.Extensions;

namespace Brask.Shared.CustomUi.Scroller;

// How the pointer moves the content, and how it moves on by itself.
public sealed partial class BraskScrollRect : IDragHandler, IWheelHandler
{
    private const float DeltaTimeSmoothing = 0.2f;
    private const float VelocitySmoothing = 10;
    private const float RestingSpeed = 1;
    private const float RestingDistance = 0.05f;
    private const float WheelNotchDistance = 120;
    private const float WheelEaseRate = 18;

    private PointerEvent? _dragger;
    private float _contentStartPos;
    private float _pointerStartLocalCursor;
    private float _velocity;
    private float _wheelDistanceLeft;
    private float _prevPosition;
    private float _currentOverdrag;
    private float _smoothDeltaTime;

    /// <summary>Raised with how far the content is past its bound.</summary>
    public event Action<float>? OverdragChanged;

    /// <summary>
    /// A stored pointer is not enough: it must still be dragging, and this node must still be its
    /// target.
    /// </summary>
    private bool IsDragging => _dragger is { IsDragging: true } && _dragger.DragTarget == Node;

    public void CancelVelocity() => _velocity = _wheelDistanceLeft = 0;

    public bool AcceptsDrag(PointerEvent pointer) => pointer.HasMovedMostlyAlong(scrollAxis);

    public void OnDragPossible(PointerEvent pointer) => CancelVelocity();

    public void OnBeginDrag(PointerEvent pointer)
    {
        (_dragger, _contentStartPos, _pointerStartLocalCursor) = (pointer, Position, CursorOf(pointer));
        CancelVelocity();
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (pointer != _dragger)
        {
            return;
        }
        var pulled = _contentStartPos + CursorOf(pointer) - _pointerStartLocalCursor;
        var bound = _bounds.Closest(pulled);
        var (past, reach) = (pulled - bound, boundsRubberbandWidth * ViewPortSize);
        // Resistance grows with the pull: 100 past the bound with a reach of 100 shows 50, and the
        // reach itself is never attained. The zero case avoids 0 / 0 when the reach is zero.
        var overdrag = past == 0 ? 0 : past * reach / (Math.Abs(past) + reach);
        SetCurrentOverdrag(overdrag);
        JumpTo(bound + overdrag);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (pointer == _dragger)
        {
            // The last move must count towards the release speed, and OnDrag ignores a pointer
            // that is no longer the dragger, so that is cleared last.
            OnDrag(pointer);
            UpdateVelocity(_prevPosition, Position);
            _dragger = null;
        }
    }

    /// <summary>A list that snaps moves by whole entries, since it would only come back from less.</summary>
    public void OnWheel(PointerEvent pointer)
    {
        var notch =
            useSnapping && SnapTarget is not null ? SnapTarget.Size.GetAxisValue(scrollAxis) : WheelNotchDistance;
        _velocity = 0;
        // Notches add up, so quick turns of the wheel travel their full sum.
        _wheelDistanceLeft += pointer.WheelNotchesAlong(scrollAxis) * notch;
    }

    protected override void OnDisabled()
    {
        _dragger = null;
        CancelVelocity();
    }

    protected override void OnLateStep()
    {
        // Evens out frame spikes: after 0.016, a frame of 0.116 counts as 0.036.
        _smoothDeltaTime = Maths.Lerp(_smoothDeltaTime, Time.UnscaledDelta, DeltaTimeSmoothing);
        RefreshSnapTarget();
        SetCurrentOverdrag(Position - PositionInBounds);
        if (IsDragging)
        {
            // Runs even when the pointer rests, so holding still before letting go wears the speed
            // down.
            UpdateVelocity(_prevPosition, Position);
        }
        else if (_wheelDistanceLeft != 0)
        {
            FollowWheel();
        }
        else if (Position != PositionInBounds)
        {
            Approach(PositionInBounds, boundsSpringbackDamping);
            StopIfSlow();
        }
        else if (useSnapping)
        {
            Approach(_bounds.Closest(FindSnapScrollTargetPos(SnapTarget)), snapSoftness);
        }
        else if (_velocity != 0)
        {
            // The power makes the slowdown independent of frame rate: a rate of 0.1 leaves a tenth
            // of the speed after one second.
            _velocity *= MathF.Pow(decelerationRate, _smoothDeltaTime);
            StopIfSlow();
            JumpBy(_velocity * _smoothDeltaTime);
        }
        // Must follow every move above, since the next speed is measured from here.
        _prevPosition = Position;
    }

    private void FollowWheel()
    {
        var isLastStep = Math.Abs(_wheelDistanceLeft) < RestingDistance;
        // Covers a share of what is left, about 26% at 60 frames a second, or 31 of 120. The last
        // step takes the whole rest, so that the distance reaches exactly zero.
        var step = _wheelDistanceLeft * (isLastStep ? 1 : 1 - MathF.Exp(-WheelEaseRate * Time.UnscaledDelta));
        _wheelDistanceLeft -= step;
        JumpBy(step);

        // Only the move itself may have brought the end to light.
        if (Position != PositionInBounds)
        {
            _wheelDistanceLeft = 0;
            JumpTo(PositionInBounds);
        }
    }

    /// <summary>The last fraction is skipped, so that a list at rest stops moving and reporting.</summary>
    private void Approach(float target, float seconds)
    {
        if (Position == target && _velocity == 0)
        {
            return;
        }
        var next = Maths.SmoothDamp(Position, target, ref _velocity, seconds, _smoothDeltaTime);
        // A step too small to change the position would never arrive, so it ends at the target.
        // With no time passed, standing still is normal and proves nothing.
        if (Math.Abs(next - target) < RestingDistance || (next == Position && _smoothDeltaTime > 0))
        {
            (next, _velocity) = (target, 0);
        }
        JumpTo(next);
    }

    private void StopIfSlow() => _velocity = Math.Abs(_velocity) < RestingSpeed ? 0 : _velocity;

    private void UpdateVelocity(float prevPos, float currentPos)
    {
        // No time passed means no speed to measure, and a division by zero.
        if (_smoothDeltaTime > 0)
        {
            _velocity = Maths.Lerp(
                _velocity,
                (currentPos - prevPos) / _smoothDeltaTime,
                _smoothDeltaTime * VelocitySmoothing
            );
        }
    }

    private void SetCurrentOverdrag(float overdrag)
    {
        if (!Maths.Approximately(overdrag, _currentOverdrag))
        {
            _currentOverdrag = overdrag;
            OverdragChanged?.Invoke(overdrag);
        }
    }

    private float CursorOf(PointerEvent pointer) =>
        viewPort.ScreenToLocal(pointer.Position).GetValueOrDefault().GetAxisValue(scrollAxis);
}
