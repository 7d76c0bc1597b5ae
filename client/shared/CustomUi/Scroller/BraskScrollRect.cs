using Brask.Core.Extensions;
using Brask.Shared.CustomUi.Scroller.VariableSizeScroller;

namespace Brask.Shared.CustomUi.Scroller;

/// <summary>
/// Scrolls content that it does not measure: its user says where the content begins and ends, once that is known. The
/// content and its entries have their anchors and pivots at 0 along the axis.
/// </summary>
public sealed partial class BraskScrollRect : UiComponent
{
    public required Axis scrollAxis;
    public required UiNode viewPort;
    public required UiNode content;

    /// <summary>The share of the viewport that content pulled past its end approaches.</summary>
    public float boundsRubberbandWidth = 0.4f;

    /// <summary>In seconds.</summary>
    public float boundsSpringbackDamping = 0.1f;

    /// <summary>The share of its speed that released content keeps after a second.</summary>
    public float decelerationRate = 0.135f;

    public bool useSnapping;

    /// <summary>The point at this share of an entry is brought to the same share of the viewport.</summary>
    public float normalizedSnapPosition;

    /// <summary>In seconds.</summary>
    public float snapSoftness = 0.15f;
    public float snapTargetLookaheadSecs;

    private Action<ContentScrollState>? _scrollStateChanged;
    private Action<UiNode?>? _snapTargetChanged;
    private float? _minInnerContentPosition;
    private float? _maxInnerContentPosition;
    private ScrollBounds _bounds;
    private ContentScrollState _scrollState;
    private IReadOnlyList<UiNode> _snapEntries = [];

    /// <summary>Raised with the content's position after every move, and when the viewport is resized.</summary>
    public event Action<float>? Scrolled;

    /// <summary>A new subscriber is called at once.</summary>
    public event Action<ContentScrollState> ScrollStateChanged
    {
        add
        {
            _scrollStateChanged += value;
            value(_scrollState);
        }
        remove => _scrollStateChanged -= value;
    }

    /// <summary>A new subscriber is called at once if there is a target.</summary>
    public event Action<UiNode?> SnapTargetChanged
    {
        add
        {
            _snapTargetChanged += value;
            if (SnapTarget is not null)
            {
                value(SnapTarget);
            }
        }
        remove => _snapTargetChanged -= value;
    }

    public Axis ScrollAxis => scrollAxis;
    public UiNode Content => content;
    public UiNode ViewPort => viewPort;
    public UiNode? SnapTarget { get; private set; }
    public float ViewPortSize => viewPort.Size.GetAxisValue(scrollAxis);
    public float Position => content.GetPosition(scrollAxis);

    /// <summary>The position without what the content has been pulled or thrown past its end.</summary>
    public float PositionInBounds => _bounds.Closest(Position);

    public void JumpTo(float contentPos)
    {
        content.SetPosition(contentPos, scrollAxis);
        HandleScrolled();
    }

    public void JumpBy(float jumpDistance) => JumpTo(Position + jumpDistance);

    /// <summary>Puts the content at once where it would come to rest.</summary>
    public void SettleImmediately()
    {
        CancelVelocity();

        // The first jump may bring an end or a better snap target to light.
        for (var pass = 0; pass < 2; pass++)
        {
            RefreshSnapTarget();
            var target = useSnapping ? FindSnapScrollTargetPos(SnapTarget) : PositionInBounds;
            if (!Maths.Approximately(target, Position))
            {
                JumpTo(target);
            }
        }
    }

    /// <summary>Stops at a bound, also at one that is found on the way.</summary>
    public IEnumerator<Wait> DoScrollTo(float targetPosition, float speed)
    {
        while (true)
        {
            CancelVelocity();
            var target = _bounds.Closest(targetPosition);
            var next = Maths.MoveTowards(Position, target, speed * Time.Delta);
            JumpTo(next);
            if (next == target)
            {
                yield break;
            }
            yield return Wait.Frame;
        }
    }

    /// <summary>Takes no account of the bounds.</summary>
    public IEnumerator<Wait> DoScrollTo(float targetPosition, float scrollDuration, Curve progressCurve)
    {
        CancelVelocity();
        var (start, startTime) = (Position, Time.UnscaledNow);
        for (var progress = 0f; progress < 1; )
        {
            yield return Wait.Frame;
            progress = scrollDuration > 0 ? Maths.Clamp01((float)(Time.UnscaledNow - startTime) / scrollDuration) : 1;
            JumpTo(float.Lerp(start, targetPosition, progressCurve.Evaluate(progress)));
            CancelVelocity();
        }
    }

    public void ResetBounds()
    {
        _scrollState = ContentScrollState.Uninitialized;
        _minInnerContentPosition = _maxInnerContentPosition = null;
        _bounds = default;
        HandleScrollState();
    }

    public void SetMinInnerContentPosition(float? pos)
    {
        _minInnerContentPosition = pos;
        RefreshContentBoundsPositions();
    }

    public void SetMaxInnerContentPosition(float? pos)
    {
        _maxInnerContentPosition = pos;
        RefreshContentBoundsPositions();
    }

    /// <summary>The list is read afresh at every use, and its inactive nodes are passed over.</summary>
    public void SetSnapTargetEntries(IReadOnlyList<UiNode> entries) => _snapEntries = entries;

    protected override void OnAttached() => viewPort.SizeChanged += OnViewportSizeChanged;

    private void OnViewportSizeChanged(Vector2 size)
    {
        RefreshContentBoundsPositions();
        HandleScrolled();
    }

    private void RefreshContentBoundsPositions()
    {
        var before = _bounds;
        _bounds = ScrollBounds.Of(
            _minInnerContentPosition,
            _maxInnerContentPosition,
            ViewPortSize,
            viewPort.Pivot.GetAxisValue(scrollAxis)
        );
        if (_bounds != before)
        {
            HandleScrollState();
        }
    }

    private void HandleScrolled()
    {
        HandleScrollState();
        Scrolled?.Invoke(Position);
    }

    private void HandleScrollState()
    {
        var state = _bounds.StateAt(Position);
        if (state != _scrollState)
        {
            _scrollState = state;
            _scrollStateChanged?.Invoke(state);
        }
    }

    private void RefreshSnapTarget()
    {
        if (useSnapping && FindBestSnapFit(snapTargetLookaheadSecs) is var best && best != SnapTarget)
        {
            SnapTarget = best;
            _snapTargetChanged?.Invoke(best);
        }
    }

    private UiNode? FindBestSnapFit(float lookaheadSecs)
    {
        var heading = Position + _velocity * lookaheadSecs;
        UiNode? best = null;
        var bestDistance = float.PositiveInfinity;
        for (var index = 0; index < _snapEntries.Count; index++)
        {
            var entry = _snapEntries[index];
            var distance = Math.Abs(FindSnapScrollTargetPos(entry) - heading);
            if (entry.IsActive && distance < bestDistance)
            {
                (best, bestDistance) = (entry, distance);
            }
        }
        return best;
    }

    private float FindSnapScrollTargetPos(UiNode? entry) =>
        entry is null
            ? 0
            : normalizedSnapPosition * (ViewPortSize - entry.Size.GetAxisValue(scrollAxis))
                - entry.GetPosition(scrollAxis);
}
