/*
 * Gives the bundle events a common manifest and bundle name.
 */
namespace Brask.Core.Services.Bundle;

public abstract record AAssetBundleEvent(BundleWire.BundleManifest Bundle)
{
    public string BundleName => Bundle.Name;
}
