namespace Brask.Shared.CustomUi;

public sealed class RectTransformSizeChangeNotifier : UiComponent
{
    private Action<Vector2>? _onSizeChanged;

    /// <summary>Also raised when the node is shown. A new handler is told the size at once.</summary>
    public event Action<Vector2> OnSizeChanged
    {
        add
        {
            _onSizeChanged += value;
            value(Node.Size);
        }
        remove => _onSizeChanged -= value;
    }

    protected override void OnEnabled() => OnResized();

    protected override void OnResized() => _onSizeChanged?.Invoke(Node.Size);
}
