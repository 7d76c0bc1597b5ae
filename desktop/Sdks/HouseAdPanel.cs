using Brask.Bootstrap;
using Brask.Core.ViewManagement;
using Brask.Shared;

namespace Brask.Desktop.Sdks;

/// <summary>Reads the pointer itself, because the game's input is locked while an ad plays.</summary>
internal sealed class HouseAdPanel : Component
{
    private const float Duration = 5;

    public required Label countdown;
    public required UiNode closeButton;
    public required Action<bool> ended;

    private float _remaining = Duration;

    public static Node Open(Action<bool> ended)
    {
        var panel = Ui.Canvas(
            "Advertisement",
            Ui.Box(Colors.BackgroundOverlayT100).Fill(),
            Ui.Draw(new Label()).Out(out Label countdown).Fill(),
            Ui.Box(Color.White).Size(96).At(Anchor.TopRight).As(out var close)
        );
        // TODO: dress it with the theme.
        panel.Get<Canvas>().SortOrder = BootstrapSorting.Spinner + 1;
        panel.With(
            new HouseAdPanel
            {
                countdown = countdown,
                closeButton = close,
                ended = ended,
            }
        );
        return Stage.Current.Scenes.Find(BootstrapLayout.SceneName)!.Add(panel);
    }

    protected override void OnUpdate()
    {
        _remaining -= Time.UnscaledDelta;
        countdown.Text = $"{MathF.Ceiling(_remaining)}";
        var isOnButton =
            closeButton.ScreenToLocal(Input.PointerPosition) is { } point && closeButton.Rect.Contains(point);
        if (_remaining <= 0 || Input.WasKeyPressed(Key.Escape) || (Input.WasPointerReleased && isOnButton))
        {
            ended(_remaining <= 0);
        }
    }
}
