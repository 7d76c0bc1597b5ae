using Brask.Content.Packing;
using Brask.Core.Catalogs;
using Brask.Core.Utilities;

namespace Brask.Content;

/// <summary>What content packs declare: recipes and scenes, which go to the stage, and definitions, which go into bundles.</summary>
public sealed class ContentSet(Stage stage)
{
    private readonly SortedDictionary<string, Action<BundleWriter>> _bundles = new(StringComparer.Ordinal);

    /// <summary>Registers code that makes an asset, and gives the reference that a definition holds.</summary>
    public Recipe<T> Recipe<T>(string name, Func<T> make)
        where T : class => Recipe(name, _ => make());

    /// <summary>Registers code that makes a family of assets. Each definition adds its own parameters to the reference.</summary>
    public Recipe<T> Recipe<T>(string name, Func<RecipeParameters, T> make)
        where T : class
    {
        stage.Get<Recipes>().Register(name, make);
        return new Recipe<T>(name);
    }

    public void Scene(string name, int order, Func<Node> buildRoot) => stage.Scenes.Register(name, order, buildRoot);

    /// <summary>Adds a bundle of definitions, with the catalog that finds them by key.</summary>
    public void Add<T>(ICatalogSource<T> source)
        where T : ICatalogItem => _bundles.Add(source.GetBundleName(), bundle => WriteCatalog(bundle, source));

    /// <summary>Adds a bundle of one asset, which is found by its path.</summary>
    public void AddRaw(string bundleName, string path, object asset) =>
        _bundles.Add(bundleName, bundle => bundle.AddAsset(path, asset));

    /// <summary>Packs every bundle now, in the order of their names.</summary>
    public IReadOnlyList<PackedBundle> Pack()
    {
        return [.. _bundles.Select(entry => new PackedBundle(entry.Key, Write(entry.Value)))];

        static byte[] Write(Action<BundleWriter> fill)
        {
            var bundle = new BundleWriter();
            fill(bundle);
            return bundle.ToArray();
        }
    }

    private static void WriteCatalog<T>(BundleWriter bundle, ICatalogSource<T> source)
        where T : ICatalogItem
    {
        var name = source.GetBundleName();
        var index = new OrderedDictionary<string, string>();
        foreach (var item in source.Items)
        {
            var key = item.GetCatalogKey();
            if (!index.TryAdd(key, $"Definitions/{key}.json"))
            {
                throw new InvalidOperationException($"The bundle {name} has two definitions with the key {key}.");
            }
            bundle.AddAsset(index[key], item);
        }
        bundle.AddText(CatalogUtility.GetCatalogPath(name), Json.Stringify(index));
    }
}
