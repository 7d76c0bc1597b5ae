/*
 * Builds the loading screen's node tree and hands its parts to a new LoadingScreen.
 * LoadingScreen.PaintAhead reads the same sprite lists to paint them before the screen is made, so
 * a picture added to the first frames belongs in Pictures too.
 */
using Brask.Art;
using Brask.Bootstrap;
using Brask.Core.QualityManagement;
using Brask.Shared;

namespace Brask.Core.ViewManagement;

/// <summary>It holds no text, since it is shown before any language is known.</summary>
internal static class LoadingScreenLayout
{
    private const float PictureRatio = 16 / 9f;

    /// <summary>
    /// PaintAhead draws an index from this list and the screen later applies it to its
    /// defaultLogos, so both need the same order, and an empty list would break the modulo.
    /// </summary>
    public static IReadOnlyList<Sprite> DefaultLogos { get; } = [KeyArt.Dusk, KeyArt.Highway, KeyArt.Roadhouse];

    /// <summary>What the start's first frames show, besides the logo: painted ahead of them with it.</summary>
    public static IEnumerable<Sprite> Pictures => [KeyArt.Night, KeyArt.Logo];

    public static Node Build(out LoadingScreen screen)
    {
        // The logo has no sprite yet; the screen picks one when it is enabled.
        var root = Ui.Canvas(
            "LoadingScreen",
            Theme.Backdrop(KeyArt.Night),
            Ui.Cover(PictureRatio, Ui.Draw(new Image { KeepsAspect = true }).Out(out Image logo)),
            Ui.Image(out var wordmark, KeyArt.Logo).Named("Wordmark").Size(800, 400).At(Anchor.Top, 0, -Spacing.Huge),
            Theme
                .Plate(
                    Ui.Row(Spacing.Medium, Theme.Spinner(56), Theme.Meter(out var bar, Theme.AccentColor, 20).Grow())
                )
                .Width(1000)
                .At(Anchor.Bottom, 0, Spacing.Margin)
        );
        root.Get<Canvas>().SortOrder = BootstrapSorting.LoadingScreen;
        // The initializer runs before With, so the fader and the fixer are on the root first.
        return root.With(
            screen = new LoadingScreen
            {
                canvas = root.Get<Canvas>(),
                canvasGroup = root.Attach(new GroupFader()),
                canvasFixer = root.Attach(new AppleCanvasFixer()),
                logo = logo,
                wordmark = wordmark,
                progressBar = bar,
                defaultLogos = DefaultLogos,
            }
        );
    }
}
