using Brask.Core.Extensions;

namespace Brask.Shared.CustomUi.Scroller.VariableSizeScroller;

/// <summary>
/// A list whose entries differ in size, and may change it while shown. Only those that cover the viewport exist, so it
/// is laid out from a target outwards and learns of its ends by reaching them. An alignment runs from 0, at the side
/// of the viewport where the first element is, to 1.
/// </summary>
public abstract partial class VariableSizeInfiniteScroller<T> : UiComponent
{
    /// <summary>Whether all entries have one size after all, which a scroll over a duration needs.</summary>
    public bool hasFixedItemSize;

    private Direction _direction;
    private T[] _data = [];
    private (int Index, float Alignment) _target;
    private Routine? _scrolling;

    /// <summary>A screen sets its data before it is shown, when the viewport does not have its final size yet.</summary>
    private bool _isAwaitingLayout;

    /// <summary>Raised with the index of the element that the list snaps to, or -1.</summary>
    public event Action<int>? SnapTargetChanged;

    /// <inheritdoc cref="BraskScrollRect.ScrollStateChanged"/>
    public event Action<ContentScrollState> ScrollStateChanged
    {
        add => ScrollRect.ScrollStateChanged += value;
        remove => ScrollRect.ScrollStateChanged -= value;
    }

    public BraskScrollRect ScrollRect { get; private set; } = null!;

    /// <summary>Lays the list out anew around one element. For no data there is <see cref="SetEmpty"/>.</summary>
    /// <remarks>Given while the list is laying itself out, from one of its events, data is bound once that is done.</remarks>
    public void SetData(T[] data, int targetIndex, float targetAlignment)
    {
        Validate(data ?? throw new ArgumentException("data must not be null"), targetIndex, targetAlignment);
        Change(() =>
        {
            (_data, _target, _isAwaitingLayout) = (data, (targetIndex, targetAlignment), true);
            StartOver();
        });
    }

