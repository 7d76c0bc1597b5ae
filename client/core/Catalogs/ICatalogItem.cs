namespace Brask.Core.Catalogs;

/// <summary>A definition that is looked up by a key in its bundle's catalog.</summary>
public interface ICatalogItem
{
    string GetCatalogKey();
}
