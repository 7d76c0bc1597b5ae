/*
 * Builds the node tree for the bundle download bars and wires it to a BundleUpdater. The updater
 * sits on the outer node and the canvas is its child, so the updater can switch the canvas off and
 * stay active itself. Bar is passed as the template from which the updater builds one bar for each
 * download.
 */
using Brask.Art;
using Brask.Bootstrap;
using Brask.Shared;

namespace Brask.Core.Loading;

internal static class BundleUpdaterLayout
{
    private const int Columns = 5;
    private const int Rows = 2;

    /// <summary>Clear of the loading screen's own bar.</summary>
    private const float Lift = 104;

    private static readonly Vector2 BarSize = new(352, 72);

    public static Node Build()
    {
        // The window is sized for five by two bars, 1760 by 144 before spacing. The grid hangs
        // from its top, so rows past the second are clipped.
        var grid = Ui.Grid(BarSize, Spacing.Small);

        // A first start downloads dozens of bundles at once, whose bars would bury the picture.
        var window = Ui.Node("Bars", grid.Dock(Side.Top))
            .Size(Columns * (BarSize.X + Spacing.Small), Rows * (BarSize.Y + Spacing.Small))
            .Clipped();
        // Starts inactive, until the first download begins.
        var overlay = Ui.Canvas("Overlay", window.At(Anchor.Bottom, 0, Lift)).Inactive();
        overlay.Get<Canvas>().SortOrder = BootstrapSorting.BundleUpdate;
        return new Node("BundleUpdater")
            .Containing(overlay)
            .With(
                new BundleUpdater
                {
                    canvas = overlay.Get<Canvas>(),
                    gridRoot = grid.Get<GridLayout>(),
                    progressBarPrefab = new(Bar),
                }
            );
    }

    /// <summary>
    /// Markup is switched off for the name, so a bundle name shows literally, and a long one ends
    /// in an ellipsis.
    /// </summary>
    private static Node Bar() =>
        Theme
            .Plate(
                Ui.Row(
                    Spacing.Medium,
                    Ui.Icon(Icons.Download, 36).Tinted(Colors.LightTeal),
                    Ui.Column(
                            Spacing.Small,
                            Theme.Note(out var name).Ellipsis().Set((Label label) => label.ReadsMarkup = false),
                            Theme.Meter(out var progress, Colors.LightTeal, 10)
                        )
                        .Grow()
                )
            )
            .With(new BundleProgressBar { bundleName = name, updateProgress = progress });
}
