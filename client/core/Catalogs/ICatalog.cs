using System.Diagnostics.CodeAnalysis;

namespace Brask.Core.Catalogs;

public interface ICatalog
{
    /// <summary>The asset at a path inside the bundle, if there is one.</summary>
    T? GetRawAsset<T>(string path)
        where T : class;

    /// <summary>The asset of a key. A key that is missing is logged as an error, and the first asset stands in.</summary>
    T GetAsset<T>(string key)
        where T : class;

    bool TryGetAsset<T>(string key, [NotNullWhen(true)] out T? value)
        where T : class;

    List<T> GetAllAssets<T>()
        where T : class;

    int GetAssetCount();
}
