namespace Brask.Core.Catalogs;

/// <inheritdoc/>
public abstract class ACatalogSource<T>(string bundleName, IEnumerable<T> items) : ICatalogSource<T>
    where T : ICatalogItem
{
    /// <summary>Read only when the bundle is packed, so a start that finds it packed builds no definitions.</summary>
    public IReadOnlyList<T> Items => field ??= [.. items];

    public string GetBundleName() => bundleName;
}
