using Brask.Content.Packing;
using Brask.Core.Services.Bundle;

namespace Brask.Content;

/// <summary>The way into the game's content, for whoever starts a stage.</summary>
public static class GameContent
{
    // The bytes belong to no stage, so the tests of one process pack them once.
    private static IReadOnlyList<PackedBundle>? _packed;

    /// <summary>Gives a stage every recipe and scene. A game needs this whichever server its bundles come from.</summary>
    public static ContentSet Declare(Stage stage)
    {
        var content = new ContentSet(stage);
        var packs = typeof(GameContent)
            .Assembly.GetTypes()
            .Where(type => type is { IsAbstract: false } && type.IsAssignableTo(typeof(IContentPack)))
            .OrderBy(type => type.FullName, StringComparer.Ordinal);
        foreach (var pack in packs)
        {
            ((IContentPack)Activator.CreateInstance(pack)!).Declare(content);
        }
        return content;
    }

    /// <summary>Declares the content and loads its bundles without a server, for tests and the gallery.</summary>
    public static void Mount(Stage stage)
    {
        var content = Declare(stage);
        Mount(stage, _packed ??= content.Pack());
    }

    internal static void Mount(Stage stage, IEnumerable<PackedBundle> bundles)
    {
        foreach (var bundle in bundles)
        {
            stage.Get<AssetBundlesModel>().Put(bundle.Manifest, ContentBundle.Read(bundle.Name, bundle.Content));
        }
    }
}
