namespace Brask.Core.Services.Bundle;

/// <param name="DownloadedBytes">0 when the download was given up.</param>
public sealed record BundleLoaderUpdateEndEvent(BundleWire.BundleManifest Bundle, ulong DownloadedBytes)
    : AAssetBundleEvent(Bundle);