    /// <summary>Shown entries stay where they are, each with the element that now has its index.</summary>
    /// <inheritdoc cref="SetData" path="/remarks"/>
    public void RefreshData(T[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Change(() =>
        {
            var shift = _direction == Direction.RTL ? data.Length - _data.Length : 0;
            _data = data;
            RebindShown(shift);
            _isAwaitingLayout |= _shown.Count == 0;
            Fill();
        });
    }

    public void SetEmpty() => RefreshData([]);

    /// <summary>Without data the target is kept for when there is some.</summary>
    /// <remarks>
    /// Asked for while the list lays itself out, the jump is made once that is done, with the data that is bound then:
    /// a refresh given just before it is kept, and a target that the refresh took away ends at the nearest element.
    /// </remarks>
    public void JumpTo(int targetIndex, float targetAlignment)
    {
        if (_data.Length > 0 && !_changing)
        {
            PrepareToMove(targetIndex, targetAlignment);
        }
        else if (_data.Length > 0 && targetAlignment is < 0 or > 1)
        {
            // The index can only be told against the data that is bound when the jump is made.
            throw new ArgumentException($"{nameof(targetAlignment)} must be within [0,1]");
        }
        Change(() =>
        {
            if (_data.Length == 0)
            {
                _target = (targetIndex, targetAlignment);
                return;
            }
            _scrolling?.Stop();
            ScrollRect.CancelVelocity();
            (_target, _isAwaitingLayout) = ((targetIndex, targetAlignment), true);
            StartOver();
        });
    }

    /// <param name="speed">In design units a second.</param>
    public void ScrollTo(int targetIndex, float targetAlignment, float speed) =>
        Scroll(
            targetIndex,
            targetAlignment,
            () => DoScrollTo(targetIndex, ToScrollerAlignment(targetAlignment), speed)
        );

    public void ScrollTo(int targetIndex, float targetAlignment, float scrollDuration, Curve? scrollCurve)
    {
        if (!hasFixedItemSize)
        {
            throw new InvalidOperationException(
                $"A scroll with duration and curve needs entries of fixed size: switch on {nameof(hasFixedItemSize)} in the layout, or use the constant-speed overload of {nameof(ScrollTo)}."
            );
        }
        Scroll(
            targetIndex,
            targetAlignment,
            () =>
                ScrollRect.DoScrollTo(
                    ExtrapolatePosition(Mirror(targetIndex), ToScrollerAlignment(targetAlignment)),
                    scrollDuration,
                    scrollCurve ?? Curve.Linear()
                )
        );
    }

    public void SettleImmediately() => ScrollRect.SettleImmediately();

    internal void Connect(BraskScrollRect scrollRect, Direction direction, Template<Entry> entryTemplate, float spacing)
    {
        (ScrollRect, _direction, _entryTemplate, _spacing) = (scrollRect, direction, entryTemplate, spacing);
        scrollRect.SetSnapTargetEntries(_rects);
        scrollRect.Scrolled += _ => FillEmUp();
        scrollRect.SnapTargetChanged += OnSnapTargetChanged;
        scrollRect.ViewPort.SizeChanged += OnViewportSizeChanged;
    }

    protected override void OnLateStep()
    {
        if (_isAwaitingLayout)
        {
            Layout.Flush();
            _isAwaitingLayout = false;
        }
    }

    protected override void OnDisabled() => _scrolling?.Stop();

    private static void Validate(T[] data, int targetIndex, float targetAlignment)
    {
        if (targetIndex < 0 || targetIndex >= data.Length)
        {
            throw new ArgumentException($"{nameof(targetIndex)} must be within [0, {data.Length})");
        }
        if (targetAlignment is < 0 or > 1)
        {
            throw new ArgumentException($"{nameof(targetAlignment)} must be within [0,1]");
        }
    }

    /// <summary>From an element's index to its place counted from the left or bottom, and back.</summary>
    private int Mirror(int index) => _direction == Direction.LTR ? index : _data.Length - 1 - index;

    private float ToScrollerAlignment(float alignment) => _direction == Direction.LTR ? alignment : 1 - alignment;

    private void OnViewportSizeChanged(Vector2 size) =>
        Change(() =>
        {
            if (_isAwaitingLayout && _data.Length > 0)
            {
                StartOver();
                SettleImmediately();
            }
        });

    private void OnSnapTargetChanged(UiNode? rect) =>
        SnapTargetChanged?.Invoke(rect is null ? -1 : Mirror(_items[_rects.IndexOf(rect)].Place));

    private void PrepareToMove(int targetIndex, float targetAlignment)
    {
        Validate(_data, targetIndex, targetAlignment);
        _scrolling?.Stop();
        ScrollRect.CancelVelocity();
    }

    private void Scroll(int targetIndex, float targetAlignment, Func<IEnumerator<Wait>> steps)
    {
        // A list that is not on show has no way to travel.
        if (!IsRunning || _shown.Count == 0)
        {
            Validate(_data, targetIndex, targetAlignment);
            JumpTo(targetIndex, targetAlignment);
            return;
        }
        PrepareToMove(targetIndex, targetAlignment);
        _scrolling = StartRoutine(steps());
    }

    /// <summary>Where the target lies is unknown until it has an entry, so the list travels a viewport at a time.</summary>
    private IEnumerator<Wait> DoScrollTo(int targetIndex, float alignment, float speed)
    {
        var start = ScrollRect.Position;
        var distanceLeftThisFrame = 0f;

        // The data may change on the way, and take the target with it.
        while (targetIndex < _data.Length && _shown.Count > 0 && ScrollRect.ViewPortSize > 0)
        {
            var stepsUp = Mirror(targetIndex) - _shown[0].Place;
            if (stepsUp >= 0 && stepsUp < _shown.Count)
            {
                var target = (ScrollRect.ViewPortSize - _shown[stepsUp].Size) * alignment - _shown[stepsUp].Position;
                if (Math.Sign(target - ScrollRect.Position) == Math.Sign(target - start))
                {
                    yield return Wait.For(ScrollRect.DoScrollTo(target, speed));
                }
                else
                {
                    ScrollRect.JumpTo(target);
                }
                yield break;
            }
            if (distanceLeftThisFrame <= 0)
            {
                yield return Wait.Frame;
                distanceLeftThisFrame = speed * Time.Delta;
                continue;
            }
            var step = Math.Min(distanceLeftThisFrame, ScrollRect.ViewPortSize);
            distanceLeftThisFrame -= step;
            ScrollRect.JumpBy(stepsUp < 0 ? step : -step);
        }
    }

    private float ExtrapolatePosition(int place, float alignment)
    {
        var target = PositionFor(place, alignment);
        var lastAtItsEdge = PositionFor(_data.Length - 1, 1);
        return target < lastAtItsEdge ? lastAtItsEdge : Math.Min(target, PositionFor(0, 0));

        float PositionFor(int other, float share)
        {
            var known = _shown[0];
            return share * (ScrollRect.ViewPortSize - known.Size) - known.Position - known.Size * (other - known.Place);
        }
    }

    public abstract class Entry : AScrollerEntry<T>
    {
        public UiNode Rtx => Node;

        /// <summary>Whether the list hears of the entry's new sizes: only while it is laid out.</summary>
        public bool OnSizeChangedEnabled { get; internal set; }

        /// <summary>Called once, when the entry joins its list.</summary>
        public virtual void Init(VariableSizeInfiniteScroller<T> scroller) { }

        /// <summary>Asked after the entry has been rendered and laid out, and whenever its rect is resized.</summary>
        public virtual float GetSize(Axis axis) => Node.Size.GetAxisValue(axis);
    }
}
