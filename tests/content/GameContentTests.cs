/*
 * Packs the declared content, reads it back and compares, without naming particular definitions,
 * so new content is covered as it is added. Packing and reading need just a declared stage,
 * whereas the look-ups through Bundle and AssetBundleUtils need the content mounted first.
 */
using Brask.Core.Catalogs;
using Brask.Core.Services.Bundle;
using Brask.Core.Utilities;
using Brask.GameData.Groups;
using static Brask.Preload.Preload;

namespace Brask.Content.Tests;

/// <summary>Checks that hold for whatever the packs declare.</summary>
public sealed class GameContentTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void EveryDefinitionIsReadBackAsItWasPackedAndIsFoundByItsOwnKey()
    {
        // LoadAll is generic and the kinds are known only at run time, so it is called through
        // reflection, once for each class that implements ICatalogItem in that interface's
        // assembly.
        var loadAll = typeof(ContentBundle).GetMethod(nameof(ContentBundle.LoadAll))!;
        var kinds = typeof(ICatalogItem)
            .Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(ICatalogItem)))
            .ToList();

        foreach (var packed in GameContent.Declare(_stage).Pack())
        {
            var bundle = ContentBundle.Read(packed.Name, packed.Content);
            // A bundle without a catalog counts as having an empty one, and must then yield no
            // items.
            var index = Json.Parse<Dictionary<string, string>>(
                bundle.ReadText(CatalogUtility.GetCatalogPath(bundle.Name)) ?? "{}"
            );
            var items = kinds
                .SelectMany(kind => (IEnumerable<ICatalogItem>)loadAll.MakeGenericMethod(kind).Invoke(bundle, null)!)
                .ToList();
            // Compares order as well as content, so keys and loaded items must line up one by one.
            Assert.Equal(index.Keys, items.Select(item => item.GetCatalogKey()));

            var rewriter = new BundleWriter();
            // Writes each item to the path its own key has in the index, so the texts can be
            // compared path by path.
            items.ForEach(item => rewriter.AddAsset(index[item.GetCatalogKey()], item));
            var rewritten = ContentBundle.Read(packed.Name, rewriter.ToArray());
            Assert.All(index.Values, path => Assert.Equal(bundle.ReadText(path), rewritten.ReadText(path)));
        }
    }

    [Fact]
    public void PackingTwiceGivesTheSameBundles()
    {
        var first = GameContent.Declare(_stage).Pack().Select(bundle => bundle.Manifest).ToList();
        // A different seed shows that packing does not depend on the stage's randomness.
        using var other = new Stage(seed: 2);
        Assert.Equal(first, GameContent.Declare(other).Pack().Select(bundle => bundle.Manifest));
    }

    [Fact]
    public void MountedContentAnswersLookUps()
    {
        GameContent.Mount(_stage);

        Assert.NotNull(
            Bundle.GetCatalog(SharedSpriteAtlasBundleName).GetRawAsset<SpriteAtlas>(SharedSpriteAtlasAssetPath)?.Sprites
        );
        Assert.All(
            GroupLogos.Colors,
            color => Assert.Equal($"{color.Rgb:X6}", AssetBundleUtils.GetGroupColor(color.Id).Color.ToHexRgb())
        );
    }
}
