namespace Brask.Core.Services.Bundle;

/// <param name="Progress">From 0 to 1.</param>
public sealed record BundleLoaderUpdateProgressEvent(BundleWire.BundleManifest Bundle, float Progress)
    : AAssetBundleEvent(Bundle);
