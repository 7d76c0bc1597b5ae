/*
 * Scrolls a text without a visible seam. SetText and OnEnabled both go through Restart, which
 * starts the routine Arrange to lay out the copies. Arrange sets _period only when the text has to
 * scroll, and OnFixedStep moves the row only while _period has a value.
 */
namespace Brask.Shared.CustomUi;

/// <summary>A marquee: a row of copies of a text drifts left, and jumps back by exactly one copy.</summary>
public sealed class ScrollingText : UiComponent
{
    public required UiNode container;

    /// <summary>Holds the text and its style, and is never shown itself.</summary>
    public required Label textComponent;
    public float spacing;
    public float speed;
    public bool forceScrolling;

    private readonly UiNode _scrollContainer = Ui.Node("ScrollContainer");
    private Routine? _arranging;
    private float? _period;

    public void SetText(string text)
    {
        textComponent.Text = text;
        // While not running, the text is only stored, and OnEnabled lays it out later.
        if (IsRunning)
        {
            Restart();
        }
    }

    protected override void OnCreated()
    {
        textComponent.Enabled = false;
        container.Add(_scrollContainer);
    }

    protected override void OnEnabled() => Restart();

    protected override void OnFixedStep()
    {
        if (_period is { } period)
        {
            var x = _scrollContainer.AnchoredPosition.X;
            // Adding one period puts the next copy where the last one stood, so the jump is not
            // seen. Only drift to the left is wrapped.
            _scrollContainer.AnchoredPosition = new Vector2((x < -period ? x + period : x) - Time.FixedStep * speed, 0);
        }
    }

    private void Restart()
    {
        // A routine still waiting for its frame would otherwise add its copies to those of the new
        // one.
        _arranging?.Stop();
        _period = null;
        _scrollContainer.AnchoredPosition = Vector2.Zero;
        _arranging = StartRoutine(Arrange());
    }

    private IEnumerator<Wait> Arrange()
    {
        // Listed first, since destroying children may change the collection being walked.
        foreach (var copy in _scrollContainer.Children.ToList())
        {
            copy.Inactive().Destroy();
        }

        var first = AddCopy(spacing);

        // The container has its width only after a layout pass.
        yield return Wait.Frame;
        var (width, room) = (first.PreferredWidth, container.Size.X);
        var period = width + spacing;
        // Text that fits stays as one still copy, unless scrolling is forced. A period of zero or
        // less could not be divided by below.
        if (period <= 0 || (room > width - 2 * spacing && !forceScrolling))
        {
            yield break;
        }

        // With width 400, spacing 50 and room 300, the period is 450 and 800 / 450 rounds up to 2
        // copies, at 50 and 500.
        var count = (int)MathF.Ceiling((room + width + 2 * spacing) / period);
        for (var index = 1; index < count; index++)
        {
            AddCopy(spacing + index * period);
        }

        _period = period;
    }

    private Label AddCopy(float left)
    {
        var copy = new Label
        {
            Text = textComponent.Text,
            Font = textComponent.Font,
            FontSize = textComponent.FontSize,
            Color = textComponent.Color,
            IsUpperCase = textComponent.IsUpperCase,
            ReadsMarkup = textComponent.ReadsMarkup,
            Underlay = textComponent.Underlay,
            Wraps = false,
            Overflow = TextOverflow.Spill,
        };
        _scrollContainer.Add(Ui.Draw(copy).Dock(Side.Left).Offset(left, 0));
        return copy;
    }
}
