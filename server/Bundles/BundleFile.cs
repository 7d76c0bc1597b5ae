namespace Brask.Server.Bundles;

/// <summary>A packed bundle: what the manifest says of it, and how to read its bytes when a client asks.</summary>
public sealed record BundleFile(BundleWire.BundleManifest Manifest, Func<byte[]> Read);
