/*
 * Looks up assets in two steps: the index turns a key into a path, and the bundle loads the asset
 * at that path. The constructor reads the index from a JSON text inside the bundle itself.
 * GetRawAsset and GetAllAssets go past the index, so they also work for a bundle that has none.
 */
using System.Diagnostics.CodeAnalysis;
using Brask.Core.System;
using Brask.Core.Utilities;

namespace Brask.Core.Catalogs;

/// <summary>Finds a bundle's assets by key, through the index that the bundle carries.</summary>
public sealed class BundleCatalog : ICatalog
{
    private readonly ContentBundle _assetBundle;
    private readonly OrderedDictionary<string, string> _index = [];

    public BundleCatalog(ContentBundle assetBundle)
    {
        _assetBundle = assetBundle;
        if (assetBundle.ReadText(CatalogUtility.GetCatalogPath(assetBundle.Name)) is { } catalog)
        {
            _index = Json.Parse<OrderedDictionary<string, string>>(catalog);
        }
        else
        {
            // The index stays empty here: GetAssetCount gives 0, TryGetAsset gives false and
            // GetAsset throws for every key.
            Log.Warning($"BundleCatalog({assetBundle.Name}) doesn't have a catalog, assuming it's a raw bundle");
        }
    }

    public T? GetRawAsset<T>(string path)
        where T : class => _assetBundle.Load<T>(path);

    public T GetAsset<T>(string key)
        where T : class
    {
        if (!_index.TryGetValue(key, out var path))
        {
            Log.Error($"[BundleCatalog.GetAsset] key {key} not found in bundle {_assetBundle.Name} - using fallback");
            // The index is ordered, so this is its first entry, or null if it is empty.
            path = _index.Values.FirstOrDefault();
        }
        // The fallback covers a missing key only. A known key whose path yields no T throws.
        return (path is null ? null : GetRawAsset<T>(path))
            ?? throw new KeyNotFoundException($"The bundle {_assetBundle.Name} holds no {typeof(T).Name} for {key}.");
    }

    public bool TryGetAsset<T>(string key, [NotNullWhen(true)] out T? value)
        where T : class
    {
        // False can mean an unknown key or a path without a T; neither is logged here.
        value = _index.TryGetValue(key, out var path) ? GetRawAsset<T>(path) : null;
        return value is not null;
    }

    public List<T> GetAllAssets<T>()
        where T : class => _assetBundle.LoadAll<T>();

    public int GetAssetCount() => _index.Count;
}
