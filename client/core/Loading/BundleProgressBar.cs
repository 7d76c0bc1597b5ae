/*
 * Shows one bundle's name and download progress, with the slider itself holding the value that
 * BundleUpdater later reads back for sorting.
 */
namespace Brask.Core.Loading;

public sealed class BundleProgressBar : UiComponent
{
    public required Label bundleName;
    public required Slider updateProgress;

    public float Progress => updateProgress.Value;

    public void SetData(BundleWire.BundleManifest bundle)
    {
        bundleName.Text = bundle.Name;
        Layout.Rebuild(Node);
    }

    public void UpdateProgress(float progress) => updateProgress.Value = progress;
}
