namespace Brask.Core.Services.Bundle;

/// <summary>An attempt to download a bundle begins. A retry raises it again, without an end in between.</summary>
public sealed record BundleLoaderUpdateStartEvent(BundleWire.BundleManifest Bundle) : AAssetBundleEvent(Bundle);
