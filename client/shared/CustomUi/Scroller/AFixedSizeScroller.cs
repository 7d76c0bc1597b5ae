using System.Runtime.CompilerServices;
using Brask.Core.Extensions;
using Brask.Core.System;

namespace Brask.Shared.CustomUi.Scroller;

/// <summary>
/// Shows any number of elements with just enough entries to cover the viewport. An offset is the distance that the
/// list has been scrolled from its start, whichever way it runs.
/// </summary>
public abstract class AFixedSizeScroller<T>(Axis axis) : InfiniteScroller
{
    public float scrollDuration = 0.2f;

    /// <summary>How far entries also cover what lies below or left of the viewport.</summary>
    public float viewportPaddingMin;

    /// <summary>How far entries also cover what lies above or right of the viewport.</summary>
    public float viewportPaddingMax;

    /// <summary>A ring: an element is always shown by the entry at its index modulo the ring's length.</summary>
    private readonly List<Entry> _items = [];

    private ScrollView _scrollRect = null!;
    private Template<Entry> _entryTemplate = null!;
    private float _pitch;
    private float _extraContentLength;

    /// <summary>The first element that has an entry. It is negative while the list is pulled past its start.</summary>
    private int _modelIndex;

    /// <summary>A screen jumps before it is shown, when the viewport does not have its final size yet.</summary>
    private Func<float>? _jumpAwaitingLayout;

    public T[] Data { get; private set; } = [];
    public float ScrollDuration => scrollDuration;

    /// <summary>The node that moves. Whatever a layout adds to it scrolls along with the entries.</summary>
    public UiNode Content => _scrollRect.Content;

    protected bool IsInitialized => _items.Count > 0;

    private protected virtual float StartSpace => 0;

    private float ContentLength => StartSpace + _extraContentLength + _pitch * Data.Length;
    private float ViewportLength => _scrollRect.Viewport.Size.GetAxisValue(axis);
    private float LeadingPadding => axis == Axis.Vertical ? viewportPaddingMax : viewportPaddingMin;
    private int RequiredEntries =>
        1 + (int)MathF.Ceiling(Math.Max(0, ViewportLength + viewportPaddingMin + viewportPaddingMax) / _pitch);

    /// <summary>Lists run down or to the right, and y points up.</summary>
    private float Forward => axis == Axis.Vertical ? -1 : 1;

    private float Offset
    {
        get => -Forward * Content.GetPosition(axis);
        set
        {
            Content.SetPosition(-Forward * value, axis);
            Recycle();
        }
    }

