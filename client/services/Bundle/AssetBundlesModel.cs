using Brask.Core.Catalogs;

namespace Brask.Core.Services.Bundle;

/// <summary>The bundles that are loaded on the current stage, each with the catalog built over it.</summary>
public sealed class AssetBundlesModel
{
    private readonly Dictionary<string, VersionedBundle> _versionedBundles = [];
    private readonly Dictionary<string, ICatalog> _catalogs = [];

    public static AssetBundlesModel Current => Stage.Current.Get<AssetBundlesModel>();

    public ContentBundle? Get(string bundleName) => _versionedBundles.GetValueOrDefault(bundleName)?.AssetBundle;

    /// <summary>The loaded bundle of that name, if it is of the version asked for or a later one.</summary>
    public ContentBundle? GetUpToDate(BundleWire.BundleManifest wanted) =>
        _versionedBundles.TryGetValue(wanted.Name, out var loaded) && loaded.BundleManifest.Version >= wanted.Version
            ? loaded.AssetBundle
            : null;

    /// <summary>
    /// Raised once a bundle has taken the place of an older one of its name, whose pictures are let go: what kept any of
    /// them must look them up again.
    /// </summary>
    public event Action? Replaced;

    /// <summary>Takes a bundle into use. An older one is unloaded only now, so a look-up never falls between the two.</summary>
    public void Put(BundleWire.BundleManifest manifest, ContentBundle bundle)
    {
        var older = Get(manifest.Name);
        older?.Unload();
        _catalogs.Remove(manifest.Name);
        _versionedBundles[manifest.Name] = new VersionedBundle(manifest, bundle);
        if (older is not null)
        {
            Replaced?.Invoke();
        }
    }

    public ICatalog GetCatalog(string bundleName)
    {
        if (!_catalogs.TryGetValue(bundleName, out var catalog))
        {
            var bundle =
                Get(bundleName) ?? throw new InvalidOperationException($"The bundle {bundleName} is not loaded.");
            _catalogs[bundleName] = catalog = new BundleCatalog(bundle);
        }
        return catalog;
    }

    private sealed record VersionedBundle(BundleWire.BundleManifest BundleManifest, ContentBundle AssetBundle);
}
