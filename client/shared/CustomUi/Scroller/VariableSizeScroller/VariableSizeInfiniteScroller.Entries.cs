using System.Globalization;
using Brask.Core.Extensions;
using Brask.Core.System;

namespace Brask.Shared.CustomUi.Scroller.VariableSizeScroller;

// Which entries exist, and where they lie inside the content.
public abstract partial class VariableSizeInfiniteScroller<T>
{
    private readonly List<Item> _items = [];

    /// <summary>The nodes of the items, in the same order.</summary>
    private readonly List<UiNode> _rects = [];

    /// <summary>An unbroken run of elements, from the left or bottom.</summary>
    private readonly List<Item> _shown = [];

    private Template<Entry> _entryTemplate = null!;
    private float _spacing;

    /// <summary>More than any layout needs: entries that resize themselves in turn without end are left as they are.</summary>
    private const int MostRemeasures = 64;

    private readonly Queue<Action> _waiting = [];
    private bool _changing;
    private bool _resized;
    private Action? _fill;
    private Action? _remeasure;

    private Axis Axis => ScrollRect.ScrollAxis;

    // What is covered does not change while the content is pulled past an end.
    private float CoveredFrom => -ScrollRect.PositionInBounds;
    private float CoveredUntil => CoveredFrom + ScrollRect.ViewPortSize;

    /// <summary>
    /// Runs a change of the layout. What arrives while one runs, from the scroll rect, a size callback or a handler of
    /// the list's events, would find the entries half laid out: data and moves wait until the change is done, and
    /// entries that were resized meanwhile are measured again after it.
    /// </summary>
    private void Change(Action change)
    {
        if (_changing)
        {
            _waiting.Enqueue(change);
            return;
        }
        _changing = true;
        try
        {
            change();
            for (var remeasured = 0; _waiting.Count > 0 || (_resized && remeasured < MostRemeasures); )
            {
                if (_waiting.TryDequeue(out var next))
                {
                    next();
                }
                else
                {
                    _resized = false;
                    remeasured++;
                    Remeasure();
                }
            }
        }
        finally
        {
            (_changing, _resized) = (false, false);
            _waiting.Clear();
        }
    }

    private void StartOver()
    {
        ScrollRect.ResetBounds();
        while (_shown.Count > 0)
        {
            Deactivate(_shown[^1]);
        }
        Fill();
    }

    private void RebindShown(int shift)
    {
        _shown.ForEach(item => item.Place += shift);
        _shown.FindAll(item => item.Place < 0 || item.Place >= _data.Length).ForEach(Deactivate);
        ScrollRect.ResetBounds();
        foreach (var item in _shown)
        {
            item.Entry.Render(_data, Mirror(item.Place));
            Announce(item);
        }
        // An element of another length may not resize its entry's rect, when the entry measures something else.
        _resized = true;
    }

    // Made once: the list fills at every frame that it scrolls.
    private void FillEmUp() => Change(_fill ??= Fill);

    private void Fill()
    {
        if (_data.Length == 0 || ScrollRect.ViewPortSize <= 0)
        {
            return;
        }
        if (_shown.Count == 0)
        {
            SetUp();
        }
        while (_shown.Count > 0 && (TryTrim() || TryExtend())) { }
    }

    private void SetUp()
    {
        // The target may be that of longer data, or have been given before there was any.
        var item = Render(Mirror(Math.Clamp(_target.Index, 0, _data.Length - 1)));
        var alignment = ToScrollerAlignment(Maths.Clamp01(_target.Alignment));
        Show(item, position: 0, rank: 0);
        ScrollRect.JumpTo((ScrollRect.ViewPortSize - item.Size) * alignment);
    }

    /// <summary>One entry always stays, for the others to be laid out from.</summary>
    private bool TryTrim()
    {
        var (lowest, highest) = (_shown[0], _shown[^1]);
        var outside =
            lowest == highest ? null
            : lowest.Position < CoveredFrom && lowest.End <= CoveredFrom ? lowest
            : highest.End > CoveredUntil && highest.Position >= CoveredUntil ? highest
            : null;
        if (outside is not null)
        {
            Deactivate(outside);
        }
        return outside is not null;
    }

