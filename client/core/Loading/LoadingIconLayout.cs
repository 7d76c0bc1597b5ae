/*
 * Builds the spinner's canvas, inactive at first, and attaches the LoadingIcon that switches both
 * canvas and wheel.
 */
using Brask.Art;
using Brask.Bootstrap;
using Brask.Shared;

namespace Brask.Core.Loading;

internal static class LoadingIconLayout
{
    private const float WheelSize = 160;

    // Most requests are answered sooner than this, and the wheel should not flash up for them.
    private const float Patience = 0.2f;
    private const float FadeDuration = 0.2f;

    public static Node Build()
    {
        // The glow is 480 wide, three times the wheel, and serves as its backdrop. The fader
        // covers both.
        var wheel = Ui.Icon(UiArt.Glow, WheelSize * 3)
            .Tinted(Theme.PanelColor)
            .Containing(Theme.Spinner(WheelSize))
            .Named("Wheel")
            .Fading(out var fader);
        // Alpha stays at 0 until 0.2 seconds and reaches 1 at 0.4.
        var appear = Clip.Once("Appear")
            .Drive<float>(alpha => fader.Alpha = alpha, (0, 0), (Patience, 0), (Patience + FadeDuration, 1));
        var display = Ui.Canvas("Display", wheel.Playing(appear)).Inactive();
        display.Get<Canvas>().SortOrder = BootstrapSorting.Spinner;
        return new Node("LoadingIcon")
            .Containing(display)
            .With(new LoadingIcon { loadingIconDisplay = display.Get<Canvas>(), loadingIconRender = wheel });
    }
}
