namespace Brask.Core.Catalogs;

/// <summary>The definitions that are packed into one bundle. The first stands in for any key that is missing.</summary>
public interface ICatalogSource<out T>
    where T : ICatalogItem
{
    IReadOnlyList<T> Items { get; }

    string GetBundleName();
}
