namespace Brask.Views.Campaign;

/// <summary>Keeps the map's content within limits that follow its width, plus a margin the content may overshoot.</summary>
public sealed class ElasticScrollerBounds : UiComponent
{
    public required ScrollView scroller;
    public required Vector2 maxExtendedBounds;

    private Vector2 _minBounds;
    private Vector2 _maxBounds;
    private UiNode? _content;
    private bool _init;

    public (Vector2 Min, Vector2 Max) Bounds => (_minBounds, _maxBounds);

    public void RefreshBounds() => StartRoutine(DoRefreshBounds());

    public void OnScrollerValueChanged(float _)
    {
        var position = _content!.AnchoredPosition;
        var clamped = Vector2.Clamp(position, _minBounds, _maxBounds);
        if (clamped != position)
        {
            _content.AnchoredPosition = clamped;
        }
    }

    protected override void OnCreated() => _content = scroller.Content;

    private IEnumerator<Wait> DoRefreshBounds()
    {
        // The diamonds have only just been made, and the content's size follows them in the next layout.
        yield return Wait.Frame;
        var width = _content!.Size.X;
        _minBounds = new(-width - maxExtendedBounds.X, -maxExtendedBounds.Y);
        _maxBounds = maxExtendedBounds;
        if (!_init)
        {
            scroller.Scrolled += OnScrollerValueChanged;
            _init = true;
        }
    }
}
