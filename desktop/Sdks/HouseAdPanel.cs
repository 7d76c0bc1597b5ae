/*
 * Shows the ad and decides whether it was watched. Open builds the canvas, attaches this component
 * with its label and button, and adds it all to the bootstrap scene. OnUpdate then counts down and
 * reports through the callback. The panel does not remove itself: the callback must destroy its
 * node, or the next update could report again.
 */
using Brask.Art;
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
            Theme.Backdrop(KeyArt.Roadhouse),
            Theme.Plate(Theme.Subheading("Advertisement")).At(Anchor.TopLeft).Inset(Spacing.Margin),
            Ui.Row(
                    Spacing.Medium,
                    Theme.Plate(Theme.Amount(out var countdown, Icons.Time)).Size(128, Theme.IconButtonSize),
                    Theme
                        .Card(Ui.Icon(Icons.Close, 44))
                        .Tinted(Theme.DangerColor)
                        .Size(Theme.IconButtonSize)
                        .As(out var close)
                )
                .At(Anchor.TopRight)
                .Inset(Spacing.Margin),
            Ui.Column(
                    Spacing.Small,
                    Theme.Display("Last stop for 200 miles"),
                    Theme
                        .Heading("Cold drinks, hot coffee, no questions")
                        .Centered()
                        .Outlined()
                        .Tinted(Theme.AccentColor)
                )
                .At(Anchor.Top, 0, -Theme.HeaderHeight)
        );
        // One above the bootstrap spinner, so that the ad sorts over it.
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
        // Unscaled, so that a changed or stopped game clock does not hold up the ad.
        _remaining -= Time.UnscaledDelta;
        // Rounded up: 4.2 seconds left reads 5, and the last second reads 1.
        countdown.Text = $"{MathF.Ceiling(_remaining)}";
        var isOnButton =
            closeButton.ScreenToLocal(Input.PointerPosition) is { } point && closeButton.Rect.Contains(point);
        // Time alone decides the reward: Escape with 0.3 seconds left reports false, but in the
        // frame that reaches zero it still reports true.
        if (_remaining <= 0 || Input.WasKeyPressed(Key.Escape) || (Input.WasPointerReleased && isOnButton))
        {
            ended(_remaining <= 0);
        }
    }
}