    private bool TryExtend()
    {
        var (lowest, highest) = (_shown[0], _shown[^1]);
        if (lowest.Place > 0 && lowest.Position > CoveredFrom)
        {
            var item = Render(lowest.Place - 1);
            Show(item, lowest.Position - item.Size, rank: 0);
            return true;
        }
        if (highest.Place < _data.Length - 1 && highest.End < CoveredUntil)
        {
            Show(Render(highest.Place + 1), highest.End, _shown.Count);
            return true;
        }
        return false;
    }

    private Item Render(int place)
    {
        var item = _items.Find(static each => !each.IsShown) ?? Create();
        item.Place = place;
        item.Entry.Node.SetActive(true);
        item.Entry.Render(_data, Mirror(place));
        Layout.Rebuild(item.Entry.Node);
        item.Size = Measure(item);
        return item;
    }

    private Item Create()
    {
        var item = new Item(_entryTemplate.Build(ScrollRect.Content));
        item.Entry.Node.Name = $"entry {_items.Count}";
        item.Entry.Node.SizeChanged += _ => OnItemSizeChanged(item);
        item.Entry.Init(this);
        _items.Add(item);
        _rects.Add(item.Entry.Node);
        return item;
    }

    private float Measure(Item item) => item.Entry.GetSize(Axis) + _spacing;

    private void Show(Item item, float position, int rank)
    {
        (item.Position, item.IsShown) = (position, true);
        _shown.Insert(rank, item);
        item.Entry.OnSizeChangedEnabled = true;
        // Placing an entry whose rect has not yet followed a resize of the content resizes it here.
        item.Entry.Node.SetPosition(position + _spacing / 2, Axis);
        Announce(item);
    }

    private void Deactivate(Item item)
    {
        item.Entry.OnSizeChangedEnabled = false;
        item.IsShown = false;
        _shown.Remove(item);
        item.Entry.Node.SetActive(false);
        SetBounds(item, start: null, end: null);
    }

    private void Announce(Item item)
    {
        if (item.Entry.Node == ScrollRect.SnapTarget)
        {
            SnapTargetChanged?.Invoke(Mirror(item.Place));
        }
        SetBounds(item, item.Position, item.End);
    }

    private void SetBounds(Item item, float? start, float? end)
    {
        if (item.Place == 0)
        {
            ScrollRect.SetMinInnerContentPosition(start);
        }
        if (item.Place == _data.Length - 1)
        {
            ScrollRect.SetMaxInnerContentPosition(end);
        }
    }

    /// <summary>The entry keeps its lower edge, and those above it are laid out again.</summary>
    private void OnItemSizeChanged(Item item)
    {
        // Hidden entries follow the content's size too; they are measured when next shown.
        if (!item.Entry.OnSizeChangedEnabled || !item.Entry.Node.IsActiveInHierarchy)
        {
            return;
        }
        if (!item.IsShown)
        {
            Log.Warning(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "{0} is not active, size changed (?) from {1:f1} to {2:f1}",
                    item.Entry.Node.Name,
                    item.Size,
                    Measure(item)
                )
            );
            return;
        }
        if (_changing)
        {
            _resized = true;
            return;
        }
        if (Maths.Approximately(item.Size, Measure(item)))
        {
            Log.Info($"OnEntryDimensionsChanged() for item {item.Entry.Node.Name} (same size)");
            return;
        }
        Change(_remeasure ??= Remeasure);
    }

    /// <summary>From the lowest entry whose size is not the one it was laid out with, those above it are laid out again.</summary>
    private void Remeasure()
    {
        if (_shown.Find(item => !Maths.Approximately(item.Size, Measure(item))) is not { } changed)
        {
            return;
        }
        changed.Size = Measure(changed);
        while (_shown[^1] != changed)
        {
            Deactivate(_shown[^1]);
        }
        SetBounds(changed, changed.Position, changed.End);
        Fill();
        // Those laid out again may have been measured before their rects followed a resize.
        _resized = true;
    }

    private sealed class Item(Entry entry)
    {
        public Entry Entry => entry;
        public bool IsShown { get; set; }

        /// <summary>Of its element, counted from the left or bottom.</summary>
        public int Place { get; set; }
        public float Position { get; set; }

        /// <summary>With the spacing.</summary>
        public float Size { get; set; }
        public float End => Position + Size;
    }
}
