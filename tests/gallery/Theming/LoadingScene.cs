/*
 * Shows the loading screen together with a bundle updater, and plays the part of the loader: it
 * calls the updater's start and progress handlers directly for two made-up bundles.
 */
using Brask.Core.Loading;
using Brask.Core.ViewManagement;

namespace Brask.Gallery.Theming;

/// <summary>The loading screen with downloads under way. It goes on to its next picture every second.</summary>
internal sealed class LoadingScene : IGalleryScene
{
    public void Build(Stage stage)
    {
        ThemedStage.Show(stage);
        stage.Add(LoadingScreenLayout.Build(out var screen));
        // The cast drops the fraction of the time, so with three logos the whole of second 4 shows
        // index 1.
        stage.On(
            FramePhase.EndOfFrame,
            () => screen.logo.Sprite = screen.defaultLogos[(int)Time.Now % screen.defaultLogos.Count]
        );

        var updater = stage.Add(BundleUpdaterLayout.Build()).Get<BundleUpdater>();
        foreach (var (name, progress) in new[] { ("wares", 0.2f), ("audiotracks", 0.7f) })
        {
            var bundle = new BundleWire.BundleManifest { Name = name };
            updater.OnBundleLoaderUpdateStart(new(bundle));
            updater.OnBundleLoaderUpdateProgress(new(bundle, progress));
        }
    }
}
