/*
 * Drives a BundleUpdater by calling its start, progress and end handlers directly, with a real
 * canvas, grid and bar prefab on the stage. The test then reads the bars found below the grid and
 * whether the overlay is active. Bundles are told apart by name here, since every call passes a
 * new manifest.
 */
using Brask.Core.Loading;
using Generated.Quarrin.Services.Bundle;

namespace Brask.Client.Tests.Bundles;

public sealed class BundleUpdaterTests : AppOnStageTest
{
    [Fact]
    public void EachDownloadHasOneBarAndTheOverlayGoesWithTheLast()
    {
        var grid = Ui.Grid(new Vector2(100), 0);
        var overlay = Stage.Add(Ui.Canvas("Overlay", grid).Inactive());
        var updater = new BundleUpdater
        {
            canvas = overlay.Get<Canvas>(),
            gridRoot = grid.Get<GridLayout>(),
            progressBarPrefab = new(Bar),
        };

        // "c" starts twice, as a retried download does, and must still end up with one bar,
        // showing the later 0.2.
        foreach (var (name, progress) in new[] { ("a", 0.5f), ("b", 0.9f), ("c", 0.1f), ("c", 0.2f) })
        {
            updater.OnBundleLoaderUpdateStart(new(Named(name)));
            updater.OnBundleLoaderUpdateProgress(new(Named(name), progress));
        }
        // Progress or an end for a name that never started must add no bar and close nothing. The
        // remaining bars are expected newest first.
        updater.OnBundleLoaderUpdateProgress(new(Named("unknown"), 1));
        End("unknown", "b");
        Assert.True(overlay.IsActive);
        Assert.Equal(
            [("c", 0.2f), ("a", 0.5f)],
            grid.FindAllBelow<BundleProgressBar>().Select(bar => (bar.bundleName.Text, bar.Progress))
        );

        End("a", "c");
        Assert.False(overlay.IsActive);

        void End(params string[] names)
        {
            names.ForEach(name => updater.OnBundleLoaderUpdateEnd(new(Named(name), 0)));
            Stage.Step(0);
        }
    }

    private static BundleManifest Named(string name) => new() { Name = name };

    private static Node Bar() =>
        Ui.Node("Bar")
            .With(new Label(), out var label)
            .With(new Slider(), out var slider)
            .With(new BundleProgressBar { bundleName = label, updateProgress = slider });
}