    /// <summary>The list stays where it is scrolled to.</summary>
    public void SetData(T[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
        Content.SetSize(axis, ContentLength);
        PrepareItems();
    }

    public void AddData(T[] newData)
    {
        ArgumentNullException.ThrowIfNull(newData);
        SetData([.. Data, .. newData]);
    }

    /// <summary>Whether the element has an entry, which it may have while just outside the viewport.</summary>
    public bool IsVisible(int modelIndex) => modelIndex >= _modelIndex && modelIndex < _modelIndex + _items.Count;

    /// <summary>It shows that element only if <see cref="IsVisible"/>.</summary>
    public Entry GetEntry(int modelIndex) => _items[(modelIndex % _items.Count + _items.Count) % _items.Count];

    public void RefreshAll() => RenderRange(_modelIndex, _modelIndex + _items.Count);

    public void Refresh(int modelIndex)
    {
        if (IsVisible(modelIndex))
        {
            Render(modelIndex);
        }
    }

    public void Trigger(int modelIndex, int id)
    {
        if (IsVisible(modelIndex))
        {
            GetEntry(modelIndex).Trigger(id);
        }
    }

    /// <param name="pitch">From the start of one entry to that of the next.</param>
    internal void Connect(ScrollView scrollRect, Template<Entry> entryTemplate, float pitch)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pitch);
        (_scrollRect, _entryTemplate, _pitch) = (scrollRect, entryTemplate, pitch);
        scrollRect.Scrolled += _ => Recycle();
        scrollRect.Viewport.SizeChanged += _ => MaybeResize();
    }

    /// <summary>Called whenever entries have been given other elements.</summary>
    /// <param name="eod">Whether the end of the data is among them: the moment to fetch another page.</param>
    protected virtual void OnScroll(bool eod) { }

    protected override void OnLateStep()
    {
        if (_jumpAwaitingLayout is not null)
        {
            Layout.Flush();
            _jumpAwaitingLayout = null;
        }
    }

    private protected virtual void OnRendering() { }

    private protected void SetExtraContentLength(float length) => _extraContentLength = length;

    /// <summary>The offset at which an element sits at a share of the viewport, for the size that this has when asked.</summary>
    private protected Func<float> Target(
        int modelIndex,
        float viewportShare,
        float entryOffset,
        bool isClamped,
        [CallerArgumentExpression(nameof(viewportShare))] string shareName = ""
    )
    {
        ArgumentOutOfRangeException.ThrowIfNegative(modelIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(modelIndex, Data.Length);
        if (viewportShare is < 0 or > 1)
        {
            throw new ArgumentOutOfRangeException(shareName);
        }
        return () =>
        {
            var offset = (modelIndex + entryOffset) * _pitch - (ViewportLength - _pitch) * viewportShare;
            return Data.Length == 0 ? Offset
                : isClamped ? Clamped(offset)
                : offset;
        };
    }

    /// <summary>
    /// Keeps a target on the rows. A list shorter than its viewport has an end before its start, and which of the
    /// two wins differs by axis: a column is then held with its last row at the bottom, a strip with its last item at
    /// the right.
    /// </summary>
    private float Clamped(float offset)
    {
        var end = Data.Length * _pitch - ViewportLength;
        return axis == Axis.Vertical
            ? (offset < 0 ? 0 : Math.Min(offset, end))
            : (offset > end ? end : Math.Max(offset, 0));
    }

    private protected void Jump(Func<float> target)
    {
        _scrollRect.Stop();
        _jumpAwaitingLayout = target;
        Offset = target();
    }

    private protected IEnumerator<Wait> Glide(Func<float> target, Curve curve)
    {
        _scrollRect.Stop();
        _jumpAwaitingLayout = null;
        var (from, to) = (Offset, target());
        for (var progress = 0f; progress <= 1; )
        {
            progress += scrollDuration > 0 ? Time.Delta / scrollDuration : float.PositiveInfinity;
            Offset = Maths.Lerp(from, to, curve.Evaluate(Math.Min(progress, 1)));
            yield return Wait.Frame;
        }
    }

    /// <summary>On the app's timer, so that the promise also settles when the screen is hidden meanwhile.</summary>
    private protected static Promise Run(IEnumerator<Wait> glide) => App.PromiseTimer.WaitWhile(_ => glide.MoveNext());

    private void MaybeResize()
    {
        if (IsInitialized && RequiredEntries > _items.Count)
        {
            PrepareItems();
        }
        else if (IsInitialized)
        {
            // The ring never shrinks.
            Log.Info($"numRequired = {RequiredEntries} <= _items.Length = {_items.Count}");
        }
        if (_jumpAwaitingLayout is not null)
        {
            Offset = _jumpAwaitingLayout();
        }
    }

    private void PrepareItems()
    {
        while (_items.Count < RequiredEntries)
        {
            var entry = _entryTemplate.Build(Content);
            _items.Add(entry);
            entry.Init(this);
        }
        // The ring starts no later than where it still ends on the last row, and not before the first.
        var rows = (int)MathF.Round(ContentLength / _pitch);
        _modelIndex = Math.Max(Math.Min(FirstCovered(), rows - _items.Count), 0);
        RefreshAll();
        OnScroll(_modelIndex + _items.Count >= Data.Length);
    }

    /// <summary>Renders only the elements that have come into the ring, however many a jump has passed.</summary>
    private void Recycle()
    {
        if (!IsInitialized || FirstCovered() == _modelIndex)
        {
            return;
        }
        var (before, first) = (_modelIndex, FirstCovered());
        _modelIndex = first;
        if (first > before)
        {
            RenderRange(Math.Max(first, before + _items.Count), first + _items.Count);
        }
        else
        {
            RenderRange(first, Math.Min(before, first + _items.Count));
        }
        OnScroll(_modelIndex + _items.Count >= Data.Length);
    }

    private int FirstCovered() => (int)MathF.Floor((Offset - StartSpace - LeadingPadding) / _pitch);

    private void RenderRange(int from, int until)
    {
        for (var index = from; index < until; index++)
        {
            Render(index);
        }
    }

    private void Render(int index)
    {
        OnRendering();
        var entry = GetEntry(index);
        var exists = index >= 0 && index < Data.Length;
        entry.Node.SetPosition(Forward * (StartSpace + _pitch * index), axis);
        if (exists)
        {
            entry.Render(Data, index);
        }
        entry.Node.SetActive(exists);
    }

    public abstract class Entry : AScrollerEntry<T>
    {
        /// <summary>Called once, when the entry joins its list.</summary>
        public virtual void Init(InfiniteScroller scroller) { }

        /// <summary>A signal whose meaning is the screen's.</summary>
        public virtual void Trigger(int id) { }
    }
}
