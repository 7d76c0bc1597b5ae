/*
 * Keeps an index clamped to the options and shows the chosen text in Caption. A click builds the
 * rows into a popup under the root of the nearest canvas, sized to the room around the control.
 * Clicking a row closes the popup and sets Index; clicking outside only closes it. Options must be
 * set before Index, since an index given while the list is empty becomes 0.
 */
namespace Brask.Engine;

/// <summary>Shows one of several options, and on a click unfolds the list of them over everything else in its scene.</summary>
public sealed class DropDown : Control, IClickHandler
{
    private const int ListSortOrder = 10_000;

    private int _index;
    private UiNode? _popup;

    public event Action<int>? Changed;

    public required Label Caption { get; init; }

    /// <summary>Builds the row of an option, given its text and whether it is the chosen one.</summary>
    public required Func<string, bool, UiNode> BuildOption { get; init; }

    /// <summary>Builds the empty panel that the rows are put into.</summary>
    public required Func<UiNode> BuildPanel { get; init; }

    /// <summary>A longer list scrolls.</summary>
    public float MaxListHeight { get; init; } = 480;

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            // The rows of an open list hold indices into the old options. The index is then
            // clamped again without raising Changed: 4 becomes 2 when three options are left.
            Close();
            SetSilently(_index);
        }
    } = [];

    public int Index
    {
        get => _index;
        set
        {
            var previous = _index;
            SetSilently(value);
            if (_index != previous)
            {
                Changed?.Invoke(_index);
            }
        }
    }

    public bool IsOpen => _popup is not null;

    /// <summary>Chooses an option without raising <see cref="Changed"/>.</summary>
    public void SetSilently(int index)
    {
        // The inner Max keeps the upper bound at 0 for an empty list; Clamp throws when its
        // maximum is below its minimum.
        _index = Math.Clamp(index, 0, Math.Max(0, Options.Count - 1));
        if (IsAttached)
        {
            Caption.Text = Options.Count > 0 ? Options[_index] : "";
        }
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (AcceptsInput && !IsOpen && Options.Count > 0 && Node.FindAbove<Canvas>() is { } canvas)
        {
            Open(canvas.Root.Node);
        }
    }

    public void Close()
    {
        _popup?.Inactive().Destroy();
        _popup = null;
    }

    protected override void OnAttached() => SetSilently(_index);

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // The popup hangs under the canvas root, not under this node, so it has to be closed
        // explicitly.
        Close();
    }

    private void Open(UiNode screen)
    {
        var rows = Ui.Column(0, Options.Select(BuildRow));
        var panel = BuildPanel().Containing(Ui.Scroll(out var list, Axis.Vertical, rows));
        _popup = screen.Add(
            Ui.Node("DropDownList", Ui.Node("Outside").OnClick(Close), panel)
                .Floating()
                .OnLayer(screen.Layer)
                .With(new Canvas(CanvasKind.Nested) { OverridesSorting = true, SortOrder = ListSortOrder })
        );

        var own = Node.BoundsIn(_popup);
        // The width comes first, because the rows' height, read below, may depend on it.
        Layout.Rebuild(panel.Width(own.Width));
        var (below, above) = (own.Bottom - _popup.Rect.Bottom, _popup.Rect.Top - own.Top);
        // The list opens downwards if it fits there, else upwards. With 600 of content, a maximum
        // of 480, 200 below and 500 above, the height is 480 and the list goes above.
        var height = Math.Min(Math.Min(rows.Size.Y + panel.Padding.Total.Y, MaxListHeight), Math.Max(below, above));
        var middle = height <= below ? own.Bottom - height / 2 : own.Top + height / 2;
        panel.Height(height).At(Anchor.Center, own.Center.X, middle);
        list.Reveal((UiNode)rows.Children[_index]);
    }

    private UiNode BuildRow(string option, int index) =>
        BuildOption(option, index == _index)
            .OnClick(() =>
            {
                // Closed before Index is set, so handlers of Changed find IsOpen false.
                Close();
                Index = index;
            });
}
